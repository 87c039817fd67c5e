using Pebblemoor.Town.World.Data;

namespace Pebblemoor.Town.World.Xp;

/// <summary>The XP table, read from its design file when the map scene wakes: what each level requires, and the coins it pays.</summary>
/// <param name="csvXpLevels">The table's name under "MetaGame/DesignData/".</param>
public sealed class DatabasePlayerXpDetails(string csvXpLevels = DatabasePlayerXpDetails.DefaultTable) : Component
{
    public const string DefaultTable = "xp-levels";
    public const string LevelColumn = "Xp Level";
    public const string RequiredXpColumn = "Required Xp";
    public const string RewardColumn = "Reward Coin Count";

    private readonly Dictionary<int, XpLevelDetails> _levels = [];
    private int _maxLevel;

    /// <summary>The map scene's table; null in any other scene.</summary>
    public static DatabasePlayerXpDetails? Instance => Stage.Current.Scenes.Scene.Lookup<DatabasePlayerXpDetails>();

    /// <summary>The table's path among the content's texts.</summary>
    public string csvXpLevels { get; private set; } = csvXpLevels;

    public bool IsSet { get; private set; }

    /// <summary>A new map from each level to what it requires; before set-up, of the rows read so far.</summary>
    public Dictionary<int, int> GetAllLevelsRequiredXp()
    {
        if (!IsSet)
            Log.Error("Get xp levels details before setup!");
        return _levels.ToDictionary(row => row.Key, row => row.Value.requiredXp);
    }

    /// <summary>The level's row; for a level that the table lacks, the row of its highest level, not of the nearest.</summary>
    public XpLevelDetails GetXpLevelDetails(int level)
    {
        if (!IsSet)
        {
            Log.Error("Get xp levels details before setup!");
            return default;
        }

        if (_levels.TryGetValue(level, out var row))
            return row;
        Log.Info($"Xp level {level} not found!");
        return _levels[_maxLevel];
    }

    /// <summary>The level's population limit, which the table does not give: 0, or -1 before set-up.</summary>
    public int GetMaxPopulation(int level) => IsSet ? GetXpLevelDetails(level).maxPopulation : Unset();

    /// <exception cref="ContentException">There is no table.</exception>
    /// <exception cref="FormatException">A cell is not a whole number: the rows before it stay, and the table is not set up.</exception>
    protected override void Awake()
    {
        csvXpLevels = "/MetaGame/DesignData/" + csvXpLevels;
        _levels.Clear();
        foreach (var row in CSVHelper.Read(csvXpLevels))
        {
            var level = row.Int(LevelColumn);
            var details = _levels.GetValueOrDefault(level, new XpLevelDetails(level));
            details.requiredXp = row.Int(RequiredXpColumn);
            details.RewardGold = row.Int(RewardColumn);
            _levels[level] = details;
            _maxLevel = Math.Max(_maxLevel, level);
        }

        IsSet = _levels.Count > 0;
        if (!IsSet)
            Log.Error($"The XP table {csvXpLevels} has no rows.");
    }

    private static int Unset()
    {
        Log.Error("Get xp levels details before setup!");
        return -1;
    }
}
