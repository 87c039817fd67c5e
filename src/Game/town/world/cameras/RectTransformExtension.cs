namespace Pebblemoor.Town.World.Cameras;

/// <summary>Converts between points of the screen and interface rectangles, for the map's widgets and their tweens.</summary>
public static class RectTransformExtension
{
    /// <summary>The rectangle's place in the world: from its lower-left corner, as wide and as high as its corners reach.</summary>
    public static Rect RectInCanvas(this Node rect)
    {
        var bounds = rect.Bounds;
        var lowerLeft = rect.LocalToWorld(bounds.Min);
        var upperLeft = rect.LocalToWorld(new Vector2(bounds.Min.X, bounds.Max.Y));
        var upperRight = rect.LocalToWorld(bounds.Max);
        return new Rect(lowerLeft, lowerLeft + new Vector2(upperRight.X - upperLeft.X, upperLeft.Y - lowerLeft.Y));
    }

    /// <summary>A point of the screen in the rectangle's own units, from its pivot, times its scale.</summary>
    public static Vector2 RelativeAnchorePosInScreenSpaceOverlayCanvas(this Node rect, Vector2 screenPoint)
    {
        var world = rect.Stage.Camera.ScreenToWorld(screenPoint);
        var local = Matrix3x2.Invert(rect.WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
        return local * rect.Scale;
    }

    /// <summary>Moves the rectangle by a point of the screen, taken in its own units.</summary>
    public static void SetAnchoredPosition(this Node rect, Vector2 screenPoint) =>
        rect.Position += rect.RelativeAnchorePosInScreenSpaceOverlayCanvas(screenPoint);
}
