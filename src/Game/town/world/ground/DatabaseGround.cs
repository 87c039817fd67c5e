using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Data;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Ground;

/// <summary>
/// The store of the ground map: built from the design text and the access map on the first visit, kept under "12345-GroundMap" as
/// one letter per cell, and handed decoded to the ground layer.
/// </summary>
/// <remarks>
/// The letter of a tile is 'A' + 5 × kind + subtype, in lower case on a border; cell (x, y) is letter x × height + y. Roads the player
/// lays are saved as buildings and laid again on every visit, so later changes live only in memory.
/// </remarks>
public sealed class DatabaseGround : Component
{
    public const string userid = "12345";
    public const int tile_subtypes_num = 5;
    public const string DefaultInitialMapPath = "MetaGame/WorldMap/GroundMap";
    public const string _groundMapKey = userid + "-GroundMap";

    private TileAbs[,] _grid = new TileAbs[0, 0];
    private int[,] _codeIdxDictionary = new int[0, 0];
    private StringBuilder _codedMap = new();
    private bool _isGridSet;
    private readonly Func<string, string?> readSaved;
    private readonly Action<string, string> writeSaved;
    private readonly Func<string?> initialMapText;
    private readonly BackgroundLayer background;
    private readonly TileAbs defaultTile;
    private readonly int width;
    private readonly int height;

    /// <summary>The map scene's store, over the saved preferences and the initial map of the content folder.</summary>
    public DatabaseGround(PreferencesManager preferences, ContentStore content, BackgroundLayer background, TileAbs defaultTile = default)
        : this(
            preferences.GetText,
            preferences.SetText,
            () => TextResource.Find(content, DefaultInitialMapPath),
            background,
            defaultTile,
            WorldSpecifications.Instance.gridWidth,
            WorldSpecifications.Instance.gridHeight)
    {
    }

    private DatabaseGround(
        Func<string, string?> readSaved,
        Action<string, string> writeSaved,
        Func<string?> initialMapText,
        BackgroundLayer background,
        TileAbs defaultTile,
        int width,
        int height)
    {
        this.readSaved = readSaved;
        this.writeSaved = writeSaved;
        this.initialMapText = initialMapText;
        this.background = background;
        this.defaultTile = defaultTile;
        this.width = width;
        this.height = height;
    }

    /// <summary>The map scene's store; null in any other scene.</summary>
    public static DatabaseGround? Instance => Stage.Current.Scenes.Scene.Lookup<DatabaseGround>();

    public bool IsGridSet => _isGridSet;

    /// <summary>A store of the given size over a saved text's reader and writer and the initial map's text.</summary>
    public static DatabaseGround Over(
        Func<string, string?> readSaved,
        Action<string, string> writeSaved,
        Func<string?> initialMapText,
        BackgroundLayer background,
        TileAbs defaultTile,
        int width,
        int height) => new(readSaved, writeSaved, initialMapText, background, defaultTile, width, height);

    /// <summary>The coded map as it stands, changes of this visit included.</summary>
    public string CodedMap => _codedMap.ToString();

    /// <summary>The tile array, which the ground layer shares; a 1 by 1 array, with an error, before the store is set.</summary>
    public TileAbs[,] GetGroundGrid()
    {
        if (_isGridSet)
            return _grid;
        Log.Error("Grid get when not set!");
        return new TileAbs[1, 1];
    }

    /// <summary>Replaces the cell's letter in the coded map; the saved record is left as it was.</summary>
    public void ChangeTileAt(Point2INT cell, TileAbs tile)
    {
        if (!Contains(cell))
            return;
        var index = _codeIdxDictionary[cell.x, cell.y];
        if (index >= 0 && index < _codedMap.Length)
            _codedMap[index] = EncodeTileAbsToChar(tile);
    }

    /// <summary>Writes the coded map as it stands under the key.</summary>
    public void SaveNewGround() => writeSaved(_groundMapKey, Record(CodedMap));

    public static char EncodeTileAbsToChar(TileAbs tile)
    {
        var letter = (char)('A' + (tile_subtypes_num * (int)tile.type) + tile.subType);
        return tile.IsBorder ? char.ToLowerInvariant(letter) : letter;
    }

    public static TileAbs DecodeCharToTileAbs(char letter)
    {
        var value = char.ToUpperInvariant(letter) - 'A';
        return new TileAbs((TileType)(value / tile_subtypes_num), value % tile_subtypes_num, char.IsLower(letter));
    }

    /// <summary>The saved record of a coded map.</summary>
    public static string Record(string codedMap) =>
        CompactJson.Write(new JsonObject { ["map"] = CompressionUtility.Instance.Compress(codedMap) });

    /// <summary>Writes the lines of the initial ground map onto the grid, later lines over earlier ones; bad lines are skipped.</summary>
    /// <exception cref="FormatException">A number field is not an integer.</exception>
    public static void ApplyInitialMapText(string text, TileAbs[,] grid)
    {
        foreach (var raw in text.Split('\n'))
        {
            var fields = raw.Trim().Split(' ');
            if (fields.Length < 6 || Kind(fields[0]) is not { } kind)
                continue;

            var numbers = fields[1..6].Select(Number).ToArray();
            WriteRun(grid, new TileAbs(kind, numbers[0]), new Point2INT(numbers[1], numbers[2]), new Point2INT(numbers[3], numbers[4]));
        }
    }

    /// <summary>Loads the saved map, or builds and saves the initial one when there is none or it does not fit.</summary>
    public void Setup()
    {
        Log.Info("===========> Enter to new world <============");
        _grid = new TileAbs[width, height];
        _codeIdxDictionary = new int[width, height];
        _isGridSet = false;
        if (readSaved(_groundMapKey) is { } saved && TryLoad(saved))
            return;

        BuildInitialMap();
        writeSaved(_groundMapKey, Record(CodedMap));
    }

    protected override void Start() => Setup();

    private bool TryLoad(string saved)
    {
        if (SavedMap(saved) is not { } coded)
        {
            Log.Warning($"The saved {_groundMapKey} cannot be read; the initial map is built again.");
            return false;
        }

        if (coded.Length != width * height)
            return false;
        if (!coded.All(char.IsAsciiLetter))
        {
            Log.Warning($"The saved {_groundMapKey} holds more than letters; the initial map is built again.");
            return false;
        }

        _codedMap = new StringBuilder(coded);
        Decode();
        _isGridSet = true;
        return true;
    }

    private static string? SavedMap(string saved)
    {
        try
        {
            var map = JsonNode.Parse(saved)?["map"]?.GetValue<string>();
            return map is not null && CompressionUtility.Instance.TryDecompress(map, out var text) ? text : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private void Decode()
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                _codeIdxDictionary[x, y] = (x * height) + y;
                _grid[x, y] = DecodeCharToTileAbs(_codedMap[(x * height) + y]);
            }
        }
    }

    private void BuildInitialMap()
    {
        if (initialMapText() is { } text)
            ApplyInitialMapText(text, _grid);
        foreach (var cell in background.GetAllMainRoadPoints())
            SetIfInside(cell, new TileAbs(TileType.Road, 0));
        foreach (var cell in background.GetAllWaterPoints())
            SetIfInside(cell, new TileAbs(TileType.Sea, 0));

        var coded = new StringBuilder(width * height);
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (_grid[x, y] == new TileAbs(TileType.Ground, 0))
                    _grid[x, y] = defaultTile;
                _codeIdxDictionary[x, y] = coded.Length;
                coded.Append(EncodeTileAbsToChar(_grid[x, y]));
            }
        }

        _codedMap = coded;
        _isGridSet = true;
    }

    private void SetIfInside(Point2INT cell, TileAbs tile)
    {
        if (Contains(cell))
            _grid[cell.x, cell.y] = tile;
    }

    private bool Contains(Point2INT cell) => cell.x >= 0 && cell.y >= 0 && cell.x < _grid.GetLength(0) && cell.y < _grid.GetLength(1);

    private static int Number(string field) => int.Parse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static TileType? Kind(string token) => token switch
    {
        "Ground" => TileType.Ground,
        "Road" => TileType.Road,
        "SingleTile" => TileType.Sea,
        _ => null,
    };

    private static void WriteRun(TileAbs[,] grid, TileAbs tile, Point2INT from, Point2INT to)
    {
        if (from.x != to.x && from.y != to.y)
            return;

        var step = Point2INT.Direction(from, to);
        for (var cell = from; ; cell += step)
        {
            if (cell.x >= 0 && cell.y >= 0 && cell.x < grid.GetLength(0) && cell.y < grid.GetLength(1))
                grid[cell.x, cell.y] = tile;
            if (cell == to)
                break;
        }
    }
}
