/*
 * Turns a set of slot coordinates into a zoom and a centre, and sends the camera there by two
 * tweens. The slots must not be empty, since Min and Max throw on an empty list.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Regions;

/// <summary>Points the camera at a part of the board.</summary>
public sealed class CameraController(Camera camera, LayoutsConfig layouts, AnimationsConfig animationsConfig)
{
    private static readonly AnimationConfig AtOnce = new() { Duration = 0 };

    /// <summary>Frames the slots, and calls back when the camera has arrived.</summary>
    public void ChangeCameraViewPortToRegion(IReadOnlyList<Int2> slots, bool hasAnimation, Action? callback = null)
    {
        var min = new Vector2(slots.Min(slot => slot.x), slots.Min(slot => slot.y));
        // Both end slots count: x from 2 to 5 gives a width of 4, not 3.
        var size = new Vector2(slots.Max(slot => slot.x), slots.Max(slot => slot.y)) - min + Vector2.One;
        var view = 2 * layouts.BoardPadding + layouts.SlotSize * size;
        if (view.X < layouts.CameraScreenMinimumSize.X && view.Y < layouts.CameraScreenMinimumSize.Y)
            view = layouts.CameraScreenMinimumSize;

        var zoom = hasAnimation ? animationsConfig.CameraScaleOnRegionsAnimation : AtOnce;
        var move = hasAnimation ? animationsConfig.CameraMoveOnRegionsAnimation : AtOnce;
        // The zoom is half the visible height, so the width is first turned into the height it
        // needs: 8 wide and 6 high on a 1000 by 2000 screen needs 16, which gives 8.
        camera.ZoomTo(Math.Max(view.Y, view.X * Screen.Height / Screen.Width) / 2, zoom.Duration, zoom.Easing, zoom.Delay);
        camera.MoveTo((min + size / 2) * layouts.SlotSize, move.Duration, move.Easing, move.Delay).OnComplete(callback);
    }
}
