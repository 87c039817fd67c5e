using System.Xml;
using System.Xml.Linq;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Town.World.Data;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Properties;

/// <summary>
/// The map scene's records of the building types, by type id: the scene's own records, completed from the design data when the
/// scene wakes. Look-ups hand out the records themselves, so that all buildings of a type share one.
/// </summary>
/// <param name="scene">The scene's records; without them, a copy of every record of the design data, with no template.</param>
public sealed class PropertiseDatabase(PropertiesContainer container, BuildingTemplates? scene = null) : Component
{
    public const string besideSeaXml = "MetaGame/DesignData/BesideSea/";

    private Dictionary<int, int>? item_lookupDic;
    private Dictionary<int, int>? unit_lookupDic;

    /// <summary>The map scene's records; null in any other scene.</summary>
    public static PropertiseDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<PropertiseDatabase>();

    public ItemProperties[] items { get; } = [.. scene?.Items ?? container.Items.Select(item => (ItemProperties)item.Clone())];

    public UnitProperties[] units { get; } = [.. scene?.Units ?? container.Units.Select(unit => (UnitProperties)unit.Clone())];

    public bool IsSet { get; private set; }

    /// <summary>The item record of the type, else the unit record; a placeholder of type -1 for neither.</summary>
    public Properties GetDetails(int type)
    {
        if (Item(type, "Get MapItem details before setup!") is { } item)
            return item;
        return UnitOrNone(type) ?? Missing(new Properties(-1), "Unit", type);
    }

    /// <summary>The item record; for a type that no item has, a new one of type -1, with nothing logged.</summary>
    public ItemProperties GetItemDetails(int type) => Item(type, "Get Item details before setup!") ?? new ItemProperties(-1);

    public Point2INT GetItemSize(int type) =>
        Item(type, "Item unit details before setup!")?.Size ?? Missing(new Point2INT(-1, -1), "Item", type);

    public bool IsItemStatic(int type) => Item(type, "Get Item details before setup!")?.isStatic ?? Missing(false, "Item", type);

    public string GetItemTitle(int type) => Item(type, "Get Item details before setup!")?.Title ?? Missing("", "Item", type);

    public string GetItemName(int type) => Item(type, "Get Item details before setup!")?.Name ?? Missing("", "Item", type);

    public Func<Node>? GetItemTemplate(int type) => Item(type, null) is { } item ? item.Template : Missing<Func<Node>?>(null, "Item", type);

    public UnitProperties GetUnitDetails(int type) =>
        Unit(type, "Get Unit details before setup!") ?? Missing(new UnitProperties(-1), "Unit", type);

    public Point2INT GetUnitSize(int type) =>
        Unit(type, "Get Unit details before setup!")?.Size ?? Missing(new Point2INT(-1, -1), "Unit", type);

    public bool IsUnitStatic(int type) => Unit(type, "Item unit details before setup!")?.isStatic ?? Missing(false, "Unit", type);

    public string GetUnitTitle(int type) => Unit(type, "Get unit details before setup!")?.Title ?? Missing("", "Unit", type);

    public string GetUnitName(int type) => Unit(type, "Get Unit details before setup!")?.Name ?? Missing("", "Unit", type);

    public Func<Node>? GetUnitTemplate(int type) => Unit(type, null) is { } unit ? unit.Template : Missing<Func<Node>?>(null, "unit", type);

    public bool IsUnitExists(int type) => Unit(type, null) is not null;

    public bool IsItemExists(int type) => Item(type, null) is not null;

    /// <summary>The sounds of the unit type, else of the item type.</summary>
    /// <exception cref="KeyNotFoundException">Neither has the type.</exception>
    public List<AudioItem>? GetBuildingAudio(int type) =>
        (Unit(type, null) ?? (Properties?)Item(type, null) ?? throw new KeyNotFoundException($"No building has the type {type}.")).audio;

    /// <summary>Every item record, then every unit record, duplicates included.</summary>
    public List<Properties> GetAllBuildings() => [.. items, .. units];

    public List<ItemProperties> GetZoneItems(int zone) => [.. items.Where(item => item.Zone == zone)];

    public List<ItemProperties> GetItemDetailsOnLevel(int level) => [.. items.Where(item => item.MinCoreLevel == level)];

    public void Init()
    {
    }

    /// <exception cref="FormatException">A beside-sea grid is malformed: the records after it keep their scene values.</exception>
    protected override void Awake()
    {
        item_lookupDic = [];
        unit_lookupDic = [];
        for (var i = 0; i < items.Length; i++)
        {
            if (!item_lookupDic.TryAdd(items[i].Type, i))
                Log.Error($"Duplicate unit type: {items[i].Type}, {items[i].Name}");
        }

        foreach (var entry in container.Items)
        {
            if (!item_lookupDic.TryGetValue(entry.Type, out var a))
                continue;
            var item = items[a];
            (item.Name, item.Price, item.XpReward, item.MinCoreLevel) = (entry.Name, entry.Price, entry.XpReward, entry.MinCoreLevel);
            (item.Type, item.Zone, item.Width, item.Height) = (entry.Type, entry.Zone, entry.Width, entry.Height);
            (item.Title, item.placementType) = (entry.Title, entry.placementType);
            ApplyPlacement(item);
        }

        for (var i = 0; i < units.Length; i++)
        {
            units[i].levels = [];
            if (!unit_lookupDic.TryAdd(units[i].Type, i))
                Log.Error($"Duplicate unit type: {units[i].Type}");
        }

        foreach (var entry in container.Units)
        {
            if (!unit_lookupDic.TryGetValue(entry.Type, out var a))
                continue;
            var unit = units[a];
            (unit.Name, unit.Type, unit.Width, unit.Height) = (entry.Name, entry.Type, entry.Width, entry.Height);
            unit.placementType = entry.placementType;
            ApplyPlacement(unit);
        }

        IsSet = true;
    }

    /// <summary>Gives the record its sit matrix: all ground, all sea, or as its beside-sea grid says.</summary>
    private static void ApplyPlacement(Properties record)
    {
        record.SitMatrix = NewMatrix(record, TileType.Ground);
        if (record.placementType == PlacementType.BesideSea)
            ModifyUnitMatrixXML(record);
        else if (record.placementType == PlacementType.Sea)
            record.SitMatrix = NewMatrix(record, TileType.Sea);
    }

    /// <summary>Reads "MetaGame/DesignData/BesideSea/{type}_{Name}": a "Grid" of "Row"s, one per x offset, 1 for a sea cell.</summary>
    private static void ModifyUnitMatrixXML(Properties record)
    {
        var name = $"{besideSeaXml}{record.Type}_{record.Name}";
        XDocument document;
        try
        {
            document = XDocument.Parse(TextResource.Read(Stage.Current.Content, name));
        }
        catch (XmlException exception)
        {
            throw new FormatException($"{name}: {exception.Message}", exception);
        }

        if (document.Root is not { Name.LocalName: "Grid" } grid)
            throw new FormatException($"{name}: the top element must be \"Grid\".");
        var rows = grid.Elements("Row").Select(row => row.Value).ToList();
        if (rows.Count > record.Width || rows.Any(row => row.Length > record.Height))
            throw new FormatException($"{name}: the grid is larger than {record.Width} by {record.Height}.");

        var matrix = NewMatrix(record, TileType.Ground);
        for (var i = 0; i < rows.Count; i++)
        {
            for (var j = 0; j < rows[i].Length; j++)
            {
                if (!char.IsAsciiDigit(rows[i][j]))
                    throw new FormatException($"{name}: row {i} holds \"{rows[i][j]}\", not a digit.");
                matrix[i, j] = rows[i][j] == '1' ? TileType.Sea : TileType.Ground;
            }
        }

        record.SitMatrix = matrix;
    }

    private static TileType[,] NewMatrix(Properties record, TileType kind)
    {
        var matrix = new TileType[Math.Max(0, record.Width), Math.Max(0, record.Height)];
        for (var x = 0; x < matrix.GetLength(0); x++)
        {
            for (var y = 0; y < matrix.GetLength(1); y++)
                matrix[x, y] = kind;
        }

        return matrix;
    }

    private ItemProperties? Item(int type, string? beforeSetup) =>
        Lookup(item_lookupDic, beforeSetup) is { } map && map.TryGetValue(type, out var index) ? items[index] : null;

    private UnitProperties? Unit(int type, string? beforeSetup) =>
        Lookup(unit_lookupDic, beforeSetup) is { } map && map.TryGetValue(type, out var index) ? units[index] : null;

    private UnitProperties? UnitOrNone(int type) => Unit(type, null);

    /// <summary>The map of a look-up; before set-up the message is logged, and before the object wakes there is no map at all.</summary>
    private Dictionary<int, int> Lookup(Dictionary<int, int>? map, string? beforeSetup)
    {
        if (!IsSet && beforeSetup is not null)
            Log.Error(beforeSetup);
        return map ?? throw new InvalidOperationException("The building records are looked up before the map scene has woken.");
    }

    private static T Missing<T>(T neutral, string kind, int type)
    {
        Log.Error($"{kind} with type {type} not found!");
        return neutral;
    }
}
