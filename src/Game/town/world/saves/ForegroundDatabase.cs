using System.Text.Json.Nodes;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Saves;

/// <summary>
/// The player's placed buildings and the inventory of those put away, loaded when the map starts and saved whole after every change.
/// </summary>
/// <remarks>It has no set-up signal: the building layer starts after it, and its other readers ask <see cref="IsSet"/>.</remarks>
public sealed class ForegroundDatabase(PreferencesManager preferences, GameController game, ISegmentBuildingEdits? segments = null)
    : Component
{
    public const string _unitKey = "12345-Units";
    public const string _inventoryKey = "Inventory";
    public const string ZONE_FIELD_NAME = BuildingRecordJson.ZONE_FIELD_NAME;

    private readonly List<UnitAbstractData> _buildings = [];
    private readonly OrderedDictionary<int, int> _inventory = [];

    /// <summary>Raised for every building added, with its type and id.</summary>
    public event Action<BuildingIdentity>? onAddNewUnit;

    /// <summary>The map scene's store; null in any other scene.</summary>
    public static ForegroundDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<ForegroundDatabase>();

    public bool IsSet { get; private set; }

    /// <summary>A record that stands for no building: type and id -1 at (-1, -1).</summary>
    public static UnitAbstractData Missing => new(-1, -1);

    /// <summary>A new list of the stored records themselves: changing one changes the store.</summary>
    public List<UnitAbstractData> GetBuildings() => CheckSet("Units get before setup!") ? [.. _buildings] : [];

    /// <summary>Copies of the records of one type.</summary>
    public List<UnitAbstractData> GetBuildings(int type) =>
        CheckSet("Units get before setup!") ? [.. _buildings.Where(record => record.Type == type).Select(record => record.Copy())] : [];

    public int GetBuildingCount(int type) => CheckSet("Units get before setup!") ? _buildings.Count(record => record.Type == type) : 0;

    public UnitAbstractData GetFirstBuildingOfType(int type)
    {
        if (!CheckSet("Units get before setup!"))
            return Missing;
        return _buildings.Find(record => record.Type == type) ?? NotFound($"Unit with type {type} doesn't exist in world");
    }

    /// <summary>Copies of the records whose region is <paramref name="zone"/>, a region id as the records keep it.</summary>
    public List<UnitAbstractData> GetAllSameRegionBuildings(int zone) =>
        CheckSet("Units get before setup!") ? [.. _buildings.Where(record => record.Region == zone).Select(record => record.Copy())] : [];

    public UnitAbstractData GetBuilding(BuildingIdentity identity)
    {
        if (!CheckSet("Building get before setup!"))
            return Missing;
        return _buildings.Find(record => record.Identity == identity) ?? NotFound($"{identity} doesn't exist in world");
    }

    public UnitAbstractData GetBuilding(int id)
    {
        if (!CheckSet("Building get before setup!"))
            return Missing;
        return _buildings.Find(record => record.Id == id) ?? NotFound($"Building with id {id} doesn't exist in world");
    }

    /// <summary>How many buildings of the type have at least the level; before set-up, counts what it holds.</summary>
    public int NumberOfBuildings(int type, int level)
    {
        CheckSet("Building get before setup!");
        return _buildings.Count(record => record.Type == type && record.Level >= level);
    }

    /// <summary>1 when a building of the type has the level, 0 when there are some but none has it, -1 when there is none.</summary>
    public int ExistBuilding(int type, int level)
    {
        if (!CheckSet("buidling existance get before setup!"))
            return -1;
        var ofType = _buildings.Where(record => record.Type == type).ToList();
        return ofType.Count == 0 ? -1 : ofType.Exists(record => record.Level >= level) ? 1 : 0;
    }

    public Point2INT GetBuildingPosition(int type, int id)
    {
        if (!CheckSet("Unit Position get before setup!"))
            return new Point2INT(-1, -1);
        return _buildings.Find(record => record.Type == type && record.Id == id)?.Position ?? new Point2INT(-1, -1);
    }

    public BuildingType GetBuidlingType(int id)
    {
        if (!CheckSet("Units Finish time get before setup!"))
            return BuildingType.None;
        return _buildings.Find(record => record.Id == id)?.BuildingType ?? BuildingType.None;
    }

    /// <summary>A record drawn at random; without roads, one that is not a road. None when there is no such record.</summary>
    /// <remarks>Drawn from the looks' stream: it chooses what a walker looks at, whenever the walker happens to look about.</remarks>
    public UnitAbstractData RandomBuilding(bool withRoads)
    {
        var candidates = withRoads ? _buildings : _buildings.FindAll(record => record.BuildingType != BuildingType.Road);
        return candidates.Count == 0 ? Missing : candidates[Dice.Cosmetic.Next(candidates.Count)];
    }

    public int InventoryCount(int type) => _inventory.GetValueOrDefault(type);

    /// <summary>Adds a record and saves. The gem flag is not used.</summary>
    public void AddNewBuilding(UnitAbstractData record, bool gem = false)
    {
        _buildings.Add(record);
        onAddNewUnit?.Invoke(record.Identity);
        if (game.EditMode)
            segments?.AddBuildingToSegment(record.Copy());
        SaveNewMap();
    }

    /// <summary>Moves the stored record of the building's type and id, and takes its rotation and the zone of the new cell.</summary>
    public void ChangeBuildingPosition(UnitAbstractData record, Point2INT newCell, int newZone)
    {
        if (game.EditMode)
            segments?.ChangeBuildingPosition(record.Copy(), newCell);
        if (_buildings.Find(stored => stored.Type == record.Type && stored.Id == record.Id) is { } found)
        {
            found.Position = newCell;
            found.RotationDegree = record.RotationDegree;
            found.Region = newZone;
        }

        SaveNewMap();
    }

    /// <summary>Puts a building away: its record goes, and its type's inventory count rises by one.</summary>
    public void DeleteItem(int type, int id)
    {
        if (_buildings.Find(record => record.Type == type && record.Id == id) is not { } found)
            return;

        if (game.EditMode)
            segments?.RemoveBuildingFromSegment(found.Copy());
        _buildings.Remove(found);
        IncreaseInventoryCount(type);
        SaveNewMap();
    }

    public void IncreaseInventoryCount(int type)
    {
        _inventory[type] = _inventory.GetValueOrDefault(type) + 1;
        SaveNewInventory();
    }

    /// <summary>Takes one from the type's count, which may fall below zero when there was none to take.</summary>
    public void DecreaseInventoryCount(int type)
    {
        _inventory[type] = _inventory.GetValueOrDefault(type) - 1;
        SaveNewInventory();
    }

    /// <summary>Sets a part's variation; its unlocked flag only ever turns on. Saves even when nothing matched.</summary>
    public void ChangeVariation(int id, int unitType, int partType, int variation, bool unlocked)
    {
        if (_buildings.Find(record => record.Id == id && record.Type == unitType) is { } unit)
        {
            var index = unit.unitItems.FindIndex(part => part.type == partType);
            if (index >= 0)
                unit.unitItems[index] = new UnitItemAbstractData(partType, variation, unlocked || unit.unitItems[index].isUnlocked);
        }

        SaveNewMap();
    }

    public void UnlockUnitItem(int id, int unitType, int partType) => ChangeVariation(id, unitType, partType, 1, true);

    /// <summary>Turns every record with the id; saves nothing, and nothing in the game calls it.</summary>
    public void Rotate(int id, int degree)
    {
        foreach (var record in _buildings.Where(record => record.Id == id))
            record.RotationDegree = degree;
    }

    /// <summary>Writes "12345-Units" whole; nothing in edit mode.</summary>
    public void SaveNewMap()
    {
        if (!game.EditMode)
            preferences.SetText(_unitKey, UnitsText(_buildings));
    }

    /// <summary>Writes "Inventory" whole; nothing in edit mode.</summary>
    public void SaveNewInventory()
    {
        if (game.EditMode)
            return;
        var entries = _inventory.Select(entry => (JsonNode)new JsonObject { ["type"] = entry.Key, ["count"] = entry.Value });
        preferences.SetText(_inventoryKey, CompactJson.Write(new JsonObject { ["inventory"] = new JsonArray([.. entries]) }));
    }

    /// <summary>The saved form of a list of buildings.</summary>
    public static string UnitsText(IEnumerable<UnitAbstractData> buildings) =>
        CompactJson.Write(new JsonObject { ["units"] = new JsonArray([.. buildings.Select(BuildingRecordJson.Unit)]) });

    protected override void Start()
    {
        Log.Info("<color=green>Reload DB Foreground</color>");
        _buildings.Clear();
        _inventory.Clear();
        IsSet = false;
        if (!game.EditMode)
        {
            Load(_inventoryKey, ReadInventory, SaveNewInventory);
            Load(_unitKey, text => _buildings.AddRange(BuildingRecordJson.ReadArray(text, "units")), SaveNewMap);
        }

        IsSet = true;
    }

    /// <summary>Reads a record, or writes the empty one. One that cannot be read is kept aside, and the town goes on without it.</summary>
    private void Load(string key, Action<string> read, Action writeEmpty)
    {
        if (preferences.GetText(key) is not { } text)
        {
            writeEmpty();
            return;
        }

        try
        {
            read(text);
        }
        catch (FormatException exception)
        {
            Log.Warning($"The saved {key} cannot be read ({exception.Message}); it is kept as {preferences.KeepAside(key)}.");
            writeEmpty();
        }
    }

    private void ReadInventory(string text)
    {
        foreach (var entry in BuildingRecordJson.ReadObjects(text, "inventory"))
        {
            if (!_inventory.TryAdd(BuildingRecordJson.Number(entry, "type", -1), BuildingRecordJson.Number(entry, "count", 0)))
                Log.Error("Duplicate inventory items");
        }
    }

    private bool CheckSet(string message)
    {
        if (!IsSet)
            Log.Error(message);
        return IsSet;
    }

    private static UnitAbstractData NotFound(string message)
    {
        Log.Error(message);
        return Missing;
    }
}
