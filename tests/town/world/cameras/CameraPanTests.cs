namespace Pebblemoor.Tests;

/// <summary>A drag pans the town's camera with the grabbed point under the finger, in the move area; a quick release glides.</summary>
public sealed class CameraPanTests : IDisposable
{
    private static readonly Near Near = new(0.01f);

    private readonly CameraTown _town = new();

    public CameraPanTests() => _town.Mover.Move(17.5f, 70);

    private InputSystem Pointer => _town.Stage.Input;

    public void Dispose() => _town.Dispose();

    // The point is grabbed where the finger pressed, so even the first step of a drag, which is past the threshold, loses nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADragKeepsTheGrabbedPointUnderTheFingerAndTheViewInTheMoveArea(bool onAThingInFront)
    {
        _town.Mover.Move(-30, 50);
        var from = new Vector2(-300, 100);
        if (onAThingInFront)
        {
            var thing = _town.Scene.Add(new Forwarder(_town.Input) { Position = _town.Camera.ScreenToWorld(from), Layer = 1 });
            thing.Attach(new BoxCollider { Size = new(3) });
        }

        var grabbed = _town.Camera.ScreenToWorld(from);
        Pointer.MovePointer(from);
        Pointer.PressPointer();
        _town.Step();
        foreach (var to in new Vector2[] { new(-260, 100), new(-180, 160), new(0, -100), new(200, 250) })
        {
            Pointer.MovePointer(to);
            _town.Step();
            Assert.Equal(grabbed, _town.Camera.ScreenToWorld(to), Near);
        }

        Pointer.MovePointer(new(900, 500));
        _town.Step();
        var view = _town.Camera.ViewBounds;
        Assert.Equal(TownCamera.MoveArea.Min.X, view.Min.X, 3);
        Assert.Equal(TownCamera.MoveArea.Min.Y, view.Min.Y, 3);
        Pointer.ReleasePointer();
        _town.Step();
        Assert.Equal(view, _town.Camera.ViewBounds);
    }

    [Theory]
    [InlineData(3, 1.5f)]
    [InlineData(2, 0)]
    [InlineData(40, 2.5f)]
    public void AReleaseAfterAQuickMoveGlidesOnSlowingToRestWithinASecond(float lastMove, float glide)
    {
        var released = Pan(lastMove);
        var path = new List<float> { released };
        for (var frame = 0; frame < 90; frame++)
        {
            _town.Step();
            path.Add(_town.Camera.Position.X);
        }

        Assert.Equal(glide, released - path[^1], 0.05f);
        var speeds = path.Zip(path.Skip(1), (a, b) => (a - b) / _town.FrameSeconds).ToList();
        Assert.All(speeds, speed => Assert.InRange(speed, 0, 5.001f));
        Assert.All(speeds.Skip(61), speed => Assert.Equal(0, speed));
        Assert.True(speeds.Zip(speeds.Skip(1)).All(pair => pair.Second <= pair.First + 1e-3f), "The glide slows all the way.");
    }

    [Theory]
    [InlineData("a new drag", false)]
    [InlineData("a tap", true)]
    public void ANewDragStopsAGlideAndATapLetsItRun(string touch, bool glidesOn)
    {
        Pan(lastMove: 5);
        _town.Run(0.2f);
        Pointer.MovePointer(new(300, -200));
        Pointer.PressPointer();
        _town.Step();
        if (touch == "a new drag")
        {
            Pointer.MovePointer(new(340, -200));
            _town.Step();
        }
        else
        {
            Pointer.ReleasePointer();
            _town.Step();
        }

        var before = _town.Camera.Position;
        _town.Run(0.2f);
        Assert.Equal(glidesOn, _town.Camera.Position != before);
    }

    /// <summary>Drags to the right, ending with a move of some pixels, and releases; gives the camera's x before the release.</summary>
    private float Pan(float lastMove)
    {
        Pointer.MovePointer(Vector2.Zero);
        Pointer.PressPointer();
        _town.Step();
        Pointer.MovePointer(new(100, 0));
        _town.Step();
        Pointer.MovePointer(new(100 + lastMove, 0));
        _town.Step();
        var x = _town.Camera.Position.X;
        Pointer.ReleasePointer();
        return x;
    }

    /// <summary>A thing in front of the town that hands its drags on to the town's input.</summary>
    private sealed class Forwarder(InputHandler town) : Node, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => town.OnBeginDrag(pointer);

        public void OnDrag(PointerEvent pointer) => town.OnDrag(pointer);

        public void OnEndDrag(PointerEvent pointer) => town.OnEndDrag(pointer);
    }
}
