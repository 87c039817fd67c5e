using Pebblemoor.Board.Grid;

namespace Pebblemoor.Pieces.Slots.Features;

/// <summary>The clip that joins a carpet to one neighbour, and the track of its own that it plays on.</summary>
public readonly record struct SlotSideAnimationData(int TrackIndex, string AnimationName);

/// <summary>The carpet's clip for each side.</summary>
public static class SidesAnimationData
{
    public static SlotSideAnimationData Of(Side side) => side switch
    {
        Side.Top => new(1, "up"),
        Side.TopRight => new(2, "up right"),
        Side.Right => new(3, "right"),
        Side.BottomRight => new(4, "down right"),
        Side.Bottom => new(5, "down"),
        Side.BottomLeft => new(6, "down left"),
        Side.Left => new(7, "left"),
        Side.TopLeft => new(8, "up left"),
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, null),
    };
}
