using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Pebblemoor.Desktop;

/// <summary>
/// Keeps on disk the pictures that every start paints, so that the next start reads their pixels instead of their files. The splash
/// took half a second to read and paint, longer than the window takes to open, and nothing could be shown before it; the drafts of
/// all the art, some 700 small pictures, left garbage whose collections stopped the frames of the first seconds after the map.
/// </summary>
/// <remarks>
/// A stored painting is used only for the same file, byte for byte, at the same size; anything else, or a file that cannot be read
/// whole, is painted again and stored anew. A painting is written under another name and then renamed, so that a process that ends
/// in mid-write leaves the last one whole, and the next writing takes the place of what it left.
/// </remarks>
public sealed class PaintedStore(string folder)
{
    private const string Extension = ".pixels";

    // The file's first bytes, a version of its layout, its width and height, and the digest of the picture's file.
    private static readonly byte[] Magic = "PBPX"u8.ToArray();
    private const int Version = 1;
    private const int DigestBytes = 32;
    private const int HeaderBytes = 4 + 4 + 4 + 4 + DigestBytes;

    /// <summary>The store in the player's caches; none where the system has no home for them.</summary>
    public static PaintedStore? OfPlayer() => PlayersFolder() is { } folder ? new PaintedStore(folder) : null;

    // Where the system says: in the folder that it names for caches, else in the home's.
    private static string? PlayersFolder()
    {
        if (Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } caches && Path.IsPathFullyQualified(caches))
            return Path.Combine(caches, "pebblemoor");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 ? Path.Combine(home, ".cache", "pebblemoor") : null;
    }

    public string Folder => folder;

    /// <summary>The sprite's painting at this size: the stored one, or one painted now and stored.</summary>
    /// <remarks>The file is read for its digest before the picture is painted, so that a painting is never stored as a later file's.
    /// </remarks>
    /// <param name="isDraft">Kept apart from the picture's painting at its full size, which a start may paint too.</param>
    public Pixmap Paint(SpriteAsset sprite, IPicture picture, int width, int height, bool isDraft = false)
    {
        var (path, digest) = (PathOf(sprite, isDraft), DigestOf(sprite));
        if (Read(path, width, height, digest) is { } stored)
            return stored;

        var pixmap = Pixmap.Of(picture, width, height);
        Write(path, pixmap, digest);
        return pixmap;
    }

    // The stored painting of the sprite at this size, or null if there is none that is whole and of the same file.
    private static Pixmap? Read(string path, int width, int height, byte[] digest)
    {
        try
        {
            if (!File.Exists(path))
                return null;

            var bytes = File.ReadAllBytes(path);
            var expected = HeaderBytes + ((long)width * height * sizeof(uint));
            if (bytes.Length != expected || !bytes.AsSpan(0, 4).SequenceEqual(Magic)
                || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) != Version
                || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)) != width
                || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12)) != height
                || !bytes.AsSpan(16, DigestBytes).SequenceEqual(digest))
                return null;

            var pixmap = new Pixmap(width, height);
            bytes.AsSpan(HeaderBytes).CopyTo(MemoryMarshal.AsBytes(pixmap.Pixels));
            return pixmap;
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Stores the painting of the sprite in place of the last. A folder that cannot be written to stores nothing.
    private void Write(string path, Pixmap pixmap, byte[] digest)
    {
        var writing = path + ".new";
        try
        {
            Directory.CreateDirectory(folder);
            var pixels = MemoryMarshal.AsBytes(pixmap.Pixels);
            var header = new byte[HeaderBytes];
            Magic.CopyTo(header, 0);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), Version);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), pixmap.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), pixmap.Height);
            digest.CopyTo(header, 16);
            using (var file = new FileStream(writing, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                file.Write(pixels);
            }

            File.Move(writing, path, overwrite: true);
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            // Another process that writes the same painting holds the file, or the folder is not the player's to write: the next
            // start paints the picture again.
        }
    }

    // One file for each picture and kind, whatever its size: a new size or a new file takes the place of the old.
    private string PathOf(SpriteAsset sprite, bool isDraft) =>
        Path.Combine(folder, sprite.Name.Replace('/', '-') + (isDraft ? ".draft" : "") + Extension);

    // A picture whose file cannot be read fails as it would have failed to paint.
    private static byte[] DigestOf(SpriteAsset sprite) => SHA256.HashData(File.ReadAllBytes(sprite.Path));
}
