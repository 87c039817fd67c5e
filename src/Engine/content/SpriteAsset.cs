using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;

namespace Pebblemoor.Engine;

/// <summary>A picture of the content folder: there is one object for each, so it can key a texture cache.</summary>
/// <remarks>A picture too large to be painted whole, such as a world's ground, is shown in parts, each painted on its own.</remarks>
public sealed class SpriteAsset
{
    // Made when the first part is asked for: of some 2,600 pictures only a few large ones have parts, and an empty table that many
    // threads may share holds a lock for each core, which took 2.5 MB of the heap in all.
    private ConcurrentDictionary<Rect, SpriteAsset>? _parts;

    private SpriteAsset(string name, string path, Vector2 size, Insets? slice, Vector2? anchor, bool hasDraft = true) =>
        (Name, Path, Size, Slice, Anchor, HasDraft) = (name, path, size, slice, anchor, hasDraft);

    public string Name { get; }

    /// <summary>The picture that this is a part of; null for a whole one.</summary>
    public SpriteAsset? Whole { get; private init; }

    /// <summary>Where a part's top left corner lies in the whole, in its design pixels from the whole's top left.</summary>
    public Vector2 Offset { get; private init; }

    /// <summary>The SVG file.</summary>
    public string Path { get; }

    /// <summary>The size of its view box, in design pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders that keep their size when a nine-slice picture is stretched.</summary>
    public Insets? Slice { get; }

    /// <summary>The point of the picture, in design pixels from its top left, that goes where it stands; none if not given.</summary>
    public Vector2? Anchor { get; }

    /// <summary>
    /// Whether the window paints a draft of it ahead, when the game opens, and keeps it; a picture that is seldom shown, such as one
    /// style of a large building's part, says <c>data-draft="none"</c> and is painted only once it is shown.
    /// </summary>
    public bool HasDraft { get; }

    public override string ToString() => Name;

    /// <summary>The rectangle <paramref name="area"/> of this picture, in design pixels from its top left, y down; one object a rectangle.
    /// </summary>
    public SpriteAsset Part(Rect area)
    {
        if (Whole is not null)
            throw new InvalidOperationException($"{Name} is a part already.");
        if (area.IsEmpty || new Rect(Vector2.Zero, Size).Intersect(area) != area)
            throw new ArgumentOutOfRangeException(nameof(area), $"{area} is not within {Name}, which is {Size}.");

        var parts = LazyInitializer.EnsureInitialized(ref _parts, static () => new ConcurrentDictionary<Rect, SpriteAsset>());
        return parts.GetOrAdd(area, static (area, whole) => new SpriteAsset(
            $"{whole.Name}[{area.Min.X} {area.Min.Y} {area.Size.X} {area.Size.Y}]", whole.Path, area.Size, null, whole.Anchor - area.Min)
        {
            Whole = whole,
            Offset = area.Min,
        }, this);
    }

    /// <summary>Reads the root element of the SVG text, and no further.</summary>
    internal static SpriteAsset Parse(string name, string path, TextReader svg)
    {
        try
        {
            using var reader = XmlReader.Create(svg);
            reader.MoveToContent();
            if (Numbers(reader.GetAttribute("viewBox")) is not [_, _, > 0 and var width, > 0 and var height])
                throw new FormatException("its root needs a viewBox of four numbers.");

            Insets? slice = Numbers(reader.GetAttribute("data-slice")) switch
            {
                null => null,
                [var left, var top, var right, var bottom] when left + right < width && top + bottom < height =>
                    new(left, top, right, bottom),
                _ => throw new FormatException("data-slice is \"left top right bottom\", and must leave a middle."),
            };
            Vector2? anchor = Numbers(reader.GetAttribute("data-anchor")) switch
            {
                null => null,
                [var x, var y] => new Vector2(x, y),
                _ => throw new FormatException("data-anchor is \"x y\"."),
            };
            var hasDraft = reader.GetAttribute("data-draft") switch
            {
                null => true,
                "none" => false,
                var other => throw new FormatException($"data-draft is \"none\" or left out, not \"{other}\"."),
            };
            return new SpriteAsset(name, path, new Vector2(width, height), slice, anchor, hasDraft);
        }
        catch (XmlException exception)
        {
            throw new FormatException(exception.Message, exception);
        }
    }

    private static float[]? Numbers(string? text) => text?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
        .ToArray();
}
