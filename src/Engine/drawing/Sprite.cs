namespace Pebblemoor.Engine;

/// <summary>A picture, at first as large as it was drawn. A nine-slice picture stretches to its size; any other is fitted in.</summary>
public class Sprite : Node
{
    public Sprite(string? picture = null)
        : base(picture)
    {
        Picture = picture;
        Size = Asset?.Size ?? Vector2.Zero;
    }

    /// <summary>A picture that the content folder does not name, such as a part of one.</summary>
    public Sprite(SpriteAsset asset)
        : base(asset.Name)
    {
        Asset = asset;
        Size = asset.Size;
    }

    /// <summary>The name of the picture, or null for none. Changing it keeps the size.</summary>
    public string? Picture
    {
        get => Asset?.Name;
        set => Asset = value is null ? null : Stage.Content.Sprite(value);
    }

    public SpriteAsset? Asset { get; private set; }

    public bool IsAdditive { get; set; }

    /// <summary>Drawn mirrored from left to right, within the same rectangle.</summary>
    public bool FlipX { get; set; }

    protected override void Draw(in DrawContext context)
    {
        if (Asset is not { } asset)
            return;

        DrawPicture(FlipX ? context.Within(Matrix3x2.CreateScale(-1, 1, new Vector2(Bounds.Center.X, 0)), Color.White) : context, asset);
    }

    private void DrawPicture(in DrawContext context, SpriteAsset asset)
    {
        if (asset.Slice is { } slice)
            DrawSliced(context, asset, slice);
        else
            context.DrawSprite(asset, Rect.Around(Bounds.Center, asset.Size * Fit(asset.Size)), IsAdditive);
    }

    private float Fit(Vector2 size) => Math.Min(Size.X / size.X, Size.Y / size.Y);

    private void DrawSliced(in DrawContext context, SpriteAsset asset, Insets slice)
    {
        // Borders that don't fit shrink together, so that corners stay round.
        var shrink = Math.Min(1, Fit(Vector2.Max(slice.Total, Vector2.One)));
        var (low, high) = (new Vector2(slice.Left, slice.Bottom), new Vector2(slice.Right, slice.Top));
        var bounds = Bounds;
        ReadOnlySpan<Vector2> edges = [bounds.Min, bounds.Min + low * shrink, bounds.Max - high * shrink, bounds.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / asset.Size, Vector2.One - high / asset.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                context.DrawSlice(asset, Cell(edges, column, row), Cell(cuts, column, row), new Vector2(shrink), IsAdditive);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }
}
