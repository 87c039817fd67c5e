using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.MapUI.Town.UnitMenu;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Saves;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Xp;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.MapUI.Town.Developer;

/// <summary>Brings the town to where a player who has reached a match-3 level would have it: the quests' decorations, the areas,
/// the large buildings' parts, the areas' decorations, and the coin and gem balances that go with them.</summary>
/// <remarks>
/// <para>Every placement and balance is saved at once, so that the jump into a level that follows keeps them. The XP that the
/// placements earn opens the areas that its levels reach, as the progress repair would at the next visit, and what those areas
/// hold is then placed and unlocked in turn, until no area more opens. The quests' further decorations earn their XP within that
/// round too: far into the game an area's XP level is reached only with theirs, and a player who bought them has that area open.</para>
/// <para>A player at a level has won the levels before it: the quests given so far are those of a lower level, the decorations and
/// parts on offer those whose level is lower too.</para>
/// </remarks>
public sealed class MetaProgressDebugger(
    PreferencesManager preferences,
    QuestsPropertiesDatabase quests,
    SegmentDatabaseProperties catalogue,
    PropertiseDatabase designs,
    ForegroundDatabase saved,
    SegmentDatabase areas,
    ILevelRewards levels) : Component, ITownProgress
{
    /// <summary>What a player holds before the first level.</summary>
    public const int StartingCoins = 210;

    public const int StartingGems = 600;

    /// <summary>What each level won adds to its base reward, for the XP levels' bonus that a player collects on the way.</summary>
    public const int CoinsPerLevelBeyondBase = 25;

    /// <summary>The resort, the first large building, near which a player puts what no area has a place for.</summary>
    private const int ResortType = 232;

    private readonly List<UnitAbstractData> _furtherCopies = [];
    private ForeGroundLayer? _foregroundLayer;

    /// <summary>The map scene's debugger; null in any other scene.</summary>
    public static MetaProgressDebugger? Instance => Stage.Current.Scenes.Scene.Lookup<MetaProgressDebugger>();

    /// <summary>The coin balance being worked out; saved by <see cref="UpdateCoins"/>.</summary>
    public int coins { get; private set; } = StartingCoins;

    public int Gems { get; private set; } = StartingGems;

    /// <summary>The areas' decorations that <see cref="PutBuildings"/> has collected, in the areas' order.</summary>
    public List<UnitAbstractData> unitsData { get; } = [];

    private ForeGroundLayer? Layer => _foregroundLayer ??= ForeGroundLayer.Instance;

    public void Setup(int coreLevel)
    {
        if (Layer is null)
        {
            Log.Error("The town has no building layer: it cannot be brought to a level.");
            return;
        }

        CompleteQuests(coreLevel);
        PutSegments(coreLevel);
        do
        {
            PutUnitItems(coreLevel);
            PutBuildings(coreLevel);
            PutFurtherCopies();
            PutDecorationsOfNoArea(coreLevel);
        }
        while (PutSegments(coreLevel));

        UpdateCoins(coreLevel);
        UpdateGems(coreLevel);
    }

    /// <summary>Places the decorations that the quests given so far ask for more than one of: the first where its area has it. The
    /// others up to the number asked wait for <see cref="PutFurtherCopies"/>, so that they take no cell that an area keeps for another
    /// decoration due.</summary>
    public void CompleteQuests(int coreLevel)
    {
        foreach (var (id, _) in quests.GetQuestsBeforeCore(coreLevel - 1))
        {
            var quest = quests.GetQuest(id);
            if (quest.Count < 2 || quest.QuestType != QuestType.ShopItem)
                continue;

            var item = designs.GetItemDetails(quest.ItemType);
            var records = catalogue.GetAllSegments().Values.SelectMany(segment => segment.Buildings);
            foreach (var record in records.Where(record => record.Type == item.Type).ToList())
            {
                var asked = quest.Count - PlacedCount(item.Type) - _furtherCopies.Count(copy => copy.Type == item.Type);
                if (asked > 0 && PlacedCount(item.Type) == 0 && PutCopy(record))
                {
                    PlayerXp.Instance.AddXp(item.XpReward, notify_levelup: true, this);
                    coins += item.Price;
                    asked--;
                }

                _furtherCopies.AddRange(Enumerable.Repeat(record, Math.Max(0, asked)));
            }
        }
    }

    /// <summary>Places the further decorations that the quests asked for, each on the nearest free cells to its area's place.</summary>
    public void PutFurtherCopies()
    {
        foreach (var record in _furtherCopies)
        {
            var item = designs.GetItemDetails(record.Type);
            if (!PutCopy(record))
                continue;
            PlayerXp.Instance.AddXp(item.XpReward, notify_levelup: true, this);
            coins += item.Price;
        }

        _furtherCopies.Clear();
    }

    /// <summary>Places what the quests given so far asked for and no area holds, as a player who bought it would have put it down:
    /// on the free land of the open zones nearest the resort.</summary>
    public void PutDecorationsOfNoArea(int coreLevel)
    {
        var held = catalogue.GetAllSegments().Values.SelectMany(segment => segment.Buildings).Select(record => record.Type).ToHashSet();
        foreach (var (id, _) in quests.GetQuestsBeforeCore(coreLevel - 1))
        {
            var quest = quests.GetQuest(id);
            if (quest.QuestType != QuestType.ShopItem || held.Contains(quest.ItemType))
                continue;

            var item = designs.GetItemDetails(quest.ItemType);
            for (var missing = Math.Max(quest.Count, 1) - PlacedCount(item.Type); missing > 0; missing--)
            {
                if (FreeCellFor(item) is not { } cell)
                {
                    Log.Warning($"No room is left for decoration {item.Type} of quest {quest.Id}.");
                    break;
                }

                Layer!.PutBuilding(new UnitAbstractData(item.Type, -1, cell, 0) { BuildingType = BuildingType.Item }, save: true);
                PlayerXp.Instance.AddXp(item.XpReward, notify_levelup: true, this);
                coins += item.Price;
            }
        }
    }

    // The nearest origin, from the resort outwards, where every cell of the decoration's footprint may take it.
    private Point2INT? FreeCellFor(ItemProperties item)
    {
        var layer = Layer!;
        var side = WorldSpecifications.Instance.gridWidth;
        var start = layer.GetBuilding(ResortType)?.Position ?? new Point2INT(side / 2, side / 2);
        var seen = new bool[side, side];
        var queue = new Queue<Point2INT>([start]);
        seen[start.x, start.y] = true;
        while (queue.TryDequeue(out var cell))
        {
            if (Fits(cell))
                return cell;
            foreach (var step in (Point2INT[])[new(1, 0), new(-1, 0), new(0, 1), new(0, -1)])
            {
                var next = cell + step;
                if (next.x < 0 || next.y < 0 || next.x >= side || next.y >= side || seen[next.x, next.y])
                    continue;
                seen[next.x, next.y] = true;
                queue.Enqueue(next);
            }
        }

        return null;

        bool Fits(Point2INT origin)
        {
            for (var i = 0; i < item.Width; i++)
            {
                for (var j = 0; j < item.Height; j++)
                {
                    var sit = item.SitMatrix is { } matrix && i < matrix.GetLength(0) && j < matrix.GetLength(1)
                        ? matrix[i, j] : TileType.Ground;
                    var at = origin + new Point2INT(i, j);
                    if (at.x >= side || at.y >= side || !layer.CanPutAt(at, sit, LayerType.ForeGround, item.Type))
                        return false;
                }
            }

            return true;
        }
    }

    /// <summary>Opens the areas whose decorations are due while their large building is missing, and those whose XP level the player
    /// has reached.</summary>
    /// <returns>Whether any area opened.</returns>
    public bool PutSegments(int coreLevel)
    {
        var opened = false;
        foreach (var segment in catalogue.GetAllSegments().Values.ToList())
        {
            Log.Info($"segment {segment.Id}");
            if (areas.GetUnlockedSegments().Contains(segment.Id))
                continue;

            var hasDueItem = segment.Buildings.Exists(record => KindOf(record) == BuildingType.Item
                && designs.GetItemDetails(record.Type).MinCoreLevel < coreLevel);
            var lacksUnit = segment.Buildings.Exists(record => KindOf(record) == BuildingType.Unit
                && Layer!.GetBuilding(record.Type) is null);
            var isReached = catalogue.GetSegmentTypeDetails(segment.Type).RequiredXpLevel <= PlayerXp.Instance.CurrentLevel;
            if (((hasDueItem && lacksUnit) || isReached) && SegmentLayer.Instance?.OpenSegment(segment.Id) == true)
            {
                RegionManager.Instance?.FixOpenedSegment(segment.Id);
                opened = true;
            }
        }

        return opened;
    }

    /// <summary>Unlocks every part, not yet bought, of the placed large buildings that the levels won so far make available.</summary>
    public void PutUnitItems(int coreLevel)
    {
        var overlay = HUDUnitMenu.Instance?.overlayPanel;
        foreach (var design in designs.GetAllBuildings().Where(design => design.BuildingType == BuildingType.Unit))
        {
            if (Layer!.GetBuilding(design.Type) is not Unit { UnitItem: { } parts })
                continue;

            // The chest fills with the parts as the unit menu would have it, and pays this unit's reward for the last.
            IUnitRewardChest.Instance?.UnitType = design.Type;
            foreach (var part in parts.UnitItemProperties.Where(part => part.RequiredCoreLevel < coreLevel && !part.isUnlocked))
            {
                if (overlay is not null)
                    parts.CheckForFirstItemAndUnlockWithoutWait(part, overlay);
                else
                    parts.CheckForFirstItemAndUnlock(part, null);
                PlayerXp.Instance.AddXp(part.XpReward, notify_levelup: true, this);
                coins -= part.RequiredGold;
            }
        }
    }

    /// <summary>Collects the open areas' decorations of the levels so far and places those of a lower level whose type stands nowhere.
    /// </summary>
    public void PutBuildings(int coreLevel)
    {
        foreach (var segment in catalogue.GetAllSegments().Values)
        {
            Log.Info($"segment {segment.Id}");
            unitsData.AddRange(segment.Buildings.Where(record => KindOf(record) is not (BuildingType.Unit or BuildingType.Road)
                && designs.GetItemDetails(record.Type).MinCoreLevel <= coreLevel));
        }

        foreach (var record in unitsData)
        {
            var item = designs.GetItemDetails(record.Type);
            if (PlacedCount(record.Type) > 0 || item.MinCoreLevel >= coreLevel)
                continue;
            if (PutCopy(record))
                PlayerXp.Instance.AddXp(item.XpReward, notify_levelup: true, this);
        }
    }

    /// <summary>Adds the rewards of the levels up to this one and takes away the price of every saved decoration of those levels,
    /// and saves the balance, never below nothing.</summary>
    /// <remarks>Far into the game the parts cost more than the levels' rewards and the small bonus that stands for the XP levels'
    /// pay: a player who bought them all has spent what came in, and owes nothing.</remarks>
    public void UpdateCoins(int coreLevel)
    {
        foreach (var level in levels.Rewards.Where(level => level.LevelNumber <= coreLevel))
            coins += level.BaseReward + CoinsPerLevelBeyondBase;
        foreach (var record in saved.GetBuildings().Where(record => record.BuildingType == BuildingType.Item))
        {
            var item = designs.GetItemDetails(record.Type);
            if (item.MinCoreLevel <= coreLevel)
                coins -= item.Price;
        }

        preferences.ResourcesData.Coins = Math.Max(0, coins);
    }

    /// <summary>The starting gems and the reward of every quest given so far, saved.</summary>
    public void UpdateGems(int coreLevel)
    {
        Gems = StartingGems + quests.Quests.Where(quest => quest.CoreLevel < coreLevel).Sum(quest => quest.RewardGem);
        preferences.ResourcesData.Gems = Gems;
    }

    /// <summary>Takes every placed building but the roads and the map's own off the map and back into the inventory.</summary>
    public void ClearMapBeforeStart()
    {
        var layer = Layer;
        var designsOnMap = designs.GetAllBuildings().Where(design => design is { BuildingType: not BuildingType.Road, isStatic: false });
        foreach (var design in designsOnMap)
        {
            foreach (var building in layer?.GetBuildings(design.Type)?.ToList() ?? [])
            {
                layer!.BuildingWantToStand(building, building.Position);
                layer.OnSellUnitClicked();
            }
        }
    }

    private int PlacedCount(int type) => Layer!.GetBuildings(type)?.Count ?? 0;

    // An area's record marks a road piece's first place as an Item too; what the piece is, its design record says.
    private BuildingType KindOf(UnitAbstractData record) => designs.GetDetails(record.Type).BuildingType;

    /// <summary>Places and saves a decoration of the record's type: on the record's cells when they are free, else on the nearest free
    /// cells, as the build shop would put it.</summary>
    private bool PutCopy(UnitAbstractData record)
    {
        var layer = Layer!;
        var cell = record.Position;
        var rotation = record.RotationDegree;
        if (layer.GetBuilding(record.Type) is { } standing)
        {
            (cell, rotation) = layer.GetAllowedPositionForItem(record.Type, standing);
            if (cell == new Point2INT(-1, -1))
            {
                Log.Warning($"No room is left for another decoration {record.Type}.");
                return false;
            }
        }

        layer.PutBuilding(new UnitAbstractData(record.Type, -1, cell, rotation) { BuildingType = BuildingType.Item }, save: true);
        return true;
    }
}
