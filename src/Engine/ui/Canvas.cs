namespace Pebblemoor.Engine;

/// <summary>A node that covers the screen wherever the camera is. All under it measures in design pixels.</summary>
public class Canvas : Node
{
    public Canvas(SortingLayer layer = SortingLayer.Interface, int order = 0)
    {
        Size = Screen.Size;
        Sorting = new Sorting(layer, order);
    }

    private protected override bool IsPinnedToScreen => true;
}
