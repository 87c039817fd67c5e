namespace Pebblemoor.Town.World.Roads;

/// <summary>What the road network knows of one cell: the road kind there, or -1 for none, and the number of its network, or 0.</summary>
public readonly record struct TileInfo(int type, int componentNumber)
{
    /// <summary>A cell that holds no road.</summary>
    public static TileInfo NoRoad => new(-1, 0);

    public bool IsRoad => type >= 0;
}
