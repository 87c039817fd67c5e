/*
 * Tests the arithmetic that places things in the town: cells and directions, grids, the projection
 * of cells to world points, the grid's size and the drawing order. WorldSpecifications is the
 * state behind much of it: on first use it measures the grid from the scene's LayerManager and
 * IsoWorldManager, takes a fallback side without them, and keeps the result for the game. A test
 * that wants a measured grid therefore has to attach those two before anything asks for Instance.
 */
namespace Pebblemoor.Tests;

/// <summary>The town's cells, grids and the conversions between cells and world points.</summary>
public sealed class TownGridTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each case, so a case starts with a project whose grid is not
    /// measured yet.
    /// </summary>
    private readonly StageDriver _game =
        StageDriver.Bare(project => project.Single<WorldSpecifications>(), new SceneDefinition("Map", _ => { }));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The result is a single step whatever the distance, and (0, 0) when neither row nor column is
    /// shared. A cell compared with itself shares both and gives (0, -1).
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 3, 0, -1)]
    [InlineData(0, 0, 2, 3, 0, 0)]
    [InlineData(1, 5, 4, 5, 1, 0)]
    [InlineData(4, 5, 1, 5, -1, 0)]
    [InlineData(2, 1, 2, 7, 0, 1)]
    public void ADirectionFollowsASharedRowOrColumn(int fx, int fy, int tx, int ty, int dx, int dy) =>
        Assert.Equal(new Point2INT(dx, dy), Point2INT.Direction(new(fx, fy), new(tx, ty)));

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2, -0.5 gives 0 and 3.5 gives 4; flooring
    /// takes -0.5 down to -1.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -0.5f, true, 2, 0)]
    [InlineData(2.5f, -0.5f, false, 2, -1)]
    [InlineData(3.5f, 1.49f, true, 4, 1)]
    public void AFractionalPositionRoundsHalvesToEvenOrFloors(float x, float y, bool rounded, int cx, int cy) =>
        Assert.Equal(new Point2INT(cx, cy), new Point2INT(new Vector2(x, y), rounded));

    [Fact]
    public void TheSafeOperationsOfAGridIgnoreCellsOutsideIt()
    {
        var grid = new Grid<TileAbs>(4, 3);
        grid.Initialize(new TileAbs(TileType.Road, 2));
        // With a width of 4, x ends at 3, so this write is dropped; a read outside answers Ground
        // 0.
        grid.ChangeValueAt(4, 0, new TileAbs(TileType.Sea, 1));

        Assert.Equal(new TileAbs(TileType.Ground, 0), grid.GetValueAt(-1, 0));
        Assert.Equal(new TileAbs(TileType.Road, 2), grid.GetValueAt(3, 2));
        Assert.Equal(new TileAbs(TileType.Road, 2, isBorder: true), grid[0, 0]);
        Assert.NotEqual(new TileAbs(TileType.Road, 1), grid[0, 0]);
        Assert.Equal("[Tile] type: Road, subtype: 2", grid[1, 1].ToString());
    }

    [Fact]
    public void CellsAndWorldPointsConvertBothWaysAndNameTheirDirections()
    {
        var iso = new IsoWorldManager();
        Assert.Equal(new Vector2(0, 0), iso.IsoToCart(new Point2INT(0, 0)));
        Assert.Equal(new Vector2(1.28f, 0.64f), iso.IsoToCart(IsoWorldManager.Front));
        Assert.Equal(new Vector2(-1.28f, 0.64f), iso.IsoToCart(IsoWorldManager.Left));
        Assert.Equal(new Point2INT(30, 38), iso.CellAt(iso.IsoToCart(new Vector2(30.5f, 38.2f))));
        // The centre is the cell plus half the size, (31, 37.5). World x is (31 - 37.5) × 1.28 =
        // -8.32 and world y is (31 + 37.5) × 0.64 = 43.84.
        Assert.Equal(new Vector2(-8.32f, 43.84f), iso.IsoToCartOfCenterPoint(new Point2INT(30, 36), new Point2INT(2, 3)), new Near());

        Assert.Equal((int)Direction4.Right, IsoWorldManager.ConvertToDirection4(new Point2INT(0, -1)));
        Assert.Equal(-1, IsoWorldManager.ConvertToDirection4(new Point2INT(1, 1)));
        Assert.Equal(new Point2INT(0, 0), IsoWorldManager.ConvertToPoint2((Direction4)7));
        Assert.Equal(26.565, iso.TileAngle, 3);
        Assert.Equal(30, iso.IsometricAngle, 3);
    }

    /// <summary>
    /// 151 / 2.56 is about 58.98 and 75 / 1.28 about 58.59, together 118 whole tiles; two more make
    /// 120.
    /// </summary>
    [Fact]
    public void TheGridsSideCountsTheWorldsOutlineInTilesAndTwoMore() =>
        Assert.Equal(120, WorldSpecifications.Side(Rect.Around(Vector2.Zero, new Vector2(151, 75)), 2.56f, 1.28f));

    [Theory]
    [InlineData(true, 120)]
    [InlineData(false, WorldSpecifications.FallbackSide)]
    public void TheGridIsMeasuredFromTheFirstSceneThatAsksAndKeptForTheGame(bool withTown, int side)
    {
        _game.Step();
        if (withTown)
        {
            var town = _game.Scene.Add(new Node("Town"));
            town.Attach(new IsoWorldManager());
            town.Attach(new LayerManager(Rect.Around(Vector2.Zero, new Vector2(151, 75))));
        }

        var first = WorldSpecifications.Instance;
        _game.Scene.Find("Town")?.Destroy();
        _game.Step();

        Assert.Equal(side, first.gridWidth);
        Assert.Equal(side, first.gridHeight);
        Assert.Same(first, WorldSpecifications.Instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMapMeasuresTheGridAsItIsBuiltOnlyWhenItHasTheTownsLayers(bool layersAtBuild)
    {
        var world = Rect.Around(Vector2.Zero, new Vector2(151, 75));
        using var game = new TownDriver(bindings =>
        {
            if (layersAtBuild)
                bindings.Single(_ => new LayerManager(world)).Single(_ => new IsoWorldManager());
        });

        // With layers at build they are destroyed before the test asks, so 120 can only come from
        // the build. Without them the build must not ask, since that would fix the fallback side
        // before the layers arrive.
        if (layersAtBuild)
        {
            game.Scene.Lookup<LayerManager>()!.Node.Destroy();
            game.Scene.Lookup<IsoWorldManager>()!.Node.Destroy();
        }
        else
        {
            var town = game.Scene.Add(new Node("Town"));
            town.Attach(new IsoWorldManager());
            town.Attach(new LayerManager(world));
        }

        game.Step();
        Assert.Equal(120, WorldSpecifications.Instance.gridWidth);
    }

    [Fact]
    public void AnObjectGivesItsOrderToItsViewsOneMoreToItsExceptionsAndOrdersItsChildrenWithTheirOwnDegrees()
    {
        _game.Step();
        var root = new Node("fountain");
        var (wall, flag) = (root.Add(new Sprite { Name = "wall" }), root.Add(new Sprite { Name = "flag" }));
        var child = root.Add(new Node("sign"));
        var sign = child.Add(new Sprite { Name = "sign" });
        var iso = root.Attach(new IsoObject { DynamicLayering = false, Size = new Point2INT(2, 2) });
        iso.exceptions.Add(flag);
        var inner = child.Attach(new IsoObject { DynamicLayering = false, AdditionalDegree = 5 });
        _game.Scene.Add(root);

        iso.ChangePosition(new Point2INT(10, 12), 3.5);

        // On the fallback grid of 100: 2.5 + 100 × (200 − 24); the child's degree 8.5 lies above the reduced range and counts whole.
        Assert.Equal([17602, 17603, 17608], new[] { wall, flag, sign }.Select(view => view.Sorting!.Value.Order));
        // The child was given no size or position; both reach it through the parent's
        // ChangePosition.
        Assert.Equal((new Point2INT(2, 2), 17608, new Vector2(10, 12)), (inner.Size, inner.SortOrder, inner.position));
    }

    [Fact]
    public void APointIsInTheWorldWithinHalfATileOfItsOutlineMeasuredFromHalfATileHigherAndACellByItsCorner()
    {
        _game.Step();
        var town = _game.Scene.Add(new Node("Town"));
        town.Attach(new IsoWorldManager());
        var layers = town.Attach(new LayerManager(Rect.Around(Vector2.Zero, new Vector2(151, 75))));
        _game.Step();

        // The outline ends at x ±75.5 and y ±37.5, and half a tile adds 1.28 and 0.64. A point
        // counts as 0.64 higher, so -38.5 becomes -37.86, inside the limit of -38.14, while 38.5
        // becomes 39.14 and is out.
        Assert.Equal(
            [true, true, false, false, true],
            new Vector2[] { new(0, 37), new(0, -38.5f), new(0, -39.5f), new(0, 38.5f), new(76.5f, -37) }.Select(layers.IsInWorld));
        // A cell's corner is not raised: (29, 30) lies at y 37.76, within 38.14, and (30, 30) at
        // 38.4, beyond it. (-1, 0) and (120, 0) fail because they are off the grid.
        Assert.Equal(
            [false, false, true, true, true, false],
            new Point2INT[] { new(-1, 0), new(120, 0), new(0, 0), new(29, 29), new(29, 30), new(30, 30) }.Select(layers.IsInWorld));
        Assert.True(layers.IsInWorld(new Point2INT(29, 30)));
    }

    [Fact]
    public void EachRunningGameHasAGridSizeOfItsOwn()
    {
        using var first = new ProjectDriver();
        using var second = new ProjectDriver();

        var mine = first.Get<WorldSpecifications>();
        // Instance follows the game used last, so this check has to come before the second game is
        // asked.
        Assert.Same(mine, WorldSpecifications.Instance);
        var theirs = second.Get<WorldSpecifications>();
        Assert.Same(theirs, WorldSpecifications.Instance);
        Assert.NotSame(mine, theirs);
    }

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must share a hash, and a constant keeps that rule for a
        /// comparison by distance.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
