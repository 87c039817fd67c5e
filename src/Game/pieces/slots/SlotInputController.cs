using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Input;

namespace Pebblemoor.Pieces.Slots;

/// <summary>Passes the player's drags and taps on a slot to the board, which decides what comes of them.</summary>
public sealed class SlotInputController(Int2 coord, Lazy<BoardInputManager> inputManager, GeneralConfig generalConfig)
    : Component, IDragHandler, IClickHandler
{
    /// <summary>The side toward which a drag has gone at least <paramref name="threshold"/>; sideways wins over up and down.</summary>
    public static Side DirectionOf(Vector2 drag, float threshold) =>
        drag.X <= -threshold ? Side.Left
        : drag.X >= threshold ? Side.Right
        : drag.Y <= -threshold ? Side.Bottom
        : drag.Y >= threshold ? Side.Top
        : Side.Null;

    public void OnBeginDrag(PointerEvent pointer) => inputManager.Value.OnBeginDragging(coord);

    public void OnDrag(PointerEvent pointer)
    {
        var drag = Stage.Camera.ScreenToWorld(pointer.Position) - Stage.Camera.ScreenToWorld(pointer.PressPosition);
        if (DirectionOf(drag, generalConfig.DragThreshold) is not Side.Null and var direction)
            inputManager.Value.OnPointerExitSlot(coord, direction);
    }

    public void OnEndDrag(PointerEvent pointer) => inputManager.Value.OnEndDragging();

    public void OnClick(PointerEvent pointer) => inputManager.Value.OnPointerClickSlot(coord);
}
