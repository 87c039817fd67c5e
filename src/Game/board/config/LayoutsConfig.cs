using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Config;

/// <summary>The measures of the board and its camera, in world units.</summary>
public sealed record LayoutsConfig
{
    /// <summary>The shape for which the backdrops are drawn.</summary>
    public required Vector2 BackgroundBaseRatio { get; init; }

    /// <summary>The smallest area that the camera shows.</summary>
    public required Vector2 CameraScreenMinimumSize { get; init; }

    /// <summary>The margin on each side of a framed region; that to the sides keeps the board clear of the HUD.</summary>
    public required Vector2 BoardPadding { get; init; }

    /// <summary>From the board's origin to the centre of its first slot.</summary>
    public required float BorderOffset { get; init; }

    public required Vector2 SlotSize { get; init; }

    /// <summary>The gap between two slots.</summary>
    public required float SlotsPadding { get; init; }

    /// <summary>From the board's origin to the centre of the first slot's border.</summary>
    public required float SlotsBorderPadding { get; init; }

    public required string SideBorderSpriteInfo { get; init; }
    public required string InnerCornerBorderSpriteInfo { get; init; }
    public required string OuterCornerBorderSpriteInfo { get; init; }
    public required string CrossCornerBorderSpriteInfo { get; init; }

    public required int BorderSortingOrder { get; init; }

    /// <summary>The centre of a cell, which need not be a slot.</summary>
    public Vector2 PositionOf(Int2 coord) => new Vector2(BorderOffset) + (SlotSize + new Vector2(SlotsPadding)) * coord;
}
