/*
 * Feeds input to a bare stage and checks what its listeners are told. A test sets pointer, key or
 * wheel input first and then runs frames, because the results are read after the stage has
 * stepped. Presses land on a Thing, a node with a box collider that records its callbacks in one
 * list, so their order can be compared as text. A hundred pointer units make one world unit here,
 * with zero at the centre, so a box of size 2 at the origin reaches 100 units to either side.
 */
namespace Pebblemoor.Tests;

/// <summary>Presses on things of the world: taps, holds and drags, what each event carries, and the wheel as a pinch.</summary>
public sealed class PointerTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The flag decides what a release outside the box means. Slipping from 95 to 105 leaves the
    /// box but is too short to begin a drag, so a handler of whole gestures still gets its click
    /// and the other gets none. Moves of 60 and 300 do begin a drag. A whole gesture that drags
    /// then clicks only if it is released over the thing, as at 60 but not at 300.
    /// </summary>
    [Theory]
    [InlineData("tap", false, "down, up, click")]
    [InlineData("tap", true, "down, up, click")]
    [InlineData("slip off", false, "down, up")]
    [InlineData("slip off", true, "down, up, click")]
    [InlineData("drag over", false, "down, begin, drag, up, end")]
    [InlineData("drag over", true, "down, begin, drag, up, click, end")]
    [InlineData("drag off", true, "down, begin, drag, up, end")]
    [InlineData("hold", true, "down, hold, up, click")]
    [InlineData("drag, then stay", true, "down, begin, drag, up, end")]
    public void AReleaseEndsAsTheHandlerWishesAndAWholeGestureEndsInAClickOrADragsEnd(string gesture, bool isWhole, string heard)
    {
        var thing = _game.Scene.Add(new Thing(isWhole));
        thing.Attach(new BoxCollider { Size = new(2) });
        var input = _game.Stage.Input;
        var (from, to) = gesture switch
        {
            "slip off" => (new Vector2(95, 0), new Vector2(105, 0)),
            "drag over" => (Vector2.Zero, new Vector2(60, 0)),
            "drag off" or "drag, then stay" => (Vector2.Zero, new Vector2(300, 0)),
            _ => (Vector2.Zero, Vector2.Zero),
        };

        input.MovePointer(from);
        input.PressPointer();
        _game.Run(0.2f);
        input.MovePointer(to);
        // Together with the 0.2 s above, the short wait makes 0.3 s, below the 0.5 s of
        // HoldSeconds, and the long one makes 1.2 s, above it. The drag that stays waits just as
        // long and must still report no hold.
        _game.Run(gesture is "hold" or "drag, then stay" ? 1 : 0.1f);
        input.ReleasePointer();
        _game.Step();

        Assert.Equal(heard, string.Join(", ", thing.Heard));
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void AKeyIsHeldFromItsPressToItsReleaseAndEachIsSeenInItsOwnFrameOnly()
    {
        var input = _game.Stage.Input;
        var seen = new List<string>();

        // Input is given before the step and read after it, so each entry shows one whole frame in
        // the order pressed, held, released.
        void Frame(Action? act = null)
        {
            act?.Invoke();
            _game.Step();
            seen.Add($"{input.WasPressed(Key.Space)} {input.IsHeld(Key.Space)} {input.WasReleased(Key.Space)}");
        }

        Frame(() => input.PressKey(Key.Space));
        Frame();
        Frame(() => input.ReleaseKey(Key.Space));
        Frame();
        // The key is already up, so this second release must not be seen as one.
        Frame(() => input.ReleaseKey(Key.Space));

        Assert.Equal(["True True False", "False True False", "False False True", "False False False", "False False False"], seen);
    }

    [Fact]
    public void AnEventCarriesTheFrontHitUnderThePointerAndItsPointOfTheWorld()
    {
        // The box covers x from 0 to 2. The press at (100, 50) is world point (1, 0.5), inside it,
        // and the later (500, 50) is (5, 0.5), outside.
        var thing = _game.Scene.Add(new Thing(isWhole: true) { Position = new(1, 0) });
        thing.Attach(new BoxCollider { Size = new(2) });
        var input = _game.Stage.Input;
        input.MovePointer(new(100, 50));
        input.PressPointer();
        _game.Step();
        Assert.Equal(1, input.TouchCount);
        // The move and the release fall into the same frame, yet the drag must still begin, move
        // and end in order. The thing that was pressed hears it all, although nothing lies under
        // the pointer any more and Hit is null.
        input.MovePointer(new(500, 50));
        input.ReleasePointer();
        _game.Step();

        Assert.Equal(
            [("down", thing, new Vector2(1, 0.5f)), ("begin", null, new(5, 0.5f)), ("drag", null, new(5, 0.5f)), ("up", null, new(5, 0.5f)),
                ("end", null, new(5, 0.5f))],
            thing.Events.Select(heard => (heard.Name, heard.Event.Hit?.Node, _game.Scene.Camera.ScreenToWorld(heard.Event.Position))));
        Assert.Equal(new Vector2(1, 0.5f), thing.Events[0].Event.Hit!.Value.WorldPoint);
    }

    /// <summary>
    /// A notch changes the spread by 0.15 and the scale by about 0.05, so two notches give 0.3 and
    /// 1.1. The last number is TouchCount during the report: a turn counts as two touches while it
    /// lasts and as none after the frame.
    /// </summary>
    [Theory]
    [InlineData("the world", 2, "Started 1 0 2, Updated 1.1 0.3 2, Ended 1 0 2")]
    [InlineData("the world", -1, "Started 1 0 2, Updated 0.95 -0.15 2, Ended 1 0 2")]
    [InlineData("a panel", 2, "")]
    [InlineData("a scroll view", -2, "")]
    public void EachTurnOfTheWheelOverTheWorldIsAPinchThatStartsAndEnds(string over, float notches, string reports)
    {
        var canvas = _game.Scene.Add(new Canvas());
        // The panel and the scroll view lie 500 units to either side, so the pointer at (0, 300)
        // misses both and reaches the world. The view shows 300 of its 900 units, which leaves it
        // room to scroll.
        canvas.Add(new Node { Size = new(100), BlocksPointer = true, Position = new(-500, 0) });
        var view = canvas.Add(new ScrollView(new Node { Size = new(900, 100) }) { Size = new(300, 100), Position = new(500, 0) });
        var heard = new List<string>();
        var input = _game.Stage.Input;
        input.Pinched += pinch => heard.Add($"{pinch.Phase} {pinch.Scale:0.##} {pinch.Spread:0.##} {input.TouchCount}");

        _game.Stage.Input.MovePointer(over switch { "a panel" => new(-500, 0), "a scroll view" => new(500, 0), _ => new(0, 300) });
        _game.Stage.Input.TurnWheel(notches);
        _game.Step();

        Assert.Equal(reports, string.Join(", ", heard));
        Assert.Equal(0, _game.Stage.Input.TouchCount);
        // The wheel must have one effect only: it scrolls the view under the pointer, or it
        // pinches the world, or a blocking panel swallows it.
        Assert.Equal(over == "a scroll view", view.Offset != 0);
    }

    [Fact]
    public void AReportGoesToTheListenersOfItsMomentEvenWhenOneOfThemLeavesOrFails()
    {
        var heard = new List<string>();
        var input = _game.Stage.Input;
        // Kept in a variable because the removal below needs the same delegate that was added.
        Action<Pinch> second = pinch => heard.Add($"second {pinch.Phase}");
        input.Pinched += _ => throw new InvalidOperationException("a listener fails");
        input.Pinched += pinch =>
        {
            heard.Add($"first {pinch.Phase}");
            // This runs during Started, whose listeners are already settled, so the second still
            // hears that report and misses Updated and Ended.
            input.Pinched -= second;
        };
        input.Pinched += second;

        input.TurnWheel(1);
        _game.Step();

        Assert.Equal(["first Started", "second Started", "first Updated", "first Ended"], heard);
        _game.ExpectError("a listener fails");
    }

    /// <summary>
    /// Stores the events themselves, not just their names. The tests read them after the gesture is
    /// over, so an event has to keep the position and hit it was delivered with.
    /// </summary>
    private sealed class Thing(bool isWhole) : Node, IPressHandler, IDragHandler, IClickHandler, IHoldHandler
    {
        public List<(string Name, PointerEvent Event)> Events { get; } = [];

        public IEnumerable<string> Heard => Events.Select(heard => heard.Name);

        public bool TakesWholeGestures => isWhole;

        public float HoldSeconds => 0.5f;

        public void OnPointerDown(PointerEvent pointer) => Events.Add(("down", pointer));

        public void OnPointerUp(PointerEvent pointer) => Events.Add(("up", pointer));

        public void OnBeginDrag(PointerEvent pointer) => Events.Add(("begin", pointer));

        public void OnDrag(PointerEvent pointer) => Events.Add(("drag", pointer));

        public void OnEndDrag(PointerEvent pointer) => Events.Add(("end", pointer));

        public void OnClick(PointerEvent pointer) => Events.Add(("click", pointer));

        public void OnHold(PointerEvent pointer) => Events.Add(("hold", pointer));
    }
}
