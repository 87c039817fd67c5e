namespace Pebblemoor.Engine;

/// <summary>A place in the order of drawing and pointer hits: by layer, then by order within the layer.</summary>
public readonly record struct Sorting(SortingLayer Layer, int Order = 0)
{
    private const int OrderRange = 1 << 24;

    public static Sorting Default => new(SortingLayer.World);

    internal int Rank => (int)Layer * OrderRange + Order + OrderRange / 2;
}
