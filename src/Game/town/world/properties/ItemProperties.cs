namespace Pebblemoor.Town.World.Properties;

/// <summary>The design record of a decoration or other small placeable: what it costs, the XP it earns, and from when it is sold.</summary>
public sealed class ItemProperties : Properties
{
    public ItemProperties(int type)
        : base(type)
    {
    }

    [System.Text.Json.Serialization.JsonConstructor]
    public ItemProperties()
        : this(-1)
    {
    }

    /// <summary>In coins.</summary>
    public int Price { get; set; }

    public int XpReward { get; set; }

    /// <summary>The match-3 levels that must be won before it is sold.</summary>
    public int MinCoreLevel { get; set; }

    /// <summary>
    /// Where characters stand by it, each an x and a y in cells from its origin at a turn of 0, beside the footprint; a half turn
    /// mirrors them with the footprint.
    /// </summary>
    public List<float[]> Spots { get; set; } = [];

    /// <summary>What the characters on the spots do.</summary>
    public Buildings.Building.AnimationName SpotAnimation { get; set; }

    public override string InitAnimationName => "idle";
}
