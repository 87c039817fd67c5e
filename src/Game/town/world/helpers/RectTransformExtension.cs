namespace Pebblemoor.Town.World.Helpers;

/// <summary>Where an interface node stands, in the world and against points of the screen.</summary>
public static class RectTransformExtension
{
    /// <summary>The node's rectangle in the world, around its four corners.</summary>
    public static Rect RectInCanvas(Node rect) => rect.Bounds.Transform(rect.WorldMatrix);

    /// <summary>How far the node must move from its anchor for its pivot to stand on a point of the screen: the point in the node's own
    /// units, scaled as the node is.</summary>
    public static Vector2 RelativeAnchorePosInScreenSpaceOverlayCanvas(Node rect, Vector2 screenPoint)
    {
        var world = rect.Stage.Camera.ScreenToWorld(screenPoint);
        return Matrix3x2.Invert(rect.WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) * rect.Scale : Vector2.Zero;
    }

    /// <summary>Moves the node so that its pivot stands on a point of the screen.</summary>
    public static void SetAnchoredPosition(Node rect, Vector2 screenPoint) =>
        rect.Position += RelativeAnchorePosInScreenSpaceOverlayCanvas(rect, screenPoint);
}
