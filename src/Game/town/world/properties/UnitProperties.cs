namespace Pebblemoor.Town.World.Properties;

/// <summary>The design record of a large building with parts: the details of each of its levels and the XP it requires.</summary>
public sealed class UnitProperties : Properties
{
    /// <summary>A new record stands on ground.</summary>
    public UnitProperties(int type)
        : base(type)
    {
        placementType = PlacementType.Ground;
        levels = [];
    }

    /// <summary>A record built without a type: type -1, no level map, and the base record's placement.</summary>
    [System.Text.Json.Serialization.JsonConstructor]
    public UnitProperties()
        : base(-1)
    {
    }

    public Dictionary<int, LevelDetails>? levels { get; set; }

    public int RequiredXp { get; set; }

    /// <summary>The parts, in the order the unit menu shows them.</summary>
    public List<UnitPartDesign> parts { get; set; } = [];

    /// <summary>The XP granted once the last part is bought.</summary>
    public int XPReward { get; set; }

    /// <summary>The older gold granted once the last part is bought.</summary>
    public int GoldReward { get; set; }

    public override string InitAnimationName => "locked";

    /// <summary>What one level of the building costs and earns.</summary>
    public sealed class LevelDetails(int level)
    {
        private int _requiredXp;

        public int Level { get; set; } = level;

        public int buildCost { get; set; }

        public int constructionXpReward { get; set; }

        /// <summary>The XP level that the building's level needs; a value of 0 or less is not taken.</summary>
        public int RequiredXpLevel
        {
            get => _requiredXp;
            set
            {
                if (value > 0)
                    _requiredXp = value;
            }
        }

        public string IdleAnimationName => "idle_" + Level;

        public string SelectAnimationName => "select_" + Level;
    }
}
