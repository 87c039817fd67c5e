namespace Pebblemoor.Engine;

/// <summary>What a node draws with: its own space, and the colour, order and clip that it inherits.</summary>
public readonly struct DrawContext
{
    private readonly DrawList? _list;

    internal DrawContext(DrawList? list, Matrix3x2 worldToScreen)
    {
        _list = list;
        Transform = WorldToScreen = worldToScreen;
    }

    /// <summary>From the space being drawn in to the screen.</summary>
    public Matrix3x2 Transform { get; init; }

    public Matrix3x2 WorldToScreen { get; }

    public Color Tint { get; init; } = Color.White;

    /// <summary>From 0 to 1: how much of each sprite is added to itself, to light it up.</summary>
    public float Glow { get; init; }

    public Sorting Sorting { get; init; } = Sorting.Default;

    /// <summary>In screen space.</summary>
    public Rect Clip { get; init; } = Screen.Bounds;

    /// <summary>The context of something that stands at <paramref name="local"/> in this one.</summary>
    public DrawContext Within(in Matrix3x2 local, Color tint) => this with { Transform = local * Transform, Tint = Tint * tint };

    public DrawContext ClippedTo(Rect bounds) => this with { Clip = Clip.Intersect(bounds.Transform(Transform)) };

    public void DrawSprite(SpriteAsset sprite, Rect bounds, bool isAdditive = false) => DrawSprite(sprite, bounds, Rect.Unit, isAdditive);

    /// <summary>Draws the part <paramref name="source"/> of a sprite, given in fractions of it from its bottom left.</summary>
    public void DrawSprite(SpriteAsset sprite, Rect bounds, Rect source, bool isAdditive = false) =>
        DrawSlice(sprite, bounds, source, bounds.Size / (source.Size * sprite.Size), isAdditive);

    /// <summary>Draws one of nine slices. All get the corners' <paramref name="scale"/>, so that they share one texture.</summary>
    public void DrawSlice(SpriteAsset sprite, Rect bounds, Rect source, Vector2 scale, bool isAdditive)
    {
        var command = Command(bounds, Tint) with { Sprite = sprite, Source = source, SpriteScale = scale, IsAdditive = isAdditive };
        Add(command);
        if (Glow > 0 && !isAdditive)
            Add(command with { IsAdditive = true, Tint = Tint.WithAlpha(Tint.A * Glow) });
    }

    public void DrawSolid(Rect bounds, Color color) => Add(Command(bounds, Tint * color));

    public void DrawText(string text, in TextStyle style, Rect bounds) =>
        Add(Command(bounds, Tint) with { Text = text, TextStyle = style });

    internal bool Covers(Rect bounds, Vector2 screenPoint) =>
        Clip.Contains(screenPoint)
        && Matrix3x2.Invert(Transform, out var inverse)
        && bounds.Contains(Vector2.Transform(screenPoint, inverse));

    private DrawCommand Command(Rect bounds, Color tint) => new() { Transform = Transform, Bounds = bounds, Tint = tint, Clip = Clip };

    private void Add(in DrawCommand command)
    {
        if (command.Tint.A > 0 && !command.Bounds.IsEmpty && !command.Bounds.Transform(Transform).Intersect(Clip).IsEmpty)
            _list?.Add(command, Sorting);
    }
}
