/*
 * Checks what the camera gets to see and what a point hits, on stages with and without a
 * CullingGroup. Several tests put the same content under a plain node and under a group, since
 * culling may save work but must not change a result. Tile and Counts record how often a node is
 * measured and drawn, and Commands draws a frame into a new list and returns it as comparable
 * values. The camera starts with a half height of 5.4, which gives a half width of 9.6.
 */
namespace Pebblemoor.Tests;

/// <summary>A world of thousands: culling by where things are, hits through colliders and layers, and what the camera sees.</summary>
public sealed class WorldTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();
    private readonly Camera _camera;

    public WorldTests() => _camera = _game.Scene.Camera;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AGroupDrawsWhatAPlainNodeDrawsButLooksAtWhatIsSeenAndMeasuresOnlyWhatMoved()
    {
        var counts = new Counts();
        var group = _game.Scene.Add(new CullingGroup());
        var plain = _game.Scene.Add(new Node());
        var tiles = new List<Tile>();
        for (var x = 0; x < 100; x++)
        {
            for (var y = 0; y < 100; y++)
            {
                var sorting = new Sorting(SortingLayer.World, 200 - x - y);
                tiles.Add(group.Add(new Tile(counts) { Position = new(x - 50, y - 50), Sorting = sorting }));
                // Counts of its own, so that the plain tiles do not add to the numbers checked for
                // the group.
                plain.Add(new Tile(new Counts()) { Position = new(x - 50, y - 50), Sorting = sorting });
            }
        }

        // The views are the middle, one past the grid's left edge, one with nothing in it and one
        // that holds the whole grid. Many tiles share a sorting order, so the comparison also
        // requires ties to fall the same way in both.
        foreach (var (at, size) in ((Vector2, float)[])[(new(0, 0), 5.4f), (new(-47, 30), 5.4f), (new(300, 0), 5.4f), (new(0, 0), 60)])
        {
            (_camera.Position, _camera.OrthographicSize) = (at, size);
            var unculled = Commands(() => (group.IsActive, plain.IsActive) = (false, true));
            Assert.Equal(unculled, Commands(() => (group.IsActive, plain.IsActive) = (true, false)));
        }

        (_camera.Position, _camera.OrthographicSize) = (Vector2.Zero, 5.4f);
        (counts.Measured, counts.Drawn) = (0, 0);
        // A tile shows while its centre is within 9.6 + 0.5 across and 5.4 + 0.5 up, which is -10
        // to 10 and -5 to 5. Nothing has moved since the loop above, so none is measured again.
        Assert.Equal(21 * 11, Commands(() => { }).Count);
        Assert.Equal((0, 21 * 11), (counts.Measured, counts.Drawn));

        // The first tile sits at the origin, in view; the second in the far corner, out of view.
        // Both count, because a changed tile has to be measured before the group can tell whether
        // it is seen.
        tiles[5050].Position += new Vector2(0.25f, 0);
        tiles[0].Scale = new(2);
        Commands(() => { });
        Assert.Equal(2, counts.Measured);
    }

    [Fact]
    public void AChildThatCrossesACellAtEveryFrameLeavesNoGarbage()
    {
        var group = _game.Scene.Add(new CullingGroup());
        group.Add(new Tile(new Counts()) { Position = new(-40, 0) });
        var walker = group.Add(new Tile(new Counts()));
        var list = new DrawList();

        // A first walk lets the group and the draw list grow to what they need; only the second
        // must allocate nothing. Hence also the one list for both.
        BytesOfAWalk();

        Assert.Equal(0, BytesOfAWalk());

        long BytesOfAWalk()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var step = 0; step < 20; step++)
            {
                walker.Position = new(step * 4.5f, 0);
                _game.Stage.Draw(list);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// At 100 pixels a unit, the button of 50 pixels reaches 0.25 from the middle, so (0.4, 0.4)
    /// misses it. The house is a diamond where |x| + |y| is at most 1, so (0.9, 0.9) lies in its
    /// rectangle but not in its shape. The carried node covers four of the points in a front layer
    /// and must not turn up for any.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "button, house, ground")]
    [InlineData(0, 0, true, "house, ground")]
    [InlineData(0.9f, 0.9f, false, "ground")]
    [InlineData(0.4f, 0.4f, false, "house, ground")]
    [InlineData(5, -3, false, "ground")]
    [InlineData(20, 0, false, "")]
    public void HitsComeFrontFirstInterfaceBeforeWorldAndPassOverTheLayerThatCastsSkip(float x, float y, bool isCanvasOff, string hits)
    {
        foreach (var isCulled in (bool[])[false, true])
        {
            using var game = StageDriver.Bare();
            var world = isCulled ? game.Scene.Add(new CullingGroup()) : game.Scene.Add(new Node());
            var ground = world.Add(new Node("ground") { Sorting = new(SortingLayer.Ground) });
            ground.Attach(new BoxCollider { Size = new(20, 10) });
            var house = world.Add(new Node("house") { Sorting = new(SortingLayer.World, 5) });
            house.Attach(new PolygonCollider { Points = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)] });
            var carried = world.Add(new Node("carried") { Layer = CollisionLayers.IgnoreRaycast, Sorting = new(SortingLayer.Lifted) });
            carried.Attach(new BoxCollider { Size = new(4) });
            var canvas = game.Scene.Add(new Canvas { RaycastsPointer = !isCanvasOff });
            canvas.Add(new Node("button") { Size = new(50), BlocksPointer = true });

            var screenPoint = game.Scene.Camera.WorldToScreen(new(x, y));
            var found = game.Stage.Input.HitsAt(screenPoint);

            Assert.Equal(hits, string.Join(", ", found.Select(hit => hit.Node.Name)));
            Assert.All(found, hit => Assert.Equal(new Vector2(x, y), hit.WorldPoint));
            // With no hit, FirstOrDefault gives a default hit whose node is null, and HitTest must
            // return null as well.
            Assert.Equal(found.FirstOrDefault().Node, game.Stage.Input.HitTest(screenPoint));
        }
    }

    [Fact]
    public void AWorldQueryFindsCollidersOffScreenFrontFirstAndSkipsThoseSwitchedOffOrOnTheSkippedLayer()
    {
        var far = new Vector2(100, 100);
        Node Thing(string name, int order, int layer = CollisionLayers.Default)
        {
            var node = _game.Scene.Add(new Node(name) { Position = far, Layer = layer, Sorting = new(SortingLayer.World, order) });
            node.Attach(new BoxCollider { Size = new(2) });
            return node;
        }

        Thing("back", 1);
        Thing("front", 9);
        // Of two with the same order, the one added later lies in front, so this one comes before
        // "back".
        Thing("also back", 1);
        Thing("dragged", 20, CollisionLayers.IgnoreRaycast);
        // This node and the next have the highest orders, so they would head the list if they were
        // not skipped.
        Thing("hidden", 30).IsActive = false;
        Thing("disabled", 40).Get<Collider>()!.IsEnabled = false;

        Assert.Equal(["front", "also back", "back"], _game.Stage.CollidersAt(far + new Vector2(0.9f)).Select(found => found.Node.Name));
        Assert.Empty(_game.Stage.CollidersAt(far + new Vector2(1.1f)));
        // The layers argument is a bit mask, not a layer number. Naming the skipped layer
        // explicitly finds the dragged node, and only that one.
        Assert.Equal(
            new Rect(far - new Vector2(1), far + new Vector2(1)),
            _game.Stage.CollidersAt(far, layers: 1 << CollisionLayers.IgnoreRaycast).Single().WorldBounds);
    }

    [Fact]
    public void ANodeHearsWhenItComesIntoViewAndLeavesItAlsoWhenItsSceneCloses()
    {
        var scenes = new[] { "first", "second" }.Select(name => new SceneDefinition(name, _ => { }, UsesProject: false));
        using var game = StageDriver.Bare(null, [.. scenes]);
        // Takes frame 1 before anything is added, so that the first frame in which the nodes can
        // be seen is 2.
        game.Step();
        var heard = new List<string>();
        var group = game.Scene.Add(new CullingGroup());
        var near = group.Add(new Node { Children = { new Sprite { Size = new(1) } } });
        var loose = game.Scene.Add(new Sprite { Size = new(1), Position = new(3, 0) });
        near.VisibilityChanged += seen => heard.Add($"near {seen} {game.Stage.Clock.Frame}");
        loose.VisibilityChanged += seen => heard.Add($"loose {seen} {game.Stage.Clock.Frame}");

        game.Step();
        // The view's right edge is now at -10.11 + 9.6 = -0.51, just short of the near sprite's
        // left edge at -0.5. At -9.9 it is at -0.3, so the near one is back, while the loose one,
        // from 2.5 on, stays out.
        game.Scene.Camera.Position = new(-10.11f, 0);
        game.Step();
        game.Scene.Camera.Position = new(-9.9f, 0);
        game.Step();
        near.IsActive = false;
        game.Step();
        near.IsActive = true;
        game.Step();
        // Closing the scene tells the near node that it is out of view. The loose one was out
        // already and hears nothing more.
        game.Stage.Scenes.Load("second");
        game.Step();

        Assert.Equal(
            ["near True 2", "loose True 2", "near False 3", "loose False 3", "near True 4", "near False 5", "near True 6", "near False 7"],
            heard);
    }

    [Fact]
    public void TheCameraTurnsScreenPointsIntoWorldPointsAndBackAtAnyPlaceAndZoom()
    {
        _camera.Position = new(12, -3);
        _camera.OrthographicSize = 10;
        var world = _camera.ScreenToWorld(new(480, -270));

        // A half height of 540 pixels over a size of 10 makes 54 pixels a unit, so 480 across is
        // 8.89 units and -270 is 5 down. Screen points count from the middle, with y upwards.
        Assert.InRange(Vector2.Distance(new Vector2(12 + 480 / 54f, -3 - 5), world), 0, 1e-4f);
        Assert.InRange(Vector2.Distance(new Vector2(480, -270), _camera.WorldToScreen(world)), 0, 1e-3f);
        Assert.Equal(new Vector2(16 / 9f * 10, 10), _camera.HalfSize);
        Assert.Equal(Rect.Around(new(12, -3), new(320 / 9f, 20)), _camera.ViewBounds);
    }

    [Fact]
    public void AFlippedSpriteIsMirroredInItsOwnRectangleAndKeepsItsTint()
    {
        var sprite = _game.Scene.Add(new Sprite("beads/blue") { Position = new(2, 0), FlipX = true, Tint = Color.Parse("#ff0000") });
        var list = new DrawList();
        _game.Stage.Draw(list);

        var command = list[0];
        // Mirroring swaps left and right, so the transformed corners have to be sorted again
        // before they make a rectangle.
        var corners = (Vector2.Transform(command.Bounds.Min, command.Transform), Vector2.Transform(command.Bounds.Max, command.Transform));
        Assert.Equal(sprite.ScreenBounds, new Rect(Vector2.Min(corners.Item1, corners.Item2), Vector2.Max(corners.Item1, corners.Item2)));
        Assert.True(command.Transform.M11 < 0);
        Assert.Equal(Color.Parse("#ff0000"), command.Tint);
    }

    private List<(Matrix3x2, Rect)> Commands(Action prepare)
    {
        prepare();
        var list = new DrawList();
        _game.Stage.Draw(list);
        // Copies out what decides where each command lands, so that two frames compare by value.
        return [.. Enumerable.Range(0, list.Count).Select(index => (list[index].Transform, list[index].Bounds))];
    }

    private sealed class Counts
    {
        public int Measured { get; set; }

        public int Drawn { get; set; }
    }

    private sealed class Tile(Counts counts) : Node
    {
        /// <summary>
        /// Each read counts as one measurement, so the count shows when the group asks instead of
        /// using what it remembers.
        /// </summary>
        protected override Rect? DrawnBounds
        {
            get
            {
                counts.Measured++;
                return new Rect(new(-0.5f), new(0.5f));
            }
        }

        protected override void Draw(in DrawContext context)
        {
            counts.Drawn++;
            context.DrawSolid(new Rect(new(-0.5f), new(0.5f)), Color.White);
        }
    }
}
