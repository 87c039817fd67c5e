/*
 * Puts small scenes around a CameraTown and checks the helpers that tie things of the world to the
 * camera, the pointer and the HUD. Each test builds its own nodes, attaches the component it is
 * about, lets frames pass and then reads the nodes or the list of what was heard. Places are
 * turned between screen and world through the camera, so the expected numbers hold for the zoom
 * and position the town has at that moment. AddThing makes the draggable things and drop targets.
 */
namespace Pebblemoor.Tests;

/// <summary>What sits between the town's camera and its views: zoom scaling, the hold ring, drops, clicks, sight and rectangles.</summary>
public sealed class WorldCanvasTests : IDisposable
{
    private readonly CameraTown _town = new();

    private InputSystem Pointer => _town.Stage.Input;

    public void Dispose() => _town.Dispose();

    [Fact]
    public void ThingsScaleWithTheEasedZoomWithinTheirLimitsButNotWithAScriptedOne()
    {
        var (badge, label, loose) = (new Node("badge"), new Node("label"), new Node("loose"));
        var holder = _town.Scene.Add(new Node("Canvas") { Children = { badge, label, loose } });
        holder.Attach(new WorldCanvasScaler(
        [
            new(null, badge, 0.5f, new(0.5f), new(1.5f), Vector2.One),
            new(label, null, 0.25f, new(0.1f), new(10), new(2, 1)),
            new(null, null, 1, Vector2.Zero, new(9), Vector2.One),
        ]));
        _town.Step();
        // At the widest zoom the rate is 2. The badge would grow to 1 + 2 * 0.5 = 2 but is held at
        // 1.5, and the label grows by 1 + 2 * 0.25 = 1.5, from (2, 1) to (3, 1.5).
        Assert.Equal((new Vector2(1.5f), new Vector2(3, 1.5f), Vector2.One), (badge.Scale, label.Scale, loose.Scale));

        Pointer.MovePointer(new(300, 200));
        // Far more than needed, so the zoom comes to rest at its least, where the rate is 0 and
        // the base sizes show.
        Pointer.TurnWheel(20);
        _town.Run(3);
        Assert.Equal((Vector2.One, new Vector2(2, 1)), (badge.Scale, label.Scale));

        _town.Zoom.SetZoom(1, 10);
        _town.Run(2);
        // The scripted zoom is back at 10, where the wheel's easing would give 1.5 and (3, 1.5),
        // yet the sizes stay.
        Assert.Equal((Vector2.One, new Vector2(2, 1)), (badge.Scale, label.Scale));
    }

    [Fact]
    public void TheHoldRingShowsEmptyWhereItIsPutFillsClockwiseAndHides()
    {
        _town.Scene.Add(new WorldCanvasHandler());
        var ring = WorldCanvasHandler.Instance!.holdEffector;
        Assert.False(ring.backImage.IsActive || ring.fullImage.IsActive);

        ring.Stablish(new Vector2(12, 60));
        Assert.Equal(new Vector2(12, 60), ring.WorldPosition);
        Assert.True(ring.backImage.IsActiveInTree && ring.fullImage.IsActiveInTree);
        // Shown but empty: the segments are there with no alpha until the first filling.
        Assert.All(ring.fullImage.Children, segment => Assert.Equal(0, segment.Alpha));

        ring.Fulling(0.525f);
        // The ring has 20 segments, and 0.525 * 20 = 10.5, so ten are full, the next is half seen
        // and nine are empty.
        float[] filled = [.. Enumerable.Repeat(1f, 10), 0.5f, .. Enumerable.Repeat(0f, 9)];
        Assert.Equal(filled, ring.fullImage.Children.Select(segment => segment.Alpha), new Close());
        // The children lie in the order they fill, so the turn of the second against the first
        // tells the direction; a negative rotation is clockwise.
        Assert.True(ring.fullImage.Children[1].Rotation < 0, "The ring fills clockwise.");

        ring.Deactive();
        Assert.False(ring.backImage.IsActive || ring.fullImage.IsActive);
    }

    [Fact]
    public void AThingDraggedOntoTwoOthersIsDroppedOnBothFrontFirstAndFollowsTheFinger()
    {
        var heard = new List<string>();
        var dragged = AddThing("dragged", new(-10.24f, 44), canMove: true);
        var target = new Vector2(-6, 46);
        // Both targets lie on the same spot and the one added first is at the back, so the order
        // heard follows the sorting and not the order of adding.
        foreach (var (name, order) in new[] { ("back", 1), ("front", 2) })
        {
            var thing = AddThing(name, target, canMove: false);
            thing.Sorting = new Sorting(SortingLayer.World, order);
            thing.Get<WorldDragDropHandler>()!.OnDropEv += node => heard.Add($"{node.Name} on {name}");
        }

        _town.Drag(_town.OnScreen(dragged.WorldPosition), _town.OnScreen(target), frames: 5);

        Assert.Equal(target, dragged.WorldPosition, new Near(1e-3f));
        // For one drag each pair is heard twice, and both times the front thing, with order 2,
        // comes before the back one.
        Assert.Equal(["dragged on front", "dragged on back", "dragged on front", "dragged on back"], heard);
        Assert.Equal(0, dragged.Layer);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AClickOnAColliderIsToldOnlyWhenItWasNoDrag(bool drags, int clicks)
    {
        // Put at the camera's centre, so the middle of the screen, where the press is made, falls
        // on it.
        var thing = _town.Scene.Add(new Node("thing") { Position = _town.Camera.Position, Layer = 1 });
        thing.Attach(new BoxCollider { Size = new(2) });
        var click = thing.Attach(new ColliderPointerClick());
        var (told, plain) = (0, 0);
        click.OnPointerClicked += _ => told++;
        click.pointerClicked += () => plain++;

        // A drag from a point to itself is a press and a lift without a move. The 40 pixels are
        // enough to count as a drag, which silences both kinds of click event.
        _town.Drag(Vector2.Zero, drags ? new Vector2(40, 0) : Vector2.Zero);

        Assert.Equal((clicks, clicks), (told, plain));
    }

    [Fact]
    public void AThingHearsWhenItComesIntoViewLeavesItAndWhenTheMapCloses()
    {
        var heard = new List<string>();
        var thing = _town.Scene.Add(new Sprite("town/hold-ring") { Size = new(1), Position = new(60, 60) });
        var sight = thing.Attach(new VisibilityHandler());
        sight.onVisible += () => heard.Add("seen");
        sight.onInVisible += () => heard.Add("gone");
        // Lets the thing wake out of view. That must not be told, for the first word in the list
        // is "seen".
        _town.Step();

        _town.Motion.Move(60, 60, 0);
        _town.Step();
        Assert.True(sight.isVisible);
        _town.Motion.Move(-30, 60, 0);
        _town.Step();
        // Brought back into view before the map closes, so the last "gone" can only come from the
        // closing.
        _town.Motion.Move(55, 62, 0);
        _town.Step();
        _town.Stage.Scenes.Load("Level");
        _town.Step();

        Assert.Equal(["seen", "gone", "seen", "gone"], heard);
    }

    [Fact]
    public void ARectangleIsPutWithItsPivotOnAPointOfTheScreenAndMeasuredInTheWorld()
    {
        var rect = _town.Hud.Add(new Node("card") { Size = new(200, 100), Position = new(100, 50), Scale = new(2) });

        rect.SetAnchoredPosition(new Vector2(300, -150));
        // The point given is where the pivot lands on the screen, whatever the scale of 2 and the
        // earlier position.
        Assert.Equal(new Vector2(300, -150), rect.ScreenPosition, new Near(1e-3f));

        var world = rect.RectInCanvas();
        // Scaled by 2 the card is 400 by 200 around (300, -150), so its lower corner is at (300 -
        // 200, -150 - 100) = (100, -250) on the screen.
        Assert.Equal(_town.Camera.ScreenToWorld(new Vector2(100, -250)), world.Min, new Near(1e-3f));
        Assert.Equal(new Vector2(400, 200) / CameraTown.PixelsPerUnit, world.Size, new Near(1e-3f));
    }

    [Fact]
    public void ASpritesOrderCanBeChangedBeforeItWakesAndTheMouseLogsItsDrags()
    {
        var sprite = new Sprite("town/hold-ring");
        var wrapper = sprite.Attach(new SpriteController { debugName = "ring", debugMode = DebugMode.HardDebug });
        // The sprite is not in a scene yet, so the wrapper has not woken. Both changes must reach
        // the sprite all the same, and the second must keep the layer set by the first.
        wrapper.ChangeSortingLayer(SortingLayer.Lifted);
        wrapper.ChangeSortingOrder(7);
        Assert.Equal(new Sorting(SortingLayer.Lifted, 7), sprite.Sorting);
        Assert.Contains("[ring] Call function when not init!", _town.Log.Lines);

        _town.Scene.Add(new Node("mouse")).Attach(new MouseDrag());
        _town.Drag(Vector2.Zero, new Vector2(5, 0), frames: 3);
        _town.Step();
        Assert.Equal(
            ["MouseButton0 START Drag", "MouseButton0DRAGGING", "MouseButton0 END Drag"],
            _town.Log.Lines.Where(line => line.StartsWith("MouseButton", StringComparison.Ordinal)));
    }

    private Node AddThing(string name, Vector2 at, bool canMove)
    {
        var thing = _town.Scene.Add(new Node(name) { Position = at });
        thing.Attach(new BoxCollider { Size = new(2) });
        thing.Attach(new WorldDragDropHandler { canMove = canMove });
        return thing;
    }

    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Numbers that count as equal must share a hash code, and near ones would not if it came
        /// from the value, so all get the same.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
