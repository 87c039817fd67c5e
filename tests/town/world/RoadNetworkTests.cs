/*
 * Tests RoadManager on small maps written as text, comparing its answers with short strings. Build
 * turns a map into an array of tiles, gives the manager a function that reads that array, and has
 * it build its networks. Lay then changes the array before it tells the manager, so the two stay
 * in step and a second manager can be built from the same ground for comparison. Networks, Leg and
 * Cells turn results into text. AssertSound checks the manager's bookkeeping by walking each
 * network again from its root, without relying on the expected strings.
 */
namespace Pebblemoor.Tests;

/// <summary>
/// The town's road network: its networks read from the ground, merged and split as road tiles are laid and lifted, and the legs,
/// start tiles, directions and routes that it answers.
/// </summary>
/// <remarks>
/// A map is drawn as rows joined by '|': row x holds the cells (x, 0), (x, 1), ... with 'c' a car road, 'w' a walkway and '.' none.
/// A tile is laid as the ground lays it; '.' lifts the road, and 's', sea, is told as a tile that is no road. The networks are written
/// "c1:3@0,0": kind, number, size and root, the car roads' list before the walkways'.
/// </remarks>
public sealed class RoadNetworkTests : IDisposable
{
    private static readonly TileAbs Plain = new(TileType.Ground, 0);
    private static readonly TileAbs Car = new(TileType.Road, RoadManager.CAR_ROAD_TYPE);
    private static readonly TileAbs Walk = new(TileType.Road, RoadManager.PEOPLE_ROAD_TYPE);

    // A T: a road along x = 0 with a stem from its middle, (1, 2) and (2, 2).
    private const string T = "ccccc|..c..|..c..";

    // A cross on (2, 2), each arm two tiles long.
    private const string Cross = "..c..|..c..|ccccc|..c..|..c..";

    private readonly StageDriver _game = StageDriver.Bare(scenes: new SceneDefinition("Map", _ => { }));

    public void Dispose()
    {
        _game.Dispose();
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void TheGroundsRoadsAreNumberedInScanOrderOneNetworkForEachJoinedRunOfAKind()
    {
        var (roads, _) = Build("cc.w|.cww|...w|c.w.");

        // Both kinds draw on one run of numbers, given as the scan meets each network: x by x, and
        // along y within it. The walkways at (2, 3) and (3, 2) touch only at a corner, so the
        // latter is a network of its own.
        Assert.Equal("c1:3@0,0 c3:1@3,0 w2:4@0,3 w4:1@3,2", Networks(roads));
        Assert.Equal(new TileInfo(RoadManager.PEOPLE_ROAD_TYPE, 2), roads.GetTileInfo(new Point2INT(1, 2)));
        Assert.Equal(TileInfo.NoRoad, roads.GetTileInfo(new Point2INT(0, 2)));
        Assert.Equal(TileInfo.NoRoad, roads.GetTileInfo(new Point2INT(4, 0)));
        Assert.Equal((2, 2), (roads.CarComponentNumber, roads.PeopleComponentNumber));
        // The argument is a place in the walkways' list, not a network's number: place 1 holds
        // network 4. With two car networks, place 2 is already out of range.
        Assert.Equal(new ComponentInfo(new Point2INT(3, 2), 1, 4), roads.PeopleComponentInfo(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => roads.CarComponentInfo(2));
        AssertSound(roads);
    }

    /// <summary>
    /// A joined network gets a new number, the laid tile as its root and the last place in its
    /// list. In the second case networks 1 and 2, of two tiles each, become number 4 with 2 + 2 + 1
    /// = 5 tiles. In the third, one network is touched on three sides but counted once, 5 + 1 = 6.
    /// A tile of the other kind is lifted before the new one is laid: in the fifth case the
    /// walkway's pieces take 3 and 4, and the car road then takes 5.
    /// </summary>
    [Theory]
    [InlineData("c..|...|..c", 1, 1, 'c', "c1:1@0,0 c2:1@2,2 c3:1@1,1")]
    [InlineData("cc.cc|.....|c....", 0, 2, 'c', "c3:1@2,0 c4:5@0,2")]
    [InlineData("ccc|c.c|www", 1, 1, 'c', "c3:6@1,1 w2:3@2,0")]
    [InlineData("ccc|...", 1, 1, 'w', "c1:3@0,0 w2:1@1,1")]
    [InlineData("ccc|www", 1, 1, 'c', "c5:4@1,1 w3:1@1,2 w4:1@1,0")]
    [InlineData("ccc", 0, 1, 'w', "c2:1@0,2 c3:1@0,0 w4:1@0,1")]
    [InlineData("ccc", 0, 1, 'c', "c1:3@0,0")]
    [InlineData("ccc", 0, 2, 's', "c2:2@0,1")]
    [InlineData("c", 5, 5, 'c', "c1:1@0,0")]
    [InlineData("c", -1, 0, 'w', "c1:1@0,0")]
    public void ALaidTileJoinsTheNetworksOfItsKindThatItTouchesAndLeavesTheRestAsTheyWere(
        string map, int x, int y, char tile, string networks)
    {
        var (roads, ground) = Build(map);

        Lay(roads, ground, new Point2INT(x, y), tile);

        Assert.Equal(networks, Networks(roads));
        AssertSound(roads);
    }

    /// <summary>
    /// Pieces are numbered and rooted by the lifted tile's neighbours in the order x + 1, y + 1, x
    /// - 1, y - 1, as the cross in the second case shows. A network that stays whole is still
    /// renumbered. In the ring of the fifth case the fill from (0, 2) goes round and reaches (0,
    /// 0), so that neighbour starts no second piece: one network of 7 remains. Lifting a cell that
    /// has no road, or lies off the map, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("ccc", 0, 1, "c2:1@0,2 c3:1@0,0")]
    [InlineData(".c.|ccc|.c.", 1, 1, "c2:1@2,1 c3:1@1,2 c4:1@0,1 c5:1@1,0")]
    [InlineData("cc.w|.c.w|.cc.", 1, 1, "c3:2@2,1 c4:2@0,1 w2:2@0,3")]
    [InlineData("cc.w|.c.w|.cc.", 2, 2, "c3:4@2,1 w2:2@0,3")]
    [InlineData("ccc|c.c|ccc", 0, 1, "c2:7@0,2")]
    [InlineData("c..|..w", 0, 0, "w2:1@1,2")]
    [InlineData("cc.", 0, 2, "c1:2@0,0")]
    [InlineData("cc", 3, 0, "c1:2@0,0")]
    public void ALiftedTileSplitsItsNetworkIntoOnePieceForEachNeighbourThatItNoLongerJoins(string map, int x, int y, string networks)
    {
        var (roads, ground) = Build(map);

        Lay(roads, ground, new Point2INT(x, y), '.');

        Assert.Equal(networks, Networks(roads));
        AssertSound(roads);
    }

    [Fact]
    public void ARoadToldOfBeforeTheNetworksAreBuiltIsAloneAndIsReadAgainWithTheRest()
    {
        var ground = Ground("...|.cc|...");
        var roads = RoadManager.Over(3, 3, cell => ground[cell.x, cell.y]);

        // The ground also has a road at (1, 2), but before the build the new tile is not joined to
        // it, hence size 1. The build drops this network and carries the numbering on, so the pair
        // becomes number 2.
        roads.AddNewRoadTile(Car, new Point2INT(1, 1));
        Assert.Equal("c1:1@1,1", Networks(roads));

        roads.CreateRoadGraph();
        Assert.Equal("c2:2@1,1", Networks(roads));
        AssertSound(roads);
    }

    [Fact]
    public void LayingAndLiftingInAnyOrderLeavesTheNetworksThatTheGroundWouldGiveAfresh()
    {
        // The fixed seed makes each run repeat the same rounds, and the steps are kept so that a
        // failure message shows how to replay it.
        var random = new Random(7);
        for (var round = 0; round < 300; round++)
        {
            var (roads, ground) = Build(".....|.....|.....|.....|.....");
            var steps = new List<string>();
            for (var step = random.Next(1, 60); step > 0; step--)
            {
                var (cell, tile) = (new Point2INT(random.Next(5), random.Next(5)), "cw."[random.Next(3)]);
                steps.Add($"{tile}{cell}");
                Lay(roads, ground, cell, tile);
            }

            // Numbers and roots depend on the order of the changes, so the fresh manager is
            // compared by Partition, which leaves both out.
            var fresh = RoadManager.Over(5, 5, cell => ground[cell.x, cell.y]);
            fresh.CreateRoadGraph();
            Assert.True(Partition(fresh).SequenceEqual(Partition(roads)), $"after {string.Join(" ", steps)}: {Networks(roads)}");
            AssertSound(roads);
        }
    }

    [Fact]
    public void ANetworkAsLargeAsTheTownsGridIsFilledWithoutDeepCalls()
    {
        var roads = RoadManager.Over(120, 120, _ => Walk);

        roads.CreateRoadGraph();
        // The ground function still answers Walk for this cell, so the count of 14,399 shows that
        // the manager goes by the call and does not read the tile back. The lift also makes it
        // fill almost the whole grid a second time.
        roads.DeleteRoadTile(new Point2INT(60, 60));

        Assert.Equal([120 * 120 - 1], roads.PeopleRoadComponentRoots.Select(network => network.Size));
    }

    /// <summary>
    /// Legs come in the order +x, +y, -x, -y, and the number after x counts steps, so (0, 0) to (0,
    /// 4) is 4. The starting tile is not listed even when it is a junction, but the last tile is:
    /// the stem of the T ends at (0, 2) and names it. A cell off the map, of the other kind or
    /// without neighbours has no legs.
    /// </summary>
    [Theory]
    [InlineData(T, 0, 0, 'c', "0,1 x4 to 0,4 [0,2]")]
    [InlineData(T, 0, 2, 'c', "1,0 x2 to 2,2 []; 0,1 x2 to 0,4 []; 0,-1 x2 to 0,0 []")]
    [InlineData(T, 2, 2, 'c', "-1,0 x2 to 0,2 [0,2]")]
    [InlineData(Cross, 2, 2, 'c', "1,0 x2 to 4,2 []; 0,1 x2 to 2,4 []; -1,0 x2 to 0,2 []; 0,-1 x2 to 2,0 []")]
    [InlineData(Cross, 0, 2, 'c', "1,0 x4 to 4,2 [2,2]")]
    [InlineData(Cross, 2, 4, 'c', "0,-1 x4 to 2,0 [2,2]")]
    [InlineData("cw|cw", 0, 1, 'w', "1,0 x1 to 1,1 []")]
    [InlineData(T, 0, 2, 'w', "")]
    [InlineData("c", 0, 0, 'c', "")]
    [InlineData(T, 0, 5, 'c', "")]
    public void EachLegRunsStraightToTheRoadsEndListingTheJunctionsOnIt(string map, int x, int y, char kind, string legs)
    {
        var (roads, _) = Build(map);

        var found = roads.GetNextIntersections(new Point2INT(x, y), Kind(kind));

        Assert.Equal(legs, string.Join("; ", found.Select(Leg)));
        Assert.All(found, leg => Assert.Equal(Kind(kind), leg.roadType));
    }

    [Theory]
    [InlineData(7, "0,0 0,1 0,2 1,2 0,3 2,2 0,4")]
    [InlineData(9, "0,0 0,1 0,2 1,2 0,3 2,2 0,4")]
    [InlineData(0, "")]
    [InlineData(-2, "")]
    public void StartTilesAreTheNetworksOwnInABreadthFirstWalkFromItsRoot(int count, string tiles)
    {
        // The added walkway is network 2, so asking for network 1 as a walkway finds a number that
        // exists under the other kind and must give nothing.
        var (roads, _) = Build(T + "|.....|www..");

        Assert.Equal(tiles, Cells(roads.GetInitilizingPositions(1, count, RoadManager.CAR_ROAD_TYPE)));
        Assert.Empty(roads.GetInitilizingPositions(1, count, RoadManager.PEOPLE_ROAD_TYPE));
        Assert.Empty(roads.GetInitilizingPositions(99, count, RoadManager.CAR_ROAD_TYPE));
    }

    [Fact]
    public void AFewStartTilesAreDistinctTilesOfTheNetworkDrawnAtRandom()
    {
        var walk = "0,0 0,1 0,2 1,2 0,3 2,2 0,4".Split(' ');
        var drawn = new HashSet<string>();
        for (var seed = 0; seed < 40; seed++)
        {
            var (roads, _) = Build(T, seed);
            var tiles = Cells(roads.GetInitilizingPositions(1, 3, RoadManager.CAR_ROAD_TYPE)).Split(' ');

            Assert.Equal(3, tiles.Length);
            // Filtering the full walk by the drawn tiles gives them once each in walk order, so
            // equality rules out repeats, strangers and any other order.
            Assert.Equal(walk.Where(tiles.Contains), tiles);
            drawn.UnionWith(tiles);
        }

        Assert.Equal(walk.Order(StringComparer.Ordinal), drawn.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(T, 0, 2, "0,-1 0,1 1,0")]
    [InlineData(T, 2, 2, "-1,0")]
    [InlineData("cw|.w", 0, 1, "1,0")]
    [InlineData("c.", 0, 0, "0,0")]
    [InlineData("c.", 0, 1, "0,0")]
    [InlineData("c.", 0, 7, "0,0")]
    public void AStartDirectionStepsToANeighbourOfTheSameNetwork(string map, int x, int y, string steps)
    {
        var (roads, _) = Build(map);

        // Sixty draws give each possible step ample room to come up, and Build's default seed
        // keeps them the same on every run. A step of (0, 0) means that no neighbour shares the
        // cell's network.
        var drawn = Enumerable.Range(0, 60).Select(_ => roads.GetAppropriateDirection(new Point2INT(x, y))).Distinct();

        Assert.Equal(steps, string.Join(" ", drawn.Select(step => $"{step.x},{step.y}").Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void SubscribersHearOfTheBuiltNetworksInTheirOrderAndALateOneAtOnceOnly()
    {
        var roads = RoadManager.Over(2, 1, _ => Car);
        var calls = new List<string>();
        // Held in a variable because unsubscribing needs the same delegate; a second lambda with
        // the same body need not compare equal.
        Action sound = () => calls.Add("sound");
        roads.SubscribeOnSetupComplete(() => calls.Add($"zones {roads.CarComponentNumber}"));
        roads.SubscribeOnSetupComplete(sound);
        roads.SubscribeOnSetupComplete(() => calls.Add("spawner"));
        roads.UnSubscribeOnSetupComplete(sound);
        Assert.False(roads.IsSet);

        roads.CreateRoadGraph();
        Assert.True(roads.IsSet);
        Assert.Equal(["zones 1", "spawner"], calls);

        // The networks are already built, so this callback runs inside the call and is not kept,
        // which is why the rebuild below doesn't reach it.
        roads.SubscribeOnSetupComplete(() => calls.Add("late"));
        Assert.Equal(["zones 1", "spawner", "late"], calls);

        // Built again, the networks tell only those who subscribed before they were first built.
        roads.CreateRoadGraph();
        Assert.Equal(["zones 1", "spawner", "late", "zones 1", "spawner"], calls);
    }

    /// <summary>
    /// Each leg of a route lists both its ends, unlike those of GetNextIntersections, so one leg's
    /// last corner is the next one's first. On the ring the way from (0, 0) to (2, 0) is the
    /// straight 2 steps, not the 6 round the other side. A route from a tile to itself is one leg
    /// of no steps with direction (-1, -1), while an unreachable end gives an empty route.
    /// </summary>
    [Theory]
    [InlineData("ccc.|..c.|..cc", 0, 0, 2, 3, "0,1 x2 to 0,2 [0,0, 0,2]; 1,0 x2 to 2,2 [0,2, 2,2]; 0,1 x1 to 2,3 [2,2, 2,3]")]
    [InlineData("ccc|c.c|ccc", 0, 0, 2, 0, "1,0 x2 to 2,0 [0,0, 2,0]")]
    [InlineData("ccc", 0, 1, 0, 1, "-1,-1 x0 to 0,1 [0,1, 0,1]")]
    [InlineData("cc.cc", 0, 0, 0, 4, "")]
    [InlineData("ccc|www", 0, 0, 1, 0, "")]
    [InlineData("ccc", 0, 0, 0, 3, "")]
    public void AShortestRouteGoesFromCornerToCornerWithinOneNetwork(string map, int x1, int y1, int x2, int y2, string legs)
    {
        var (roads, _) = Build(map);

        var route = roads.GetShortestPath(new Point2INT(x1, y1), new Point2INT(x2, y2), RoadManager.CAR_ROAD_TYPE);

        Assert.Equal(legs, string.Join("; ", route.Select(Leg)));
    }

    [Fact]
    public void ACellsCodeCountsAlongYWithinEachX()
    {
        var roads = RoadManager.Over(4, 3, _ => Plain);

        // With 3 cells along y the code is x * 3 + y, so (3, 2) gives 11, and 11 splits back into
        // 3 and remainder 2.
        Assert.Equal([0, 3, 11], new[] { new Point2INT(0, 0), new Point2INT(1, 0), new Point2INT(3, 2) }.Select(roads.EncodePointToInt));
        Assert.Equal(new Point2INT(3, 2), roads.DecodeIntToPoint(11));
        Assert.Equal(
            [true, false, false, false],
            new[] { new Point2INT(3, 2), new Point2INT(4, 0), new Point2INT(0, 3), new Point2INT(-1, 0) }.Select(roads.IsPointInMatrix));
    }

    [Fact]
    public void TheDefaultWalkwaysAreTheCellsOfEachRunOnceInTheOrderThatTheyCome()
    {
        // Each line reads x1 y1 x2 y2 with both ends included. The second run goes backwards from
        // 5 to 2 and leaves out (3, 2), which the first already gave; the last is a single cell.
        // Blank lines, comments and double spaces are passed over.
        const string text = """
            # the shore
            3 1 3 3

            5 2  2 2
            1 2 1 2
            """;

        Assert.Equal("3,1 3,2 3,3 5,2 4,2 2,2 1,2", Cells(DefaultRoadRuns.Parse(text)));
    }

    [Theory]
    [InlineData("1 2 3", "line 2")]
    [InlineData("1 2 3 4 5", "line 2")]
    [InlineData("1 2 3 x", "line 2")]
    [InlineData("1 1 2 2", "line 2 runs from (1, 1) to (2, 2)")]
    public void ADefaultWalkwayLineThatIsNoStraightRunIsNamedWithItsFile(string line, string problem)
    {
        // The comment line in front counts too, which makes the faulty line number 2.
        var error = Assert.Throws<ContentException>(() => DefaultRoadRuns.Parse("# runs\n" + line, "roads.txt"));

        Assert.StartsWith("roads.txt: " + problem, error.Message);
    }

    private static (RoadManager Roads, TileAbs[,] Ground) Build(string map, int seed = 1)
    {
        var ground = Ground(map);
        // The function reads the array at each call, so later writes by Lay are seen by any fresh
        // build over the same ground.
        var roads = RoadManager.Over(ground.GetLength(0), ground.GetLength(1), cell => ground[cell.x, cell.y], random: new Random(seed));
        roads.CreateRoadGraph();
        return (roads, ground);
    }

    private static TileAbs[,] Ground(string map)
    {
        var rows = map.Split('|');
        // The first row sets the width for the whole map, so a longer row further down would run
        // past the array.
        var ground = new TileAbs[rows.Length, rows[0].Length];
        for (var x = 0; x < rows.Length; x++)
        {
            for (var y = 0; y < rows[x].Length; y++)
                ground[x, y] = Tile(rows[x][y]);
        }

        return ground;
    }

    private static TileAbs Tile(char letter) => letter switch
    {
        'c' => Car,
        'w' => Walk,
        's' => new TileAbs(TileType.Sea, 0),
        _ => Plain,
    };

    private static int Kind(char letter) => letter == 'w' ? RoadManager.PEOPLE_ROAD_TYPE : RoadManager.CAR_ROAD_TYPE;

    /// <summary>Lays the tile as the ground layer does: into the ground, then telling the network.</summary>
    private static void Lay(RoadManager roads, TileAbs[,] ground, Point2INT cell, char letter)
    {
        // Only the array needs this guard, as it would throw. The manager is told of cells off the
        // map as well, since the tests expect it to ignore them.
        var inside = cell.x >= 0 && cell.y >= 0 && cell.x < ground.GetLength(0) && cell.y < ground.GetLength(1);
        if (inside)
            ground[cell.x, cell.y] = Tile(letter);
        if (letter == '.')
            roads.DeleteRoadTile(cell);
        else
            roads.AddNewRoadTile(Tile(letter), cell);
    }

    private static string Networks(RoadManager roads) => string.Join(" ",
        roads.CarRoadComponentRoots.Select(network => Network('c', network))
            .Concat(roads.PeopleRoadComponentRoots.Select(network => Network('w', network))));

    private static string Network(char kind, ComponentInfo network) =>
        $"{kind}{network.ComponentId}:{network.Size}@{network.Root.x},{network.Root.y}";

    private static string Leg(RoadInfo leg) =>
        $"{leg.direction.x},{leg.direction.y} x{leg.tilesBetween} to {Cells([leg.chokePoint])} [{Cells(leg.nextIntersection, ", ")}]";

    private static string Cells(IEnumerable<Point2INT> cells, string between = " ") =>
        string.Join(between, cells.Select(cell => $"{cell.x},{cell.y}"));

    /// <summary>Each network as its kind and its cells, whatever its number: what a fresh reading of the same ground must give.</summary>
    private static List<string> Partition(RoadManager roads) =>
        [.. RoadCells(roads)
            .GroupBy(cell => roads.GetTileInfo(cell))
            .Select(network => $"{network.Key.type}: {Cells(network)}")
            .Order(StringComparer.Ordinal)];

    /// <summary>
    /// The bounds are found by asking the manager, and cells come in scan order. Partition relies
    /// on that order: equal networks then give equal text.
    /// </summary>
    private static IEnumerable<Point2INT> RoadCells(RoadManager roads)
    {
        for (var x = 0; roads.IsPointInMatrix(new Point2INT(x, 0)); x++)
        {
            for (var y = 0; roads.IsPointInMatrix(new Point2INT(x, y)); y++)
            {
                if (roads.GetTileInfo(new Point2INT(x, y)).IsRoad)
                    yield return new Point2INT(x, y);
            }
        }
    }

    /// <summary>
    /// Cells off the map are included; callers can pass them to GetTileInfo, which answers NoRoad
    /// there.
    /// </summary>
    private static Point2INT[] Neighbours(Point2INT cell) =>
        [new(cell.x + 1, cell.y), new(cell.x, cell.y + 1), new(cell.x - 1, cell.y), new(cell.x, cell.y - 1)];

    /// <summary>
    /// Every road cell belongs to one listed network of its kind; a network's tiles are joined to its root, as many as its size says;
    /// and two touching tiles of one kind share a network.
    /// </summary>
    private static void AssertSound(RoadManager roads)
    {
        var cells = RoadCells(roads).ToList();
        var entries = roads.CarRoadComponentRoots.Select(network => (Kind: RoadManager.CAR_ROAD_TYPE, Network: network))
            .Concat(roads.PeopleRoadComponentRoots.Select(network => (Kind: RoadManager.PEOPLE_ROAD_TYPE, Network: network)))
            .ToList();
        Assert.Equal(entries.Count, entries.Select(entry => entry.Network.ComponentId).Distinct().Count());
        Assert.All(cells, cell =>
            Assert.Single(entries, entry => entry.Network.ComponentId == roads.GetTileInfo(cell).componentNumber
                && entry.Kind == roads.GetTileInfo(cell).type));
        // Together with the size check at the end of the loop, this leaves no road cell outside
        // the listed networks.
        Assert.Equal(cells.Count, entries.Sum(entry => entry.Network.Size));
        foreach (var (kind, network) in entries)
        {
            var joined = new HashSet<Point2INT> { network.Root };
            var toVisit = new Queue<Point2INT>(joined);
            while (toVisit.TryDequeue(out var cell))
            {
                foreach (var next in Neighbours(cell))
                {
                    var info = roads.GetTileInfo(next);
                    // Checked before the visited test, so each touching pair of one kind is
                    // compared, even when the neighbour has been reached already.
                    if (info.type == kind)
                        Assert.Equal(network.ComponentId, info.componentNumber);
                    // Add returns false for a tile already reached, which is what ends the walk on
                    // a ring.
                    if (info.type == kind && joined.Add(next))
                        toVisit.Enqueue(next);
                }
            }

            Assert.Equal(new TileInfo(kind, network.ComponentId), roads.GetTileInfo(network.Root));
            Assert.Equal(network.Size, joined.Count);
        }
    }
}
