using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Data;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Editing.Areas;

/// <summary>The designers' area types, read from their table when the map scene wakes and written back whole after every change.</summary>
/// <remarks>
/// The table is kept in the order of the area-type numbers, so that a saved change gives a small diff. A table that did not read whole
/// (a cell that is not a whole number, a packed cell that does not unpack, a number twice) is never written over: saving it would lose
/// the rows after the bad one, so every change is refused, with the bad row named, until the table is mended by hand.
/// </remarks>
/// <param name="areaTypeCSV">The table's name, under the design data's folder and without ".csv".</param>
public sealed class AreaTypeDatabase(string areaTypeCSV = AreaTypeDatabase.DefaultTable) : Component
{
    public const string DefaultTable = "area-types";
    public const string Folder = "/MetaGame/DesignData/";
    public const string AREA_TYPE_HEADER = "Area Type";
    public const string REQUIRED_XP_HEADER = "RequiredXpLevel";
    public const string AREA_DATA_HEADER = "Area Data";

    private readonly SortedDictionary<int, AreaType> areas = [];

    /// <summary>The map scene's store; null in any other scene.</summary>
    public static AreaTypeDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<AreaTypeDatabase>();

    /// <summary>The table's path from the content folder, without ".csv".</summary>
    public string areaTypeCSV { get; private set; } = areaTypeCSV;

    /// <summary>What kept the table from reading whole; null when it did, or when there was no table yet.</summary>
    public string? LoadProblem { get; private set; }

    /// <summary>The area types of a table's rows, in row order, and what is wrong with the first row that does not read, if any: the
    /// rows from that one on are not read. Of a number given twice, the first row's area type is kept.</summary>
    /// <param name="zoneOf">The region of a segment's cell; the map scene's zones when not given.</param>
    public static AreaTable ReadRows(IReadOnlyList<CsvRow> rows, Func<Point2INT, int>? zoneOf = null)
    {
        var types = new List<AreaType>();
        var seen = new HashSet<int>();
        var duplicates = 0;
        string? problem = null;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            AreaType area;
            try
            {
                var number = Whole(row, AREA_TYPE_HEADER);
                var level = Whole(row, REQUIRED_XP_HEADER);
                var data = row.TryGet(AREA_DATA_HEADER, out _) ? row.Text(AREA_DATA_HEADER) : "";
                area = AreaType.ParseArea(data.Length == 0 ? "" : Unpack(data), number, zoneOf);
                area.RequiredXPLevel = level;
            }
            catch (FormatException exception)
            {
                return new AreaTable(types, $"row {i + 1}: {exception.Message}", duplicates);
            }

            if (seen.Add(area.Type))
            {
                types.Add(area);
            }
            else
            {
                duplicates++;
                problem ??= $"row {i + 1}: the area type {area.Type} is given again";
            }
        }

        return new AreaTable(types, problem, duplicates);
    }

    /// <summary>The table's rows for these area types, in their order.</summary>
    public static List<CsvRow> Rows(IEnumerable<AreaType> types) => [.. types.Select(area => new CsvRow
    {
        [AREA_TYPE_HEADER] = area.Type,
        [REQUIRED_XP_HEADER] = area.RequiredXPLevel,
        [AREA_DATA_HEADER] = CompressionUtility.Instance.Compress(area.GetAreaJson()),
    })];

    /// <summary>A copy of the area type; none, with an error, when there is no such area type.</summary>
    public AreaType? GetAreaType(int type)
    {
        if (areas.TryGetValue(type, out var area))
            return area.Clone();
        Log.Error("Don't Have this area Type");
        return null;
    }

    public List<AreaType> GetAllAreaTypes() => [.. areas.Values.Select(area => area.Clone())];

    public int GetAreaTypeCount() => areas.Count;

    /// <summary>Adds an empty area type of level 0 and saves.</summary>
    public void AddArea(int newType)
    {
        if (!MayWrite())
            return;
        if (!areas.TryAdd(newType, new AreaType(newType)))
        {
            Log.Error("This Area Exists!");
            return;
        }

        Save();
    }

    /// <summary>Appends the segment and saves; false when the area type is missing or the table may not be written.</summary>
    public bool AddSegment(int type, Segment segment)
    {
        if (Held(type, "We Dont Have this area type!") is not { } area || !MayWrite())
            return false;
        area.AddSegmet(segment);
        return Save();
    }

    /// <summary>Removes the first segment of that id, if any, and saves; false when the area type is missing or the table may not be
    /// written.</summary>
    public bool RemoveSegment(int type, int id)
    {
        if (Held(type, "We Dont Have this area type!") is not { } area || !MayWrite())
            return false;
        if (area.Segments.FindIndex(segment => segment.Id == id) is var index and >= 0)
            area.Segments.RemoveAt(index);
        return Save();
    }

    /// <summary>Appends the building and saves; false when the area type is missing or the table may not be written.</summary>
    public bool AddBuilding(int type, UnitAbstractData building)
    {
        if (Held(type, "We Dont Have this area type!") is not { } area || !MayWrite())
            return false;
        area.AddBuilding(building);
        return Save();
    }

    /// <summary>The stored record itself, not a copy; none, with an error, when the area type or the id is missing.</summary>
    public UnitAbstractData? GetBuilding(int type, int id)
    {
        if (Held(type, "Don't Have this area Type") is not { } area)
            return null;
        var building = area.Buildings.Find(building => building.Id == id);
        if (building is null)
            Log.Error("Don't Have this Building ID SomeThingWrong in Area Database");
        return building;
    }

    /// <summary>Turns the building half round and saves; false for a road, which never turns, and for a missing area type or id.</summary>
    public bool RotateBuilding(int type, int id)
    {
        if (Held(type, "Don't Have this area Type") is not { } area)
            return false;
        if (area.Buildings.Find(building => building.Id == id) is not { } building)
        {
            Log.Error("Don't Have this Building ID SomeThing Wrong in Area Database");
            return false;
        }

        if (building.BuildingType == BuildingType.Road || !MayWrite())
            return false;
        building.RotationDegree = (building.RotationDegree + 180) % 360;
        return Save();
    }

    /// <summary>Removes the building of that id and saves; false when the area type is missing or the table may not be written.</summary>
    public bool RemoveBuilding(int type, int id)
    {
        if (Held(type, "Don't Have this area Type") is not { } area || !MayWrite())
            return false;
        area.Buildings.RemoveAll(building => building.Id == id);
        return Save();
    }

    protected override void Awake()
    {
        areaTypeCSV = Folder + areaTypeCSV;
        if (TextResource.Find(Stage.Content, areaTypeCSV.Trim('/')) is null)
            return;

        var (types, problem, duplicates) = ReadRows(CSVHelper.Read(areaTypeCSV));
        foreach (var area in types)
            areas[area.Type] = area;
        for (var i = 0; i < duplicates; i++)
            Log.Error("Duplicate Area Types");
        if (problem is null)
            return;
        LoadProblem = problem;
        Log.Error($"{areaTypeCSV}.csv did not read whole, at {problem}; it will not be saved until that row is mended.");
    }

    private static int Whole(CsvRow row, string column) =>
        row.TryGet(column, out var cell) && cell is int number
            ? number
            : throw new FormatException($"\"{column}\" holds \"{(cell is null ? "nothing" : row.Text(column))}\", not a whole number.");

    private static string Unpack(string packed)
    {
        try
        {
            return CompressionUtility.Instance.Decompress(packed);
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException)
        {
            throw new FormatException($"\"{AREA_DATA_HEADER}\" does not unpack: {exception.Message}", exception);
        }
    }

    private AreaType? Held(int type, string missing)
    {
        if (areas.TryGetValue(type, out var area))
            return area;
        Log.Error(missing);
        return null;
    }

    private bool MayWrite()
    {
        if (LoadProblem is null)
            return true;
        Log.Error($"The area types are not saved: {areaTypeCSV}.csv did not read whole, at {LoadProblem}. Mend that row first.");
        return false;
    }

    private bool Save()
    {
        CSVHelper.Write(areaTypeCSV, Rows(areas.Values));
        return true;
    }
}

/// <summary>What a table of area types reads as: the area types of its rows, what stopped it reading whole, and how many rows repeated
/// a number.</summary>
public sealed record AreaTable(List<AreaType> Types, string? Problem, int Duplicates);
