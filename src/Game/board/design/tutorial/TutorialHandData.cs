using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Design.Tutorial;

/// <summary>The pointing hand and the arrow of a tutorial step.</summary>
public sealed class TutorialHandData
{
    public bool HasHand { get; set; }

    public bool HasArrow { get; set; }

    public HandType Type { get; set; }

    /// <summary>The direction of the swipe, and of the arrow.</summary>
    public Side Direction { get; set; } = Side.Null;

    /// <summary>The slot that the hand stands on.</summary>
    public Int2 Coord { get; set; }

    /// <summary>The name of the screen's node that the arrow points at.</summary>
    public string ObjectToPointAt { get; set; } = "";
}
