/*
 * Checks the land from the raw access map up to the pictures on screen. `BackgroundLayer` answers
 * what a cell's byte allows, `DatabaseGround` builds the tile grid from text and access map and
 * saves it as packed letters, and `GroundLayer` picks pictures and moves roads on that grid. The
 * helpers `Store` and `Layer` build these by hand over small arrays, with `_saved` as the only
 * storage and `Network` in place of the real road network. A store must be set up before its grid
 * is asked for, and a layer before its pictures are read.
 */
using System.Buffers.Binary;
using System.Text.Json.Nodes;

namespace Pebblemoor.Tests;

/// <summary>The town's land: the access map's sets and leave to build, the saved ground map, auto-tiled roads and the road moves.</summary>
public sealed class GroundTests : IDisposable
{
    private static readonly TileAbs Plain = new(TileType.Ground, 0);
    /// <summary>
    /// The subtype chooses the family of pictures: Road 0 draws `car-` and Road 1 draws `walk-`.
    /// Roads of different subtypes do not join.
    /// </summary>
    private static readonly TileAbs Car = new(TileType.Road, 0);
    private static readonly TileAbs Walk = new(TileType.Road, 1);
    private static readonly TileAbs Sea = new(TileType.Sea, 0);

    private readonly StageDriver _game = StageDriver.Bare(scenes: new SceneDefinition("Map", _ => { }));
    /// <summary>
    /// Lives as long as one test, so a second `Store` made in the same test finds what the first
    /// one saved.
    /// </summary>
    private readonly Dictionary<string, string> _saved = [];

    public void Dispose()
    {
        _game.Dispose();
        // A test that provokes an error has to claim it with `ExpectError`, or it fails here.
        Assert.Empty(_game.Log.Errors);
    }

    /// <summary>
    /// 1 and 25 are opposites for the types tried: 1 refuses 152 and accepts 232 and -1, while 25
    /// accepts only 152. 0 and 11 refuse what is tried on them.
    /// </summary>
    [Theory]
    [InlineData(0, 152, false)]
    [InlineData(0, -1, false)]
    [InlineData(11, 152, false)]
    [InlineData(11, 232, false)]
    [InlineData(1, 152, false)]
    [InlineData(1, 232, true)]
    [InlineData(1, -1, true)]
    [InlineData(25, 152, true)]
    [InlineData(25, 232, false)]
    [InlineData(25, -1, false)]
    [InlineData(10, 232, true)]
    [InlineData(13, 152, true)]
    [InlineData(21, 975, true)]
    [InlineData(22, 232, true)]
    [InlineData(7, 232, true)]
    public void TheAccessMapSaysWhatMayStandOnACell(byte value, int type, bool allowed)
    {
        // The first index is x and the second is y, so `value` lies at (0, 1).
        var layer = BackgroundLayer.Of(new byte[,] { { 0, value } });

        Assert.Equal(allowed, layer.CanPutAt(new Point2INT(0, 1), type));
        Assert.Equal(allowed, layer.CanPutAt(0, 1, type));
    }

    [Fact]
    public void TheSetsListTheirValuesInTurnEachInScanOrder()
    {
        // Each set goes value by value, and within a value by x and then y. Main roads are the 10s
        // and then the 21s; water is the 10s and then the 22s, so a 10 is in both. The boundary
        // takes 11, 21, 22 and 13 in that order. The cells with 1 and 25 are in none of them.
        var layer = BackgroundLayer.Of(new byte[,] { { 21, 10, 11 }, { 22, 13, 10 }, { 21, 1, 25 } });

        Assert.Equal([new(0, 1), new(1, 2), new(0, 0), new(2, 0)], layer.GetAllMainRoadPoints());
        Assert.Equal([new(0, 1), new(1, 2), new(1, 0)], layer.GetAllWaterPoints());
        Assert.Equal([new(0, 2), new(0, 0), new(2, 0), new(1, 0), new(1, 1)], layer.GetAllBoundryPoints());
        Assert.Equal(10, layer.GetValueAt(new Point2INT(1, 2)));
    }

    /// <summary>
    /// Each type has five letters, starting at A, F, K and P, and the subtype counts on from there.
    /// A border tile is the same letter in lower case: Road 3 is F + 3 = I, so its border is i.
    /// </summary>
    [Theory]
    [InlineData(TileType.Ground, 0, false, 'A')]
    [InlineData(TileType.Road, 0, false, 'F')]
    [InlineData(TileType.Road, 3, true, 'i')]
    [InlineData(TileType.Sea, 0, false, 'K')]
    [InlineData(TileType.Sea, 4, true, 'o')]
    [InlineData(TileType.SingleTile, 0, false, 'P')]
    public void ATileCodesAsOneLetterAndBack(TileType type, int subtype, bool border, char letter)
    {
        var tile = new TileAbs(type, subtype, border);
        var decoded = DatabaseGround.DecodeCharToTileAbs(letter);

        Assert.Equal(letter, DatabaseGround.EncodeTileAbsToChar(tile));
        Assert.Equal((type, subtype, border), (decoded.type, decoded.subType, decoded.IsBorder));
    }

    [Fact]
    public void TheFirstVisitLaysTheTextThenRoadsThenWaterAndSavesTheCodedMap()
    {
        // A line is a type, a subtype and two end cells. Outer spaces and words after the sixth
        // are ignored, and the ends may come in either order. `SingleTile` lays sea. The slanted
        // line, the unknown type and the short line lay nothing, which the default tiles at (4, 4)
        // and (1, 1) show.
        const string text = """
              Road 1 0 0 0 3  
            SingleTile 1 2 5 2 9
            Road 0 4 4 7 7
            Bridge 0 1 1 1 8
            Road 0 1 1
            Ground 2 9 3 5 3 and more
            """;
        var access = new byte[10, 10];
        // These three bytes lie on the column x = 0, whose cells 0 to 3 the text makes walkway.
        // The 21 turns its cell into car road; the 10 is both road and water and ends as sea,
        // because water is laid last.
        access[0, 1] = 21;
        access[0, 2] = 10;
        access[0, 9] = 22;
        var store = Store(access, text, defaultTile: new TileAbs(TileType.Ground, 1));

        store.Setup();
        var grid = store.GetGroundGrid();

        Assert.Equal([Walk, Car, Sea, Walk], Column(grid, 0, 0, 4));
        Assert.Equal(Sea, grid[0, 9]);
        Assert.All(Column(grid, 2, 5, 5), tile => Assert.Equal(new TileAbs(TileType.Sea, 1), tile));
        Assert.Equal(new TileAbs(TileType.Ground, 1), grid[2, 4]);
        Assert.Equal(new TileAbs(TileType.Ground, 1), grid[4, 4]);
        Assert.All(Enumerable.Range(5, 5), x => Assert.Equal(new TileAbs(TileType.Ground, 2), grid[x, 3]));
        Assert.Equal(new TileAbs(TileType.Ground, 1), grid[1, 1]);
        Assert.Equal(store.CodedMap, SavedMap());
        // The code runs through y first and then x, so the first ten letters are the column x = 0,
        // and cell (2, 5) is letter 2 * 10 + 5.
        Assert.Equal("GFKGBBBBBK", store.CodedMap[..10]);
        Assert.Equal('L', store.CodedMap[(2 * 10) + 5]);
    }

    [Fact]
    public void ASavedMapIsLoadedAsItWasCodedAndChangesStayInMemory()
    {
        var first = Store(new byte[4, 3], "Road 1 1 0 1 2\nRoad 0 3 1 3 1");
        first.Setup();
        first.ChangeTileAt(new Point2INT(2, 2), new TileAbs(TileType.Sea, 2, isBorder: true));
        first.SaveNewGround();
        // Made after the save, so the second store must not see it: (0, 0) comes back as default
        // ground.
        first.ChangeTileAt(new Point2INT(0, 0), Car);

        // The text is empty this time, so the roads found below can only come from the saved map.
        var second = Store(new byte[4, 3], "");
        second.Setup();
        var grid = second.GetGroundGrid();

        // Three letters for each x. The m is Sea 2 as a border, K + 2 in lower case, at (2, 2).
        Assert.Equal("BBBGGGBBmBFB", second.CodedMap);
        Assert.Equal([Walk, Walk, Walk], Column(grid, 1, 0, 3));
        Assert.True(grid[2, 2].IsBorder);
        Assert.Equal((Car, new TileAbs(TileType.Ground, 1)), (grid[3, 1], grid[0, 0]));
    }

    /// <summary>
    /// The map expected is 4 by 3, so twelve letters. Each record is a function, so that it is
    /// packed inside the running test and not while the cases are being listed.
    /// </summary>
    public static TheoryData<string, Func<string>> DamagedRecords => new()
    {
        { "one letter short", () => Record(Packed(new string('K', 11))) },
        { "not JSON", () => "{map" },
        { "no map", () => """{"other":"x"}""" },
        { "not Base64", () => Record("%%%") },
        { "a negative length", () => Record(Header(-5, 3, "KKK")) },
        { "a length too large to unpack", () => Record(Header(255 * 4 + 1, 4, "KKKK")) },
        { "a cut block", () => Record(Header(12, 5, "KK")) },
        { "more than letters", () => Record(Packed("KKKKKK#KKKKK")) },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void ASavedMapThatDoesNotFitIsBuiltAgainFromTheTextAndRewritten(string name, Func<string> record)
    {
        _saved[DatabaseGround._groundMapKey] = record();
        var store = Store(new byte[4, 3], "Road 0 0 0 3 0");

        store.Setup();

        Assert.True(store.IsGridSet, name);
        // The rebuilt map also replaces the damaged record. No error is logged on the way, as
        // `Dispose` would fail on one.
        Assert.Equal("FBBFBBFBBFBB", SavedMap());
        Assert.Equal(Car, store.GetGroundGrid()[3, 0]);
    }

    [Fact]
    public void TheGridAskedForBeforeTheStoreIsSetIsATinyOneAndAnError()
    {
        // Without `Setup` the caller gets a grid of one cell instead of null, and the error is
        // logged.
        Assert.Single(Store(new byte[2, 2], "").GetGroundGrid());
        _game.ExpectError("Grid get when not set!");
    }

    [Fact]
    public void RoadsTakeThePictureOfTheirSameRoadSidesAndNeverCountDiagonals()
    {
        // A car-road cross with a walkway off its east arm, and a car road diagonal to the centre.
        var layer = Layer(7, 7, grid =>
        {
            foreach (var cell in new Point2INT[] { new(3, 2), new(3, 3), new(3, 4), new(2, 3), new(4, 3), new(4, 4) })
                grid[cell.x, cell.y] = Car;
            grid[5, 3] = Walk;
            grid[6, 3] = Walk;
        });

        layer.ModifyAllSpritesInGrid();

        // All four sides are car roads: 1 + 2 + 4 + 8 = 15. The arm at (4, 3) has cars at x - 1
        // and y + 1 only, 4 + 2 = 6, since the walkway beyond it does not count.
        Assert.Equal("town/roads/car-15", layer.GetSpriteAt(new(3, 3)).Picture);
        Assert.Equal("town/roads/car-06", layer.GetSpriteAt(new(4, 3)).Picture);
        Assert.Equal("town/roads/car-12", layer.GetSpriteAt(new(4, 4)).Picture);
        Assert.Equal("town/roads/car-01", layer.GetSpriteAt(new(2, 3)).Picture);
        Assert.Equal("town/roads/car-02", layer.GetSpriteAt(new(3, 2)).Picture);
        Assert.Equal("town/roads/walk-01", layer.GetSpriteAt(new(5, 3)).Picture);
        Assert.Equal("town/roads/walk-04", layer.GetSpriteAt(new(6, 3)).Picture);
        // The second value tells whether the picture is mirrored. Plain ground has no definition
        // in this set and so no picture.
        Assert.Equal((null, false), layer.GetSpriteAt(new(0, 0)));
    }

    [Fact]
    public void GroundCountsADiagonalOnlyWhenBothItsSidesMatch()
    {
        var hill = new TileAbs(TileType.Ground, 2);
        // The list is indexed by the number of matching neighbours, 0 to 8, so its nine entries
        // must stay in order. Only 8 and 5 have pictures here.
        var definition = new TilesDefinition(TileType.Ground, "hill", null, 2, false,
        [
            .. Enumerable.Range(0, 9).Select(count => new SameWaysTileDef(count switch
            {
                8 => [new TileSpriteDef("all", All(true, true))],
                5 => [new TileSpriteDef("mirrored", All(true, true), All(true, false))],
                _ => [],
            })),
        ]);
        var layer = Layer(3, 3, grid =>
        {
            for (var x = 0; x < 3; x++)
            {
                for (var y = 0; y < 3; y++)
                    grid[x, y] = hill;
            }
        }, [definition]);

        layer.ModifySprite(new(1, 1));
        var full = layer.GetSpriteAt(new(1, 1));
        // Changing one side costs three matches: the side itself and the two diagonals next to it,
        // although those still hold hill. That leaves 8 - 3 = 5, and the second pattern of that
        // entry fits, which gives the mirrored picture.
        layer.SetTileAt(new(2, 1), Plain);
        layer.ModifySprite(new(1, 1));

        Assert.Equal(("all", false), full);
        Assert.Equal(("mirrored", true), layer.GetSpriteAt(new(1, 1)));
    }

    [Fact]
    public void ACellWithNoMatchingPictureKeepsItsOwnAndSaysWhatItSaw()
    {
        // No picture fits a lone road of subtype 4, so the search fails with no matching way and
        // logs what it found around the cell.
        var layer = Layer(3, 3, grid => grid[1, 1] = new TileAbs(TileType.Road, 4));

        layer.ModifySprite(new(1, 1));

        _game.ExpectError("Not Found situbale sprite at (1, 1)");
        Assert.Contains("at (0, 0) => False", _game.Log.Lines);
        Assert.Contains("ways: 0", _game.Log.Lines);
    }

    [Fact]
    public void SittingAndLiftingARoadRedrawsItsNeighboursAndTellsOfIt()
    {
        var events = new List<string>();
        var roads = new Network();
        var layer = Layer(5, 5, grid => grid[2, 2] = Car, roads: roads);
        layer.addRoadEvent += (cell, road) => events.Add($"add {road.subType} at {cell}");
        layer.deleteRoadEvent += (cell, road) => events.Add($"delete {road.subType} at {cell}");

        layer.SitRoad(new(3, 2), Car);
        var joined = (layer.GetSpriteAt(new(2, 2)).Picture, layer.GetSpriteAt(new(3, 2)).Picture);
        // Lifting turns the tile back into plain ground, but its picture stays, as the road is
        // still held over that cell.
        layer.RoadWantToStand(new(3, 2));
        layer.PutRoad(new(0, 0), Walk);

        Assert.Equal(("town/roads/car-01", "town/roads/car-04"), joined);
        Assert.Equal(Plain, layer.GetTileAt(new(3, 2)));
        Assert.Equal("town/roads/car-04", layer.GetSpriteAt(new(3, 2)).Picture);
        Assert.Equal(["add 0 at (3, 2)", "delete 0 at (3, 2)", "add 1 at (0, 0)"], events);
        // `PutRoad` raises the event but does not tell the network, so its walkway is missing from
        // these calls.
        Assert.Equal(["+(3, 2)", "-(3, 2)"], roads.Calls);
        Assert.Equal(Walk, layer[0, 0]);
    }

    [Fact]
    public void ADraggedRoadPreviewsOnlyOnPlainGroundAndGivesEachPassedCellItsLookBack()
    {
        var layer = Layer(6, 3, grid =>
        {
            grid[2, 1] = Sea;
            grid[4, 1] = Walk;
            grid[5, 1] = Walk;
        });
        layer.ModifyAllSpritesInGrid();

        // The arguments are the cell left, the cell entered and the held road. The preview changes
        // pictures only; the tiles stay as they were, as the last check shows.
        layer.ChangeStandedRoadPosition(new(0, 1), new(1, 1), Car);
        var onGround = layer.GetSpriteAt(new(1, 1)).Picture;
        layer.ChangeStandedRoadPosition(new(1, 1), new(2, 1), Car);
        var overSea = (layer.GetSpriteAt(new(1, 1)).Picture, layer.GetSpriteAt(new(2, 1)).Picture);
        layer.ChangeStandedRoadPosition(new(2, 1), new(4, 1), Car);
        var overRoad = layer.GetSpriteAt(new(4, 1)).Picture;
        layer.ChangeStandedRoadPosition(new(4, 1), new(3, 1), Car);

        Assert.Equal("town/roads/car-00", onGround);
        // The cell left behind loses the preview, and sea shows none of its own.
        Assert.Equal(((string?)null, (string?)null), overSea);
        Assert.Equal("town/roads/walk-01", overRoad);
        Assert.Equal("town/roads/walk-01", layer.GetSpriteAt(new(4, 1)).Picture);
        // The held car road is drawn unjoined, as number 0, although a walkway lies next to it.
        Assert.Equal("town/roads/car-00", layer.GetSpriteAt(new(3, 1)).Picture);
        Assert.Equal([Plain, Plain, Sea, Plain, Walk, Walk], Row(layer, 1));
    }

    [Fact]
    public void RemovingARoadHeldOverTheSeaLeavesTheSeaAndOffTheGridNothingBreaks()
    {
        var access = new byte[4, 3];
        for (var x = 0; x < 4; x++)
        {
            for (var y = 0; y < 3; y++)
                access[x, y] = 1;
        }

        // The byte 22 lets type 232 stand, so the refusal below comes from the tile type asked
        // for: the cell is sea, not ground.
        access[2, 1] = 22;
        var layer = Layer(4, 3, grid => grid[2, 1] = Sea, access: access);

        layer.ChangeStandedRoadPosition(new(1, 1), new(2, 1), Car);
        layer.RemoveRoadSprite(new(2, 1));
        layer.ChangeStandedRoadPosition(new(2, 1), new(1, 1), Car);
        layer.RemoveRoadSprite(new(1, 1));
        // From here on, moves go to and from cells off the grid, which must neither throw nor log
        // an error.
        layer.ChangeStandedRoadPosition(new(1, 1), new(-1, 1), Car);
        layer.ChangeStandedRoadPosition(new(-1, 1), new(9, 9), Car);
        layer.RemoveRoadSprite(new(-1, 1));
        layer.RoadWantToStand(new(4, 0));

        Assert.Equal(Sea, layer.GetTileAt(new(2, 1)));
        Assert.False(layer.CanPutAt(new(2, 1), TileType.Ground, LayerType.ForeGround, 232));
        Assert.True(layer.CanPutAt(new(2, 1), TileType.Sea, LayerType.ForeGround, 232));
        Assert.False(layer.CanPutAt(new(-1, 1), TileType.Ground, LayerType.ForeGround, 232) || layer.CanPutAt(new(4, 0)));
        Assert.Equal((null, false), layer.GetSpriteAt(new(1, 1)));
        Assert.Equal([Plain, Plain, Sea, Plain], Row(layer, 1));
    }

    [Fact]
    public void SetUpLaysTheDefaultWalkwaysShowsRoadsPlainlyAndThenCallsItsSubscribers()
    {
        var calls = new List<string>();
        var store = Store(new byte[4, 4], "Road 0 0 0 0 3");
        store.Setup();
        var layer = new GroundLayer(store, BackgroundLayer.Of(new byte[4, 4]), new GameController(), new Network([new(2, 2)]));
        // A subscriber that comes before `Setup` waits for it; one that comes after is called at
        // once.
        layer.SubscribeForSetupComplete(() => calls.Add("early"));

        layer.Setup();
        layer.SubscribeForSetupComplete(() => calls.Add("late"));

        Assert.Equal(["early", "late"], calls);
        Assert.Equal(Walk, store.GetGroundGrid()[2, 2]);
        // `Setup` alone shows roads with number 15 whatever their neighbours, and the walkway too.
        // Joined pictures need `ModifyAllSpritesInGrid`; this road would then get 2 + 8 = 10.
        Assert.Equal("town/roads/car-15", layer.GetSpriteAt(new(0, 2)).Picture);
        Assert.Equal("town/roads/car-15", layer.GetSpriteAt(new(2, 2)).Picture);
        // A tile set through the layer reaches the store's code at once: cell (1, 1) is letter 1 *
        // 4 + 1 = 5.
        layer.SetTileAt(new(1, 1), Sea);
        Assert.Equal('K', store.CodedMap[5]);
    }

    /// <summary>
    /// When the front side fails, its two corners fail with it, because a corner counts only if
    /// both sides beside it match. `All(true, false)` therefore leaves three sides and two corners,
    /// five ways.
    /// </summary>
    private static TileAroundDef All(bool sides, bool frontSide) =>
        new(frontSide, sides, sides, sides, new(frontSide && sides, frontSide && sides, sides, sides));

    private static List<TileAbs> Column(TileAbs[,] grid, int x, int from, int count) =>
        [.. Enumerable.Range(from, count).Select(y => grid[x, y])];

    private static List<TileAbs> Row(GroundLayer layer, int y) => [.. Enumerable.Range(0, layer.Width).Select(x => layer[x, y])];

    private static string Record(string map) => $$"""{"map":"{{map}}"}""";

    private static string Packed(string text) => CompressionUtility.Instance.Compress(text);

    /// <summary>
    /// Writes the two lengths just as given, without comparing them with the payload, so that a
    /// record can lie about its size.
    /// </summary>
    private static string Header(int unpacked, int stored, string payload)
    {
        var bytes = new byte[8 + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, unpacked);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), stored);
        System.Text.Encoding.ASCII.GetBytes(payload).CopyTo(bytes, 8);
        return Convert.ToBase64String(bytes);
    }

    private string SavedMap() =>
        CompressionUtility.Instance.Decompress(JsonNode.Parse(_saved[DatabaseGround._groundMapKey])!["map"]!.GetValue<string>());

    /// <summary>
    /// The grid takes its size from the access array. A missing key reads as null, which is how a
    /// first visit looks to the store.
    /// </summary>
    private DatabaseGround Store(byte[,] access, string text, TileAbs? defaultTile = null) => DatabaseGround.Over(
        _saved.GetValueOrDefault,
        (key, value) => _saved[key] = value,
        () => text,
        BackgroundLayer.Of(access),
        defaultTile ?? new TileAbs(TileType.Ground, 1),
        access.GetLength(0),
        access.GetLength(1));

    private GroundLayer Layer(
        int width,
        int height,
        Action<TileAbs[,]> draw,
        IReadOnlyList<TilesDefinition>? definitions = null,
        byte[,]? access = null,
        IRoadNetwork? roads = null)
    {
        var store = Store(access ?? new byte[width, height], "", Plain);
        store.Setup();
        // Draws straight into the store's own grid, past the text and the access map. It has to
        // come after `Setup`, which makes the grid, and before the layer reads it.
        draw(store.GetGroundGrid());
        var layer = new GroundLayer(store, BackgroundLayer.Of(access ?? new byte[width, height]), new GameController(), roads)
        {
            tilesDef = definitions ?? RoadTiles.Definitions,
        };
        layer.Setup();
        return layer;
    }

    /// <summary>Stands in for the road network and writes down what it hears.</summary>
    private sealed class Network(IReadOnlyList<Point2INT>? defaults = null) : IRoadNetwork
    {
        public List<string> Calls { get; } = [];

        public IReadOnlyList<Point2INT> DefaultRoads => defaults ?? [];

        public void AddNewRoadTile(TileAbs tile, Point2INT cell) => Calls.Add($"+{cell}");

        public void DeleteRoadTile(Point2INT cell) => Calls.Add($"-{cell}");
    }
}
