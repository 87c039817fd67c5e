using Pebblemoor.Board.Design.Tutorial;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Tutorial;

/// <summary>The hand that shows a gesture on a cell.</summary>
public sealed class TutorialHandController(Inventory inventory) : Rig("screens/tutorial-hand")
{
    public void Setup(TutorialHandData handData)
    {
        // Its clips are drawn for a cell of the rigs' size, so that a swipe ends on the neighbour at any zoom.
        Scale = new(Stage.Camera.PixelsPerUnit / PixelsPerCell);
        if (inventory.Slot.HasSlot(handData.Coord))
            Position = Stage.Camera.WorldToScreen(inventory.Slot.GetSlot(handData.Coord).Position);
        if (ClipOf(handData) is { } clip)
            Play(clip, loop: true);
    }

    private static string? ClipOf(TutorialHandData handData) => (handData.Type, handData.Direction) switch
    {
        (HandType.Swipe, Side.Right) => "swipe_right",
        (HandType.Swipe, Side.Top) => "swipe_up",
        (HandType.Swipe, Side.Left) => "swipe_left",
        (HandType.Swipe, Side.Bottom) => "swipe_down",
        (HandType.Tap, _) => "click",
        (HandType.DoubleTap, _) => "double_click",
        _ => null,
    };
}
