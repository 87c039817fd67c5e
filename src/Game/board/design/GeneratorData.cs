using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Design;

/// <summary>A cell through which new items enter the board.</summary>
public sealed record GeneratorData
{
    public Int2 Coord { get; init; }

    /// <summary>The side of the cell from which the items fall in.</summary>
    public Side Direction { get; init; } = Side.Top;

    /// <summary>What it drops, by weight; when empty, random beads of the level's colours.</summary>
    public List<GeneratorItem> GeneratorItems { get; init; } = [];

    /// <summary>A generator is drawn on the cell.</summary>
    public bool HasExplicitGenerator { get; init; }

    public GeneratorType GeneratorType { get; init; }

    /// <summary>What it drops first, in order.</summary>
    public List<GeneratorItem> InitialItems { get; init; } = [];
}

/// <summary>One entry of a generator's lists: <paramref name="Count"/> is its weight, or how often an initial item is dropped.</summary>
public sealed record GeneratorItem(ItemType Item, BeadColor BeadColor, ExplosiveItemType explosiveItemType, int Count);
