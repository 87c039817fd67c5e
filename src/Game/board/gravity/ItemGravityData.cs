using Pebblemoor.Board.Design.Pieces;

namespace Pebblemoor.Board.Gravity;

/// <summary>What the plan of a fall does with one item.</summary>
public sealed record ItemGravityData(int ItemIndex, Item ItemType, int Layer)
{
    public ItemAddOn? ItemAddOn { get; init; }

    public int ItemAddOnLayer { get; init; }

    /// <summary>Its path, one entry for each cell that it moves into.</summary>
    public List<TransportData> TransportHistory { get; init; } = [];

    /// <summary>Where a new item starts.</summary>
    public Vector2 InitialPosition { get; init; }

    /// <summary>The item comes out of a generator or a portal, and is created when the plan is applied.</summary>
    public bool ShouldBeGenerated { get; init; }

    /// <summary>The goals' tallies already count it, as they do an item that was on the board before it went through a portal.</summary>
    public bool IsTallied { get; init; }

    /// <summary>The slots that it has entered, on both sides of any portal.</summary>
    public int StepsCount { get; set; }
}
