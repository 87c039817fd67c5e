namespace Pebblemoor.Engine;

/// <summary>One rectangle to draw: part of a sprite, a text, or plain colour when it has neither.</summary>
public readonly record struct DrawCommand
{
    /// <summary>From the space of <see cref="Bounds"/> to the <see cref="Screen"/>.</summary>
    public Matrix3x2 Transform { get; init; }

    public Rect Bounds { get; init; }

    public Color Tint { get; init; }

    public bool IsAdditive { get; init; }

    /// <summary>The part of the screen that it may touch.</summary>
    public Rect Clip { get; init; }

    public SpriteAsset? Sprite { get; init; }

    /// <summary>The part of the sprite that fills the bounds, as fractions of it from its bottom left.</summary>
    public Rect Source { get; init; }

    /// <summary>Units of <see cref="Bounds"/> to one pixel of the sprite, leaving aside how a nine-slice is stretched.</summary>
    public Vector2 SpriteScale { get; init; }

    /// <summary>In logical order; it is fitted into the bounds and centred in their height.</summary>
    public string? Text { get; init; }

    public TextStyle TextStyle { get; init; }
}
