using Pebblemoor.Board.Grid;

namespace Pebblemoor.Pieces.Slots;

/// <summary>How the parts of a slot are stacked and turned. The pieces lie between frame and portal, each at its design's order.</summary>
internal static class SlotLayout
{
    public static readonly Sorting Tile = At(0);
    public static readonly Sorting Carpet = At(1);
    public static readonly Sorting Oil = At(2);
    public static readonly Sorting Frame = At(3);
    public static readonly Sorting Portal = At(16);
    public static readonly Sorting Wall = At(17);
    public static readonly Sorting Generator = At(18);
    public static readonly Sorting Mask = At(20);

    /// <summary>The degrees that bring what is drawn at the top of a cell to one of its four sides.</summary>
    public static float TurnFromTopTo(Side direction) => direction.IsStraight()
        ? (direction.ToAngle() + 270) % 360
        : throw new ArgumentOutOfRangeException(nameof(direction), direction, null);

    private static Sorting At(int order) => new(SortingLayer.World, order);
}
