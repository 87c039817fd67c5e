using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using K4os.Compression.LZ4;

namespace Pebblemoor.Town.World.Data;

/// <summary>
/// Turns a text into a short printable one and back: its UTF-8 bytes as one LZ4 block behind two lengths, written as Base64. The saved
/// ground map and the segments' building lists are kept so, byte for byte.
/// </summary>
/// <remarks>
/// The bytes: the uncompressed length U and the stored length S, each a signed 32-bit little-endian number, then S bytes: an LZ4 block
/// that unpacks to exactly U bytes when S is less than U, and otherwise the bytes themselves. A block that would not be strictly
/// smaller is not used. A negative length, a block that claims to unpack to more than 255 times its size, a cut or corrupt block and a
/// text that is not Base64 are refused.
/// </remarks>
public sealed class CompressionUtility
{
    private const int HeaderLength = 8;

    // No LZ4 block unpacks to more than about 255 times its size, so a header that says more is damaged.
    private const long LargestRatio = 255;

    public static CompressionUtility Instance { get; } = new();

    public string Compress(string text) => Convert.ToBase64String(Compress(Encoding.UTF8.GetBytes(text))!);

    /// <summary>The wrapped bytes; null, with a line in the log, when that fails.</summary>
    public byte[]? Compress(byte[] data)
    {
        try
        {
            return Wrap(data);
        }
        catch (Exception exception)
        {
            Log.Info($"Exception in Compression, message: {exception.Message}");
            return null;
        }
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="ArgumentException">Its bytes do not unpack.</exception>
    public string Decompress(string text) =>
        Decompress(Convert.FromBase64String(text)) is { } bytes
            ? Encoding.UTF8.GetString(bytes)
            : throw new ArgumentException("The compressed text is damaged: its bytes do not unpack.", nameof(text));

    /// <summary>The unwrapped bytes; null, with a line in the log, when they do not unpack.</summary>
    public byte[]? Decompress(byte[] data)
    {
        try
        {
            return Unwrap(data);
        }
        catch (Exception exception)
        {
            Log.Info($"Exception in Decompression, message: {exception.Message}");
            return null;
        }
    }

    /// <summary>The text, or false for one that is not Base64 or does not unpack, so that the caller can build it anew.</summary>
    public bool TryDecompress(string compressed, [NotNullWhen(true)] out string? text)
    {
        var bytes = new byte[compressed.Length * 3 / 4 + 3];
        text = Convert.TryFromBase64String(compressed, bytes, out var length) && Decompress(bytes[..length]) is { } unpacked
            ? Encoding.UTF8.GetString(unpacked)
            : null;
        return text is not null;
    }

    private static byte[] Wrap(byte[] data)
    {
        var block = new byte[data.Length];
        var packed = data.Length == 0 ? 0 : LZ4Codec.Encode(data, block, LZ4Level.L00_FAST);
        var isSmaller = packed > 0 && packed < data.Length;
        var payload = isSmaller ? block.AsSpan(0, packed) : data;
        var wrapped = new byte[HeaderLength + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(wrapped, data.Length);
        BinaryPrimitives.WriteInt32LittleEndian(wrapped.AsSpan(4), payload.Length);
        payload.CopyTo(wrapped.AsSpan(HeaderLength));
        return wrapped;
    }

    private static byte[] Unwrap(byte[] data)
    {
        if (data.Length < HeaderLength)
            throw new InvalidDataException($"{data.Length} bytes are too few for the header.");

        var unpacked = BinaryPrimitives.ReadInt32LittleEndian(data);
        var stored = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(4));
        if (unpacked < 0 || stored < 0)
            throw new InvalidDataException($"The header gives a negative length ({unpacked}, {stored}).");
        if (stored > data.Length - HeaderLength)
            throw new InvalidDataException($"The header promises {stored} bytes, and {data.Length - HeaderLength} follow.");

        var payload = data.AsSpan(HeaderLength, stored);
        if (stored >= unpacked)
            return payload.ToArray();
        if (unpacked > LargestRatio * stored)
            throw new InvalidDataException($"{stored} bytes cannot unpack to {unpacked}.");

        var output = new byte[unpacked];
        var length = LZ4Codec.Decode(payload, output);
        return length == unpacked ? output : throw new InvalidDataException($"The block unpacks to {length} bytes, not {unpacked}.");
    }
}
