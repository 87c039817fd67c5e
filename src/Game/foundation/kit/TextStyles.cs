namespace Pebblemoor.Foundation.Kit;

/// <summary>The few looks that text has in the game, at any size in design pixels.</summary>
public static class TextStyles
{
    private const float OutlineShare = 0.1f;

    /// <summary>Brown ink on cream, in as many lines as it needs.</summary>
    public static TextStyle Body(float size = 40) => new(size, Palette.Ink) { Wraps = true };

    /// <summary>Brown ink on cream, in one line.</summary>
    public static TextStyle Line(float size = 40) => new(size, Palette.Ink);

    /// <summary>White with a lapis outline, for text that lies on a picture.</summary>
    public static TextStyle OnArt(float size = 40) => Outlined(size, Palette.Lapis);

    /// <summary>White with an outline, which should be a dark shade of whatever the text lies on.</summary>
    public static TextStyle Outlined(float size, Color outline) =>
        new(size, Color.White) { OutlineColor = outline, OutlineWidth = size * OutlineShare };
}
