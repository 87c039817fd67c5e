namespace Pebblemoor.Engine;

/// <summary>Tells the nodes that listen when they come into the camera's view and when they leave it, at the end of every frame.</summary>
/// <remarks>A node is seen while it is active and something that it or its children draw lies on the screen. One that is destroyed
/// while seen, as when its scene closes, hears that it is no longer seen first.</remarks>
internal sealed class Visibility(Stage stage)
{
    private readonly List<Node> _watched = [];
    private readonly List<Node> _changed = [];
    private int _stamp;

    public void Watch(Node node)
    {
        if (node.IsWatched || node.IsDestroyed)
            return;

        node.IsWatched = true;
        _watched.Add(node);
    }

    public void Unwatch(Node node) => (node.IsWatched, node.IsVisible) = (false, false);

    public void Forget(Node node)
    {
        if (node.IsVisible)
        {
            node.IsVisible = false;
            node.RaiseVisibilityChanged(false);
        }

        node.IsWatched = false;
    }

    public void Refresh()
    {
        if (_watched.Count == 0)
            return;

        _stamp++;
        _watched.RemoveAll(static node => !node.IsWatched);
        var worldToScreen = stage.Camera.WorldToScreenMatrix;
        foreach (var node in _watched)
        {
            if (IsSeen(node, worldToScreen) != node.IsVisible)
            {
                node.IsVisible = !node.IsVisible;
                _changed.Add(node);
            }
        }

        foreach (var node in _changed)
        {
            if (node.IsWatched)
                node.RaiseVisibilityChanged(node.IsVisible);
        }

        _changed.Clear();
    }

    private bool IsSeen(Node node, in Matrix3x2 worldToScreen)
    {
        if (!node.IsActiveInTree)
            return false;

        // Under a culling group, most are ruled out by the group's one search of the screen.
        if (node.CullEntry is { Parent: CullingGroup group, Cull: { } cull })
        {
            group.MarkSeen(_stamp, worldToScreen);
            if (cull.SeenStamp != _stamp)
                return false;
        }

        return node.ExtentIn(node.WorldMatrix * worldToScreen) is { } extent && (Node.IsAnywhere(extent) || extent.Touches(Screen.Bounds));
    }
}
