/*
 * Presses, drags and lifts the pointer on a CameraTown and writes down, as words in order, the
 * events that the town's input raises. The first test compares that whole record for single
 * gestures. The second starts a drag, which takes the pointer from the HUD, cuts it short in one
 * of several ways, and then taps the HUD and the town to show that both hear again. Tutorials and
 * Building stand in for the parts of the map that can hold back a drag or pass one on.
 */
namespace Pebblemoor.Tests;

/// <summary>The town's pointer input with real events: what a press becomes, and how every end of a drag gives the HUD back.</summary>
public sealed class TownPointerTests : IDisposable
{
    private readonly CameraTown _town = new();
    private readonly List<string> _heard = [];

    public TownPointerTests()
    {
        var input = _town.Input;
        input.OnPointerClicked += _ => _heard.Add("click");
        // The place is checked as well: in the stirring gesture the pointer has left zero by the
        // time of the hold, and the hold must still tell where the press was.
        input.OnPointerHold += pointer => _heard.Add(pointer.Position == Vector2.Zero ? "hold" : "hold elsewhere");
        input.OnPointerUpEv += _ => _heard.Add("up");
        input.OnDragStart += _ => _heard.Add("begin");
        // Dragging is raised again and again during one drag, so Hear keeps a run of them as a
        // single word.
        input.OnDragging += _ => Hear("drag");
        input.OnDragEnd += _ => _heard.Add("end");
    }

    private InputSystem Pointer => _town.Stage.Input;

    public void Dispose() => _town.Dispose();

    [Theory]
    [InlineData("tap", "up click")]
    [InlineData("hold still", "hold up click")]
    [InlineData("hold, stirring less than a drag", "hold up click")]
    [InlineData("drag before the hold", "begin drag up end")]
    [InlineData("lift just before the hold", "up click")]
    [InlineData("hold, then drag", "hold begin drag up end")]
    [InlineData("hold, given up by the thing held", "up click")]
    [InlineData("hold at the thing's own threshold", "hold up click")]
    [InlineData("anything while switched off", "")]
    public void APressEndsInAClickOrADragsEndAndOneHeldStillHoldsOnceAtItsThreshold(string gesture, string heard)
    {
        // Set before the press, since the waiting for the hold begins with it.
        _town.Input.pointerHoldThreshod = gesture == "hold at the thing's own threshold" ? 0.5f : 1;
        _town.Input.IsEnabled = gesture != "anything while switched off";
        Pointer.MovePointer(Vector2.Zero);
        Pointer.PressPointer();
        _town.Step();
        switch (gesture)
        {
            case "tap":
                _town.Run(0.2f);
                break;
            case "hold still" or "anything while switched off":
                _town.Run(1.5f);
                break;
            case "hold, stirring less than a drag":
                _town.Run(0.3f);
                // Four pixels short of a drag, so the press goes on counting as held.
                Pointer.MovePointer(new(InputSystem.DragThreshold - 4, 0));
                _town.Run(1);
                break;
            case "drag before the hold":
                _town.Run(0.3f);
                Pointer.MovePointer(new(100, 0));
                // 1.5 seconds in all, well past the threshold, yet no hold may be heard once the
                // drag has begun.
                _town.Run(1.2f);
                break;
            case "lift just before the hold":
                // With the frame of the press this is still under one second, so it ends as a
                // plain click.
                _town.Run(0.95f);
                break;
            case "hold, then drag":
                _town.Run(1.05f);
                Pointer.MovePointer(new(100, 0));
                _town.Step();
                break;
            case "hold, given up by the thing held":
                _town.Run(0.5f);
                // Halfway to the threshold the wait is given up. The second that follows would
                // have reached the hold, and the lift must still give a click.
                _town.Input.StopWaiting();
                _town.Run(1);
                break;
            case "hold at the thing's own threshold":
                _town.Run(0.55f);
                break;
        }

        Pointer.ReleasePointer();
        // Runs on after the lift, so a hold that was left waiting would still come and spoil the
        // record.
        _town.Run(1);

        Assert.Equal(heard, string.Join(' ', _heard));
    }

    [Theory]
    [InlineData("the finger lifts", false)]
    [InlineData("the finger lifts", true)]
    [InlineData("the finger lifts while a pinch goes on", false)]
    [InlineData("a building hands on its end while a second finger is down", true)]
    [InlineData("a tutorial starts during it", false)]
    [InlineData("a tutorial starts during it", true)]
    [InlineData("the town's input is switched off during it", true)]
    [InlineData("the town's input is hidden during it", false)]
    [InlineData("panning is switched off during it", false)]
    public void EveryEndOfADragGivesThePointerBackToTheHudAndLetsTheNextTapThrough(string end, bool onBuilding)
    {
        var tutorials = _town.Scene.Add(new Node("Tutorials")).Attach(new Tutorials());
        // Layer 1 puts the building in front of the town at that point, so a drag begun there
        // reaches the town only through the building's handlers. The other start, at (300, -100),
        // is away from it.
        var building = _town.Scene.Add(new Building(_town.Input) { Position = _town.Camera.ScreenToWorld(new(-300, 100)), Layer = 1 });
        building.Attach(new BoxCollider { Size = new(3) });
        var start = onBuilding ? new Vector2(-300, 100) : new Vector2(300, -100);
        Pointer.MovePointer(start);
        Pointer.PressPointer();
        _town.Step();
        Pointer.MovePointer(start + new Vector2(100, 0));
        _town.Step();
        // The drag has to own the pointer here, or the check that the HUD gets it back would prove
        // nothing.
        Assert.False(_town.Hud.RaycastsPointer);

        switch (end)
        {
            case "the finger lifts while a pinch goes on":
                // Started without an end, so the pinch is still going on when the finger lifts.
                _town.Zoom.OnPinch(new Pinch(PinchPhase.Started, Vector2.Zero, 1, 0));
                break;
            case "a building hands on its end while a second finger is down":
                Pointer.Pinched += pinch => building.EndsDragIn(pinch);
                // Turning the wheel is told as a pinch, whose update makes the building end the
                // drag while the pointer is still pressed.
                Pointer.TurnWheel(1);
                break;
            case "a tutorial starts during it":
                tutorials.HoldsDrags = true;
                break;
            case "the town's input is switched off during it":
                _town.Input.IsEnabled = false;
                break;
            case "the town's input is hidden during it":
                _town.Input.Node.IsActive = false;
                break;
            case "panning is switched off during it":
                _town.Mover.active = false;
                break;
        }

        // The pointer goes on and lifts in every case, so also after the drag was cut short; these
        // late events must not take the pointer from the HUD again.
        Pointer.MovePointer(start + new Vector2(200, 0));
        _town.Step();
        Pointer.ReleasePointer();
        _town.Step();

        Assert.True(_town.Hud.RaycastsPointer);
        Assert.False(_town.Input.IsDragging);
        (tutorials.HoldsDrags, _town.Input.IsEnabled, _town.Input.Node.IsActive, _town.Mover.active) = (false, true, true, true);
        // Ends the pinch that one of the cases left open, and every switch was put back just
        // before, so the taps below meet the same town in each case.
        _town.Zoom.OnPinch(new Pinch(PinchPhase.Ended, Vector2.Zero, 1, 0));
        _heard.Clear();
        _town.Click(_town.HudButton);
        _town.ClickAt(new Vector2(300, 200));
        // The HUD's tap counts one click and is not heard by the town, whose own tap adds "up
        // click" and no part of a drag.
        Assert.Equal((1, "up click"), (_town.HudClicks, string.Join(' ', _heard)));
    }

    private void Hear(string name)
    {
        // Only a repeat of the last word is dropped, so a drag that came back after another event
        // would be written again.
        if (_heard.LastOrDefault() != name)
            _heard.Add(name);
    }

    /// <summary>Stands in for the tutorials' conductor of the guidance.</summary>
    private sealed class Tutorials : Component, ITownTutorials
    {
        public bool HoldsDrags { get; set; }
    }

    /// <summary>A thing in front of the town that hands its drags on to the town's input, as a building does that is not lifted.</summary>
    private sealed class Building(InputHandler town) : Node, IDragHandler
    {
        /// <summary>
        /// Once the building has ended the drag early, the pointer still sends it drags and a real
        /// end. This keeps them from the town, which would otherwise get a second end.
        /// </summary>
        private bool _hasEnded;

        public void OnBeginDrag(PointerEvent pointer) => town.OnBeginDrag(pointer);

        public void OnDrag(PointerEvent pointer)
        {
            if (!_hasEnded)
                town.OnDrag(pointer);
        }

        public void OnEndDrag(PointerEvent pointer)
        {
            if (!_hasEnded)
                town.OnEndDrag(pointer);
        }

        /// <summary>On a touch screen a second finger comes down, and the building ends the drag while the pinch is told.</summary>
        public void EndsDragIn(Pinch pinch)
        {
            // Of the phases of a pinch only the update ends the drag, and only the first one does.
            if (pinch.Phase != PinchPhase.Updated || _hasEnded)
                return;

            _hasEnded = true;
            town.OnEndDrag(new PointerEvent(Stage.Input.PointerPosition, Vector2.Zero, Vector2.Zero));
        }
    }
}
