using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Ground;

/// <summary>The pictures of one kind of ground tile, listed by how many of a cell's neighbours are the same tile.</summary>
/// <remarks>Entry n of <see cref="tiles"/> holds the pictures for n matching neighbours: up to 8 for ground, 4 for roads and sea.</remarks>
public sealed record TilesDefinition(
    TileType type,
    string name,
    string? uiIcon,
    int subtype_id,
    bool canPlayerUse,
    IReadOnlyList<SameWaysTileDef> tiles);

/// <summary>The pictures for cells with the same number of matching neighbours.</summary>
public sealed record SameWaysTileDef(IReadOnlyList<TileSpriteDef> defs);

/// <summary>A picture, the neighbours that it is drawn for, and those that it is drawn for mirrored (none: never mirrored).</summary>
public sealed record TileSpriteDef(string? tile, TileAroundDef constraints, TileAroundDef? onHorizontalFlip = null);

/// <summary>Which of a cell's eight neighbours are the same tile.</summary>
public readonly record struct TileAroundDef(bool front, bool left, bool back, bool right, TileAroundDefExtension extension = default)
{
    /// <summary>The side flags of a road mask: front 1, left 2, back 4, right 8.</summary>
    public static TileAroundDef FromMask(int mask) => new((mask & 1) != 0, (mask & 2) != 0, (mask & 4) != 0, (mask & 8) != 0);
}

/// <summary>Which of a cell's four diagonal neighbours are the same tile.</summary>
public readonly record struct TileAroundDefExtension(bool frontRight, bool frontLeft, bool backLeft, bool backRight);

/// <summary>The road tiles of the town: car roads (subtype 0) and walkways (subtype 1), a picture for each of the 16 side masks.</summary>
/// <remarks>
/// The picture of a mask is "town/roads/car-NN" or "town/roads/walk-NN", NN the mask in two digits, where the mask adds front (+x) 1,
/// left (+y) 2, back (−x) 4 and right (−y) 8 for each side whose neighbour is the same road. Roads never count diagonals, and every
/// mask has its own picture, so none is drawn mirrored.
/// </remarks>
public static class RoadTiles
{
    public const int CarRoad = 0;
    public const int Walkway = 1;

    public static IReadOnlyList<TilesDefinition> Definitions { get; } = [Road(CarRoad, "car"), Road(Walkway, "walk")];

    /// <summary>The picture of a road of the subtype with the given side mask.</summary>
    public static string Picture(int subtype, int mask) => $"town/roads/{(subtype == CarRoad ? "car" : "walk")}-{mask:00}";

    private static TilesDefinition Road(int subtype, string name)
    {
        var byCount = Enumerable.Range(0, 5)
            .Select(count => new SameWaysTileDef([.. Enumerable.Range(0, 16)
                .Where(mask => int.PopCount(mask) == count)
                .Select(mask => new TileSpriteDef(Picture(subtype, mask), TileAroundDef.FromMask(mask)))]))
            .ToList();
        return new TilesDefinition(TileType.Road, name, $"town/roads/{name}-piece", subtype, true, byCount);
    }
}
