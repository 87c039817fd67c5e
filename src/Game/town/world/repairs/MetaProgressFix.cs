using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Saves;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.Town.World.Repairs;

/// <summary>
/// Mends an older save once a visit, after the town is set up: it grants the XP that the placed buildings and bought parts imply and the
/// saved XP lacks, then opens every area whose XP level the player has reached. It never takes anything away.
/// </summary>
public sealed class MetaProgressFix(
    PreferencesManager preferences,
    GameController game,
    ForegroundDatabase foreground,
    PropertiseDatabase buildings,
    SegmentDatabaseProperties catalogue,
    SegmentDatabase segments,
    IPlacedBuildings? placed = null,
    IAreaRepair? areas = null,
    IXpCounter? xpCounter = null,
    IQuestRepairQuests? quests = null) : Component
{
    public const int RestaurantType = 231;
    public const int HotelType = 234;

    /// <summary>What the fourth part of the restaurant or the hotel earns once it is bought.</summary>
    public const int FourthPartXp = 100;

    private const int StuckCoreLevel = 101;
    private const int StuckXpLevel = 7;

    /// <summary>The map scene's repair; null in any other scene.</summary>
    public static MetaProgressFix? Instance => Stage.Current.Scenes.Scene.Lookup<MetaProgressFix>();

    /// <summary>The XP that a player has earned before reaching the level; past the table, each level counts as its highest one.</summary>
    public static int XpBefore(int level) =>
        Enumerable.Range(0, Math.Max(0, level - 1)).Sum(i => PlayerXp.eachLevelXP[Math.Min(i, PlayerXp.eachLevelXP.Count - 1)]);

    /// <summary>Both repairs, in order; nothing in edit mode.</summary>
    public void Run()
    {
        if (game.EditMode)
            return;
        XPLevelUpdate();
        FixOpenArea();
    }

    /// <summary>Grants the XP that the saved buildings imply beyond what the saved level and XP hold.</summary>
    public void XPLevelUpdate()
    {
        var level = preferences.ResourcesData.XPLevel;
        UnitAbstractData? restaurant = null;
        UnitAbstractData? hotel = null;
        var actual = 0;
        foreach (var record in foreground.GetBuildings())
        {
            if (record.BuildingType == BuildingType.Item)
                actual += buildings.GetItemDetails(record.Type).XpReward;
            else if (record.BuildingType == BuildingType.Unit && record.Type == RestaurantType)
                restaurant = record;
            else if (record.BuildingType == BuildingType.Unit && record.Type == HotelType)
                hotel = record;
        }

        actual += EvaluateUnitItemXP();
        actual += FourthPart(restaurant) + FourthPart(hotel);
        var current = XpBefore(level) + PlayerXp.Instance.CurrentLevelXp;
        Log.Info("actual XP" + actual);
        Log.Info("current XP" + current);
        if (current >= actual)
            return;
        if (xpCounter is not null)
            xpCounter.AddResource(actual - current);
        else
            PlayerXp.Instance.AddXp(actual - current, notify_levelup: true, this);
    }

    /// <summary>The XP of the bought parts of the placed large buildings that the levels won so far make available.</summary>
    public int EvaluateUnitItemXP()
    {
        var nextLevel = preferences.CoreGameData.CurrentLevel;
        return buildings.GetAllBuildings()
            .Where(record => record.BuildingType == BuildingType.Unit)
            .Select(record => placed?.PartsOfPlaced(record.Type) ?? [])
            .SelectMany(parts => parts)
            .Where(part => part.RequiredCoreLevel < nextLevel && part.isUnlocked)
            .Sum(part => part.XpReward);
    }

    /// <summary>Opens every area that the saved XP level has reached and the save does not list as open.</summary>
    /// <remarks>The open areas are asked again for each one: the XP just granted may have opened some through a level-up.</remarks>
    public void FixOpenArea()
    {
        var level = preferences.ResourcesData.XPLevel;
        foreach (var segment in catalogue.GetAllSegments().Values.ToList())
        {
            if (game.EditMode || segments.GetUnlockedSegments().Contains(segment.Id))
                continue;
            if (catalogue.GetSegmentTypeDetails(segment.Type).RequiredXpLevel > level)
                continue;
            if (areas is null)
            {
                Log.Error($"Area {segment.Id} is due to open, and the town has no segment layer to open it.");
                continue;
            }

            areas.OpenSegment(segment.Id);
            areas.FixOpenedSegment(segment.Id);
        }
    }

    /// <summary>Not run at start: a player at match-3 level 101 with every quest so far done and stuck in XP level 7 past 1296 XP gets
    /// the rest of the level.</summary>
    public void XPLevelFix()
    {
        var nextLevel = preferences.CoreGameData.CurrentLevel;
        if (nextLevel != StuckCoreLevel)
            return;
        if (quests is null)
        {
            Log.Error("The XP level cannot be mended: the town has no quests.");
            return;
        }

        var xp = PlayerXp.Instance;
        if (quests.AreQuestsCompletedBeforeCore(nextLevel) && xp.CurrentLevel == StuckXpLevel && xp.CurrentLevelXp is >= 1296 and <= 1980)
            xp.AddXp(1980 - xp.CurrentLevelXp, notify_levelup: true, null);
    }

    /// <summary>Not run at start: the XP of the areas' default decorations that the save holds and the map lacks.</summary>
    public int EvaluateItmesXP()
    {
        var nextLevel = preferences.CoreGameData.CurrentLevel;
        var saved = foreground.GetBuildings();
        return catalogue.GetAllSegments().Values
            .SelectMany(segment => segment.Buildings)
            .Where(record => record.BuildingType is BuildingType.None or BuildingType.Item)
            .Where(record => buildings.GetItemDetails(record.Type).MinCoreLevel <= nextLevel)
            .Where(record => placed?.HasPlaced(record.Type) != true && saved.Exists(stored => ReferenceEquals(stored, record)))
            .Sum(record => buildings.GetItemDetails(record.Type).XpReward);
    }

    // A record of one to three parts has no fourth to count.
    private static int FourthPart(UnitAbstractData? record) =>
        record?.unitItems is { Count: > 3 } parts && parts[3].isUnlocked ? FourthPartXp : 0;
}
