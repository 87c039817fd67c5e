namespace Pebblemoor.Town.World.Editing.Areas;

/// <summary>The pictures of the composer's local grid: an empty cell, and a cell that a segment covers.</summary>
public static class AreaCellArt
{
    public const string Empty = "town/editor/area-cell";
    public const string Segment = "town/editor/area-segment";

    // The town's art is drawn at 100 pixels a world unit, a cell 256 by 128.
    private const float PixelsPerUnit = 100;

    /// <summary>A cell's picture, standing on its bottom corner as the ground's tiles do.</summary>
    public static Sprite Cell(string picture)
    {
        var sprite = new Sprite(picture) { Pivot = new Vector2(0.5f, 0) };
        sprite.Size = (sprite.Asset?.Size ?? Vector2.Zero) / PixelsPerUnit;
        return sprite;
    }
}
