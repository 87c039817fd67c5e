using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Setup;

namespace Pebblemoor.Town.World.Ground;

/// <summary>Raised for a road tile that the ground gains.</summary>
public delegate void AddRoad(Point2INT pos, TileAbs road);

/// <summary>Raised for a road tile that the ground loses.</summary>
public delegate void DeleteRoad(Point2INT p, TileAbs road);

/// <summary>
/// The visible ground: the store's tile grid, each cell's picture chosen from its eight neighbours, and the road operations that road
/// pieces call while they are lifted, dragged, dropped or removed.
/// </summary>
/// <remarks>
/// Plain ground and plain sea show no picture of their own: the island's art shows through. A cell gets its sprite the first time it
/// shows something, under a culling group, so a frame draws only the cells in view.
/// </remarks>
public sealed class GroundLayer(DatabaseGround store, BackgroundLayer background, GameController game, IRoadNetwork? roads = null)
    : Component
{
    // The neighbours in the order of their flags: front, left, back, right, then frontRight, frontLeft, backLeft, backRight.
    private static readonly int[] dx = [1, 0, -1, 0, 1, 1, -1, -1];
    private static readonly int[] dy = [0, 1, 0, -1, -1, 1, 1, -1];

    // The town's art is drawn at 100 pixels to a world unit, so a road tile's 256 pixels span the tile's 2.56 units.
    private const float ArtPixelsPerUnit = 100;

    private readonly SetupSignal _onGridSetupComplete = new(keepsLateSubscribers: false);
    private Grid<TileAbs> _layerGrid = new(0, 0);
    private string?[,] _pictures = new string?[0, 0];
    private bool[,] _flips = new bool[0, 0];
    private Sprite?[,] _tiles = new Sprite?[0, 0];

    public event AddRoad? addRoadEvent;

    public event DeleteRoad? deleteRoadEvent;

    /// <summary>The map scene's ground; null in any other scene.</summary>
    public static GroundLayer? Instance => Stage.Current.Scenes.Scene.Lookup<GroundLayer>();

    /// <summary>The parent of the cells' sprites; a culling group of its own under this layer when none is given.</summary>
    public Node? parentSceneObject { get; set; }

    public bool canTouch { get; set; } = true;

    /// <summary>The tile a cell returns to when a road leaves it.</summary>
    public TileAbs GroundTileAbstract { get; init; } = new(TileType.Ground, 0);

    /// <summary>What every road shows until the first full pass of auto-tiling.</summary>
    public string MainRoadSperite { get; init; } = RoadTiles.Picture(RoadTiles.CarRoad, 15);

    public IReadOnlyList<TilesDefinition> tilesDef { get; init; } = RoadTiles.Definitions;

    /// <summary>Whether a cell lies in the world, for tiles that show only there; the map's layers when not given.</summary>
    public Func<Point2INT, bool>? IsInWorld { get; init; }

    public bool IsSet => _onGridSetupComplete.IsSetUp;

    /// <summary>The picture of the cell under a dragged road before the road reached it.</summary>
    public string? LastChangedSprite { get; private set; }

    public TileAbs LastTileAbs { get; private set; }

    public int Width => _layerGrid.Width;

    public int Height => _layerGrid.Height;

    /// <summary>The tile; the caller passes cells of the grid.</summary>
    public TileAbs this[int x, int y] => _layerGrid[x, y];

    /// <summary>Calls at once when the layer is set up, or else once it is.</summary>
    public void SubscribeForSetupComplete(Action callback) => _onGridSetupComplete.Subscribe(callback);

    public TileAbs GetTileAt(Point2INT cell) => _layerGrid.Contains(cell) ? _layerGrid[cell.x, cell.y] : new TileAbs(TileType.Ground, 0);

    /// <summary>The picture a cell shows, and whether it is mirrored; none outside the grid.</summary>
    public (string? Picture, bool FlipX) GetSpriteAt(Point2INT cell) =>
        _layerGrid.Contains(cell) ? (_pictures[cell.x, cell.y], _flips[cell.x, cell.y]) : (null, false);

    /// <summary>Writes the tile into the grid and into the store's coded map; nothing outside the grid.</summary>
    public void SetTileAt(Point2INT cell, TileAbs tile)
    {
        if (!_layerGrid.Contains(cell))
            return;
        _layerGrid[cell.x, cell.y] = tile;
        store.ChangeTileAt(cell, tile);
    }

    /// <summary>Whether any building may stand on the cell: the access map allows it and it holds no road.</summary>
    /// <remarks>Nothing may stand off the grid.</remarks>
    public bool CanPutAt(Point2INT cell, int buildingType = BackgroundLayer.AnyBuilding) =>
        _layerGrid.Contains(cell) && background.CanPutAt(cell, BackgroundLayer.AnyBuilding) && GetTileAt(cell).type != TileType.Road;

    /// <summary>The ground's part of placing a building: sea under sea cells, ground under the rest, and the access map's leave.</summary>
    /// <remarks>Nothing may stand off the grid.</remarks>
    public bool CanPutAt(Point2INT cell, TileType sitValue, LayerType layer, int buildingType) =>
        _layerGrid.Contains(cell)
        && GetTileAt(cell).type == (sitValue == TileType.Sea ? TileType.Sea : TileType.Ground)
        && background.CanPutAt(cell, buildingType);

    /// <summary>
    /// Makes the grid over the store's tiles, lays the default walkways and shows every road plainly; once the building layer has put
    /// the saved buildings down, saved road pieces included, every cell takes the picture that its neighbours give it.
    /// </summary>
    public void Setup()
    {
        var grid = store.GetGroundGrid();
        _layerGrid = new Grid<TileAbs>(grid.GetLength(0), grid.GetLength(1), grid);
        _pictures = new string?[Width, Height];
        _flips = new bool[Width, Height];
        _tiles = new Sprite?[Width, Height];
        LayerManager.Instance?.isGroundLoad = true;
        if (roads is not null)
        {
            foreach (var cell in roads.DefaultRoads)
                _layerGrid.ChangeValueAt(cell, new TileAbs(TileType.Road, roads.PEOPLE_ROAD_TYPE));
        }

        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (_layerGrid[x, y].type == TileType.Road)
                    SetLook(new Point2INT(x, y), MainRoadSperite, false);
            }
        }

        _onGridSetupComplete.Complete();
        ForeGroundLayer.Instance?.SubscribeForSetupComplete(ModifyAllSpritesInGrid);
    }

    /// <summary>Chooses the cell's picture from its neighbours.</summary>
    public void ModifySprite(Point2INT cell)
    {
        if (!_layerGrid.Contains(cell))
            return;
        var tile = _layerGrid[cell.x, cell.y];
        if (tile.subType == 0 && tile.type is TileType.Ground or TileType.Sea)
            return;

        if (tile.type == TileType.SingleTile)
        {
            if ((IsInWorld ?? InWorld)(cell))
                SetLook(cell, Definition(tile)?.tiles[0].defs[0].tile, false);
            return;
        }

        var (same, count) = Neighbours(cell, tile);
        var flags = new TileAroundDef(same[0], same[1], same[2], same[3], new TileAroundDefExtension(same[4], same[5], same[6], same[7]));
        foreach (var entry in Definition(tile)?.tiles[count].defs ?? [])
        {
            if (entry.constraints == flags || entry.onHorizontalFlip == flags)
            {
                SetLook(cell, entry.tile, entry.constraints != flags);
                return;
            }
        }

        ReportNoPicture(cell, tile, same, count);
    }

    public void ModifySpriteWithArounds(Point2INT cell)
    {
        ModifySprite(cell);
        for (var i = 0; i < dx.Length; i++)
            ModifySprite(new Point2INT(cell.x + dx[i], cell.y + dy[i]));
    }

    public void ModifyAllSpritesInGrid()
    {
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
                ModifySprite(new Point2INT(x, y));
        }
    }

    /// <summary>Lays a road without drawing it, as saved roads are laid before the full pass; announced outside edit mode.</summary>
    public void PutRoad(Point2INT cell, TileAbs road)
    {
        _layerGrid.ChangeValueAt(cell, road);
        if (!game.EditMode)
            addRoadEvent?.Invoke(cell, road);
    }

    /// <summary>Lays a road where a road piece was put down, joins it to the network and redraws it and its neighbours.</summary>
    public void SitRoad(Point2INT cell, TileAbs road)
    {
        _layerGrid.ChangeValueAt(cell, road);
        roads?.AddNewRoadTile(road, cell);
        ModifySpriteWithArounds(cell);
        addRoadEvent?.Invoke(cell, road);
    }

    /// <summary>Lifts the road at the cell: it keeps its look until it is dragged away, and leaves the grid and the network.</summary>
    public void RoadWantToStand(Point2INT cell)
    {
        if (!_layerGrid.Contains(cell))
            return;
        ModifySpriteWithArounds(cell);
        LastChangedSprite = null;
        var road = _layerGrid[cell.x, cell.y];
        _layerGrid[cell.x, cell.y] = GroundTileAbstract;
        roads?.DeleteRoadTile(cell);
        deleteRoadEvent?.Invoke(cell, road);
    }

    /// <summary>Moves a dragged road's preview from one cell to the next; the grid's tiles stay as they were.</summary>
    /// <remarks>Only plain ground shows the preview; each cell passed gets back the picture it had.</remarks>
    public void ChangeStandedRoadPosition(Point2INT from, Point2INT to, TileAbs road)
    {
        if (_layerGrid.Contains(from))
        {
            var held = _layerGrid[from.x, from.y];
            if (LastChangedSprite is null)
            {
                SetLook(from, null, false);
                _layerGrid[from.x, from.y] = GroundTileAbstract;
            }
            else
            {
                SetLook(from, LastChangedSprite, false);
                _layerGrid[from.x, from.y] = LastTileAbs;
            }

            ModifySpriteWithArounds(from);
            _layerGrid[from.x, from.y] = held;
        }

        LastTileAbs = GetTileAt(to);
        LastChangedSprite = GetSpriteAt(to).Picture;
        if (_layerGrid.Contains(to) && _layerGrid[to.x, to.y] == GroundTileAbstract)
        {
            var under = _layerGrid[to.x, to.y];
            _layerGrid[to.x, to.y] = road;
            ModifySpriteWithArounds(to);
            _layerGrid[to.x, to.y] = under;
        }
    }

    /// <summary>Clears a previewed or lifted road's picture; the ground under it is never rewritten, so sea stays sea.</summary>
    public void RemoveRoadSprite(Point2INT cell)
    {
        if (!_layerGrid.Contains(cell))
            return;
        if (CanPutAt(cell) && _layerGrid[cell.x, cell.y] == GroundTileAbstract)
            SetLook(cell, null, false);
        ModifySpriteWithArounds(cell);
    }

    protected override void Awake() => parentSceneObject ??= Node.Add(new CullingGroup { Name = "Ground" });

    protected override void Start() => Setup();

    private static bool InWorld(Point2INT cell) => LayerManager.Instance?.IsInWorld(cell) == true;

    private TilesDefinition? Definition(TileAbs tile) =>
        tilesDef.FirstOrDefault(definition => definition.type == tile.type && definition.subtype_id == tile.subType);

    private (bool[] Same, int Count) Neighbours(Point2INT cell, TileAbs tile)
    {
        var same = new bool[8];
        for (var i = 0; i < 8; i++)
        {
            var next = new Point2INT(cell.x + dx[i], cell.y + dy[i]);
            same[i] = _layerGrid.Contains(next) && _layerGrid[next.x, next.y] == tile;
        }

        // A diagonal counts only for ground, and only when both sides that it touches count.
        for (var i = 4; i < 8; i++)
            same[i] &= tile.type == TileType.Ground && Sides(i, same);
        return (same, same.Count(flag => flag));
    }

    private static bool Sides(int diagonal, bool[] same) => diagonal switch
    {
        4 => same[0] && same[3],
        5 => same[0] && same[1],
        6 => same[2] && same[1],
        _ => same[2] && same[3],
    };

    private void SetLook(Point2INT cell, string? picture, bool flipX)
    {
        _pictures[cell.x, cell.y] = picture;
        _flips[cell.x, cell.y] = flipX;
        if (!IsAttached || parentSceneObject is null || (picture is null && _tiles[cell.x, cell.y] is null))
            return;

        var sprite = _tiles[cell.x, cell.y] ??= parentSceneObject.Add(new Sprite
        {
            Name = cell.ToString(),
            Position = IsoWorldManager.Instance?.IsoToCart(cell) ?? Vector2.Zero,
        });
        sprite.Picture = picture;
        sprite.Size = (sprite.Asset?.Size ?? Vector2.Zero) / ArtPixelsPerUnit;
        if (sprite.Asset is { } asset)
        {
            var anchor = asset.Anchor ?? new Vector2(asset.Size.X / 2, asset.Size.Y);
            sprite.Pivot = new Vector2(flipX ? 1 - (anchor.X / asset.Size.X) : anchor.X / asset.Size.X, 1 - (anchor.Y / asset.Size.Y));
        }

        sprite.FlipX = flipX;
    }

    private static void ReportNoPicture(Point2INT cell, TileAbs tile, bool[] same, int count)
    {
        Log.Error($"Not Found situbale sprite at ({cell.x}, {cell.y})");
        Log.Info($"Current tile: Type = {tile.type}, subtype = {tile.subType}");
        Log.Info("around is: ");
        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                var index = Array.FindIndex(Enumerable.Range(0, 8).ToArray(), i => dx[i] == x && dy[i] == y);
                Log.Info($"at ({x}, {y}) => {(index >= 0 && same[index] ? "True" : "False")}");
            }
        }

        Log.Info($"ways: {count}");
    }
}
