namespace Pebblemoor.Engine;

/// <summary>Where the lines of a text stand in their box.</summary>
public enum TextAlign
{
    Center,
    Right,
    Left,
}

/// <summary>How a text looks. Sizes are in the units of its box.</summary>
public readonly record struct TextStyle(float FontSize, Color Color)
{
    public bool IsBold { get; init; } = true;

    public TextAlign Align { get; init; }

    /// <summary>The lines start at the top of the box, not in its middle, so that a text that grows line by line stays put.</summary>
    public bool HangsFromTop { get; init; }

    /// <summary>It breaks into lines before it shrinks; otherwise it stays one line and only shrinks.</summary>
    public bool Wraps { get; init; }

    /// <summary>How far the outline reaches beyond the glyphs; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }
}
