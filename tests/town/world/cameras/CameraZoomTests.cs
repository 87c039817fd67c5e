/*
 * Turns the wheel and starts scripted zooms on a CameraTown, then compares three numbers: the
 * ideal zoom that input sets, the zoom amount that eases towards it and the camera's orthographic
 * size. The limits are 4 and 10 unless a test changes them, and the zoom is half the height of the
 * view in world units. A zoom of no time takes effect at once, which the tests use to set up a
 * known start. The last test reads the static view that other code shares, which stays behind when
 * the map is gone.
 */
namespace Pebblemoor.Tests;

/// <summary>The wheel and scripted zooms of the town's camera: within the limits, easing, and keeping the view in the move area.</summary>
public sealed class CameraZoomTests : IDisposable
{
    /// <summary>
    /// What one notch of the wheel adds to or takes from the ideal zoom; a positive turn zooms in,
    /// which makes the number smaller.
    /// </summary>
    private const float NotchZoom = 6 * InputSystem.WheelPinchCentimetres;

    private readonly CameraTown _town = new();

    private ZoomHandler Zoom => _town.Zoom;

    public void Dispose() => _town.Dispose();

    [Theory]
    [InlineData("2", 10 - 2 * NotchZoom)]
    [InlineData("2 20", 4)]
    [InlineData("20 -30", 10)]
    [InlineData("2 -1 over the HUD", 10 - 2 * NotchZoom)]
    public void EachTurnOfTheWheelMovesTheIdealZoomWithinTheLimitsAndTheViewEasesThere(string turns, float zoom)
    {
        var reveals = _town.Scene.Add(new Node("Zones")).Attach(new Zones());
        // Words that are no numbers drop out, so "2 -1 over the HUD" gives the notches 2 and -1,
        // and only the second is turned over the button.
        var notches = turns.Split(' ').Where(word => int.TryParse(word, out _)).Select(int.Parse).ToList();
        foreach (var (notch, i) in notches.Select((notch, i) => (notch, i)))
        {
            _town.Stage.Input.MovePointer(i > 0 && turns.EndsWith("over the HUD") ? _town.HudButton.ScreenPosition : new(300, 200));
            _town.Stage.Input.TurnWheel(notch);
            _town.Step();
            Assert.False(Zoom.Pinching);
            // Three seconds let the easing come fully to rest, so the next turn starts from a
            // settled zoom and the amounts can be compared exactly.
            _town.Run(3);
        }

        Assert.Equal(zoom, Zoom.IdealZoomAmount, 4);
        Assert.Equal((Zoom.IdealZoomAmount, Zoom.IdealZoomAmount), (Zoom.zoomAmount, _town.Camera.OrthographicSize));
        // Each turn over the town ends the reveal three times, so two turns give 6. A turn over
        // the HUD adds nothing and leaves it at 3.
        Assert.Equal(turns.EndsWith("over the HUD") ? 3 : 3 * notches.Count, reveals.Finished);
    }

    [Fact]
    public void ZoomingOutAtTheEdgeOfTheMoveAreaPushesTheViewBackIntoIt()
    {
        Zoom.SetZoom(0, 4);
        // Far outside the area, so the view is pushed into its lower left corner.
        _town.Mover.Move(-100, 0);
        _town.Stage.Input.MovePointer(new(300, 200));
        _town.Stage.Input.TurnWheel(-10);
        // Checked in every frame, not just at the end: while the zoom eases from 4 to 10 the view
        // grows, and the centre has to rise by the same 6 units for the lower edge to stay put.
        for (var frame = 0; frame < 180; frame++)
        {
            _town.Step();
            var view = _town.Camera.ViewBounds;
            Assert.Equal(TownCamera.MoveArea.Min.X, view.Min.X, 3);
            Assert.Equal(TownCamera.MoveArea.Min.Y, view.Min.Y, 3);
        }

        Assert.Equal(10, Zoom.zoomAmount);
        Assert.Equal(_town.Mover.GetMinPositionWithZoom(10), _town.Camera.Position, new Near(1e-3f));
    }

    [Theory]
    [InlineData(6, 8)]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    public void TheTownOpensZoomedOutByTwoWithinTheLimitsAndEasesInToTheScenesSize(float sceneSize, float opening)
    {
        var amounts = new List<float>();
        using var town = new CameraTown(beforeStart: scene =>
        {
            scene.Camera.OrthographicSize = sceneSize;
            // Subscribed before the map's first frame, so the opening zoom is the first amount
            // heard. A scene size of 6 opens at 8, while 9 would open at 11 and is held at 10.
            scene.Camera.Get<ZoomHandler>()!.zoomChanged += amounts.Add;
        });

        Assert.Equal(opening, amounts[0]);
        town.Run(3);
        Assert.Equal(sceneSize, town.Zoom.zoomAmount);
        Assert.True(amounts.Zip(amounts.Skip(1)).All(pair => pair.Second <= pair.First), "The zoom only comes in.");
    }

    [Fact]
    public void AScriptedZoomEndsWithinTheLimitsCallingBackOnceAndAPinchMeanwhileChangesOnlyWhereTheViewRestsLater()
    {
        var calls = new List<string>();
        Zoom.SetZoom(0, 6, () => calls.Add("at once"));
        Assert.Equal(["at once"], calls);
        Assert.Equal((6f, false), (Zoom.zoomAmount, Zoom.autoZoom));

        // The 11 is past the limit, so the zoom ends at 10 and the callback already reads that.
        Zoom.SetZoom(1, 11, () => calls.Add($"wide {Zoom.zoomAmount}"));
        _town.Run(0.5f);
        Assert.InRange(Zoom.zoomAmount, 6.5f, 9.9f);
        _town.Stage.Input.MovePointer(new(300, 200));
        _town.Stage.Input.TurnWheel(3);
        _town.Run(0.4f);
        // At 0.9 seconds the callback is still to come, and at 1.1 it has come: the notches turned
        // halfway neither end the scripted zoom nor delay it.
        Assert.Single(calls);
        _town.Run(0.2f);
        Assert.Equal(["at once", "wide 10"], calls);
        _town.Run(1);
        // The zoom rests at 10 despite the three notches turned on the way.
        Assert.Equal((10f, 10f), (Zoom.zoomAmount, Zoom.IdealZoomAmount));
    }

    [Fact]
    public void TwoScriptedZoomsBothWriteTheZoomUntilEachEnds()
    {
        var calls = new List<string>();
        Zoom.SetZoom(2, 4, () => calls.Add($"slow {Zoom.zoomAmount}"));
        // The second zoom does not cancel the first. It ends after one second and its callback
        // reads its own 8, then the slower one goes on writing and has the last word with 4.
        Zoom.SetZoom(1, 8, () => calls.Add($"quick {Zoom.zoomAmount}"));
        _town.Run(1.05f);
        Assert.Equal(["quick 8"], calls);
        _town.Run(1);
        _town.Run(1);
        Assert.Equal(["quick 8", "slow 4"], calls);
        Assert.Equal((4f, 4f, false), (Zoom.zoomAmount, _town.Camera.OrthographicSize, Zoom.autoZoom));
    }

    [Theory]
    [InlineData(4, 10, 10, 1, 2)]
    [InlineData(4, 10, 4, 0, 0)]
    [InlineData(4, 10, 7, 0.5f, 1)]
    [InlineData(10, 10, 10, 0, 0)]
    public void ThePercentAndTheRateOfTheZoomRunFromTheLeastToTheGreatest(float min, float max, float zoom, float percent, float rate)
    {
        (Zoom.minZoomAmount, Zoom.maxZoomAmount) = (min, max);
        // The limits are set first because a zoom is held within them. For 7 between 4 and 10 the
        // percent is 3 / 6 = 0.5 and the rate twice that; equal limits must give 0 and not a
        // division by zero.
        Zoom.SetZoom(0, zoom);
        Assert.Equal((percent, rate), (Zoom.ZoomPercent, Zoom.Rate));
    }

    [Fact]
    public void TheSharedViewFollowsTheCameraEveryFrameAndOutlivesTheMap()
    {
        Zoom.SetZoom(0, 5);
        _town.Mover.Move(0, 60);
        _town.Step();
        var half = new Vector2(Engine.Camera.Aspect * 5, 5);
        // The corners are in world places, and the last number is 5 / 10, the zoom against the
        // widest one. Boundary, checked next, holds the same half sizes around zero instead of
        // around the camera.
        Assert.Equal((half, new Vector2(0, 60) - half, new Vector2(0, 60) + half, 0.5f), View());
        Assert.Equal((-half.X, half.X, -half.Y, half.Y), (Boundary.MinX, Boundary.MaxX, Boundary.MinY, Boundary.MaxY));

        _town.Mover.MoveWithDelta(10, -4);
        // At this zoom a quarter of the delta is applied: 10 becomes 2.5 and -4 becomes -1.
        Assert.Equal(new Vector2(2.5f, 59), _town.Camera.Position);

        var before = View();
        _town.Stage.Scenes.Load("Level");
        _town.Run(1);
        Assert.Equal(before, View());

        static (Vector2, Vector2, Vector2, float) View() =>
            (CameraBoundary.HalfSize, CameraBoundary.Min, CameraBoundary.Max, CameraBoundary.InitialSizeFactor);
    }

    /// <summary>Stands in for the zones, whose reveal of a zone a pinch ends.</summary>
    private sealed class Zones : Component, IZoneReveal
    {
        public int Finished { get; private set; }

        public void FinishShowZone() => Finished++;
    }
}
