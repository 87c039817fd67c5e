using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Town.World.Editing.MapEditor;

/// <summary>The map editor's painter of the access map: a tinted tile over every cell, a click or a held stroke paints, and a save
/// writes the design file.</summary>
/// <remarks>
/// It starts from the world's outline (1 inside it, 0 outside) with the design file's rows over it. A click paints the cell nearest the
/// pointer, halves going to the even cell; a drag paints only while the space bar is held, which also keeps the camera still.
/// </remarks>
public sealed class WorldTileManager(
    ContentStore content,
    LayerManager layers,
    IsoWorldManager iso,
    string mapPath = WorldTileManager.DefaultMapPath) : Component
{
    /// <summary>The access map's design file under the content folder, without its extension.</summary>
    public const string DefaultMapPath = "MetaGame/WorldMap/access-map";

    /// <summary>The picture of a value without a definition of its own, which the fallback colours tint.</summary>
    public const string DefaultTile = "town/editor/tile";

    /// <summary>Where the painted tiles lie: over the ground's roads and under the locked areas.</summary>
    public static readonly Sorting TileSorting = new(SortingLayer.Ground, 90);

    private Sprite?[,] _grid = new Sprite?[0, 0];
    private int[,] _mapValues = new int[0, 0];
    private Node? _tiles;
    private InputHandler? _joined;

    /// <summary>The pointer events of the map; the town's own when not set before the painter starts.</summary>
    public InputHandler? input { get; set; }

    public string defaultTile { get; init; } = DefaultTile;

    /// <summary>The look of each value that has one; the first definition of a value wins.</summary>
    public IReadOnlyList<TileDefinition> otherTiles { get; init; } = DefaultTiles;

    /// <summary>The island's values, tinted lightly enough that the island shows through.</summary>
    public static IReadOnlyList<TileDefinition> DefaultTiles { get; } =
    [
        new(0, DefaultTile, Color.Parse("#0c2c5533")),
        new(1, DefaultTile, Color.Parse("#fffaea55")),
        new(10, DefaultTile, Color.Parse("#0b8f9f80")),
        new(11, DefaultTile, Color.Parse("#e8503aa0")),
        new(13, DefaultTile, Color.Parse("#a5ee52a0")),
        new(21, DefaultTile, Color.Parse("#c47a12a0")),
        new(22, DefaultTile, Color.Parse("#24589aa0")),
        new(25, DefaultTile, Color.Parse("#6b3a08a0")),
    ];

    /// <summary>Paints only while set.</summary>
    public bool active { get; set; } = true;

    /// <summary>The value that a click paints.</summary>
    public int SelectedType { get; private set; } = 1;

    /// <summary>The design file, under the content folder.</summary>
    public string MapFile { get; } = mapPath.Trim('/') + ".xml";

    public int Width => _mapValues.GetLength(0);

    public int Height => _mapValues.GetLength(1);

    /// <summary>Whether the space bar is down: a drag then paints instead of panning.</summary>
    public static bool IsStrokeKeyHeld => Stage.Current.Input.IsHeld(Key.Space);

    /// <summary>The value that a cell holds now.</summary>
    public int ValueAt(int x, int y) => _mapValues[x, y];

    /// <summary>The tile shown on a cell; none before the painter starts.</summary>
    public Sprite? TileAt(int x, int y) => _grid[x, y];

    public void ChangeSelectedTile(int type) => SelectedType = type;

    /// <summary>Sets a cell's value; a cell off the grid is left alone.</summary>
    public void ChangeValueAt(int x, int y, int val)
    {
        if (Contains(x, y))
            _mapValues[x, y] = val;
    }

    /// <summary>Shows a cell with the look of a value: its definition's, or the default tile in the value's fallback colour.</summary>
    public void DrawTileAt(int x, int y, int type)
    {
        if (!Contains(x, y) || _grid[x, y] is not { } tile)
            return;

        var (picture, color) = Look(type);
        tile.Picture = picture;
        tile.Tint = color;
    }

    /// <summary>The look of a value.</summary>
    public (string Picture, Color Color) Look(int type) =>
        otherTiles.FirstOrDefault(definition => definition.tileType == type) is { sprite: not null } found
            ? (found.sprite, found.color)
            : (defaultTile, FallbackColor(type));

    /// <summary>The colour of a value that has no definition.</summary>
    public static Color FallbackColor(int type) => type switch
    {
        0 => Color.Black,
        1 => Color.White,
        2 => new Color(0, 1, 0),
        3 => new Color(0, 0, 1),

        // So the design tool has it: a red far over the top, which shows as plain red.
        4 => new Color(128, 0, 0),
        _ => Color.Black,
    };

    /// <summary>Writes the design file from the values, replacing it.</summary>
    public void SaveToXml()
    {
        content.WriteText(MapFile, AccessMapFile.Write(_mapValues));
        Log.Info("Saved finished!");
    }

    /// <summary>
    /// Whether an area's footprint may stand with its first cell at (x, y): every covered cell lies on the grid and holds 0, 1, 3, 4 or
    /// 10. Cells that the footprint does not cover are not looked at.
    /// </summary>
    public bool CanSit(int x, int y, IReadOnlyList<IReadOnlyList<int>> rows)
    {
        var side = rows.Count;
        for (var i = 0; i < side; i++)
        {
            for (var j = 0; j < side; j++)
            {
                if (j >= rows[i].Count || rows[i][j] != 1)
                    continue;
                if (!Contains(x + i, y + j) || _mapValues[x + i, y + j] is not (0 or 1 or 3 or 4 or 10))
                    return false;
            }
        }

        return true;
    }

    /// <summary>The cell nearest a point of the screen, halves going to the even cell.</summary>
    public Point2INT CellUnder(Vector2 screenPoint) => new(iso.CartToIso(Stage.Camera.ScreenToWorld(screenPoint)), rounded: true);

    protected override void Awake()
    {
        var world = WorldSpecifications.Instance;
        (_grid, _mapValues) = (new Sprite?[world.gridWidth, world.gridHeight], new int[world.gridWidth, world.gridHeight]);
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
                _mapValues[x, y] = layers.IsInWorld(new Point2INT(x, y)) ? 1 : 0;
        }

        AccessMapFile.Read(content.ReadText(MapFile), _mapValues);
    }

    protected override void Start()
    {
        _joined = input ??= CameraMoveHandler.Instance?.input;
        if (_joined is not null)
        {
            _joined.OnPointerClicked += OnClick;
            _joined.OnDragging += OnDragging;
        }

        _tiles = Node.Add(new CullingGroup { Name = "Tiles" });
        var size = new Vector2(iso.tileWidth, iso.tileHeight);
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                _grid[x, y] = _tiles.Add(new Sprite(defaultTile)
                {
                    Name = $"({x}, {y})",
                    Size = size,
                    Pivot = new Vector2(0.5f, 0),
                    Position = iso.IsoToCart(new Point2INT(x, y)),
                    Sorting = TileSorting,
                });
                DrawTileAt(x, y, _mapValues[x, y]);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_joined is null)
            return;
        _joined.OnPointerClicked -= OnClick;
        _joined.OnDragging -= OnDragging;
    }

    private void OnClick(PointerEvent pointer)
    {
        if (active)
            Paint(CellUnder(pointer.Position));
    }

    private void OnDragging(PointerEvent pointer)
    {
        if (active && IsStrokeKeyHeld)
            Paint(CellUnder(pointer.Position));
    }

    private void Paint(Point2INT cell)
    {
        if (!Contains(cell.x, cell.y))
            return;
        ChangeValueAt(cell.x, cell.y, SelectedType);
        DrawTileAt(cell.x, cell.y, SelectedType);
    }

    private bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;
}
