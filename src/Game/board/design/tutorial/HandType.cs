namespace Pebblemoor.Board.Design.Tutorial;

/// <summary>The gesture that a tutorial step shows.</summary>
public enum HandType
{
    None,
    Swipe,
    Tap,
    DoubleTap,
    Pointer,
}
