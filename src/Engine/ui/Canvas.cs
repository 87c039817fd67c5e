namespace Pebblemoor.Engine;

/// <summary>A node that covers the screen wherever the camera is. All under it measures in design pixels.</summary>
public class Canvas : Node
{
    public Canvas(SortingLayer layer = SortingLayer.Interface, int order = 0)
    {
        Size = Screen.Size;
        Sorting = new Sorting(layer, order);
    }

    /// <summary>Off, the pointer passes through all of the canvas to what lies behind it, as while the world under it is dragged.</summary>
    public bool RaycastsPointer { get; set; } = true;

    private protected override bool IsPinnedToScreen => true;
}
