/*
 * Moves the town's camera by script and checks where it stands, which callbacks were heard and
 * what place is kept in the preferences. Each test gets its own CameraTown, whose frames pass only
 * when the test steps or runs it, so times such as 1.95 seconds can be checked closely. The tests
 * of the saved place close the map, by loading another scene or disposing the town, and then open
 * a new one over the same storage. KeepSaved has to run before ReturnToMap, because closing the
 * open map would otherwise write its own place.
 */
using System.Globalization;

namespace Pebblemoor.Tests;

/// <summary>The town camera's timed moves and pins, and its place saved when the map closes and put back when it opens.</summary>
public sealed class CameraMotionTests : IDisposable
{
    private static readonly Near Near = new(1e-3f);

    private readonly CameraTown _town = new();

    private CameraMotionHandler Motion => _town.Motion;

    public void Dispose() => _town.Dispose();

    [Fact]
    public void ATimedMoveGoesStraightStopsAtTheEdgeOfTheMoveAreaAndCallsBackOnceAfterItsTime()
    {
        _town.Mover.Move(17.5f, 70);
        var calls = 0;
        // The target of 100 lies past where the view may go, yet the path is not shortened for it:
        // after one of two seconds the camera is halfway, at (17.5 + 100) / 2 = 58.75 and (70 +
        // 80) / 2 = 75. Only the end is held at the edge, while y still reaches 80.
        Motion.Move(100, 80, 2, () => calls++);

        _town.Run(1);
        Assert.Equal(new Vector2(58.75f, 75), _town.Camera.Position, Near);
        _town.Run(0.95f);
        // At 1.95 seconds the callback is still to come, at 2.05 it has come, and a second later
        // it has not come again.
        Assert.Equal(0, calls);
        _town.Run(0.1f);
        Assert.Equal(1, calls);
        _town.Run(1);
        Assert.Equal(1, calls);
        Assert.Equal(TownCamera.MoveArea.Max.X, _town.Camera.ViewBounds.Max.X, 3);
        Assert.Equal(80, _town.Camera.Position.Y, 3);
    }

    [Fact]
    public void ANewMoveStopsTheOldWithoutItsCallbackAndAMoveOfNoTimeArrivesAndCallsBackAtOnce()
    {
        // The move to a cell of the town below is given in cells, not world units, so the scene
        // gets an IsoWorldManager first.
        _town.Scene.Add(new Node("Town")).Attach(new IsoWorldManager());
        var calls = new List<string>();
        Motion.Move(0, 60, 2, () => calls.Add("slow"));
        _town.Run(0.5f);

        Motion.Move(new Point2INT(30, 50), 0, () => calls.Add("cell"));
        Assert.Equal(["cell"], calls);
        Assert.Equal(new Vector2(-25.6f, 51.84f), _town.Camera.Position, Near);
        // Three seconds outlast the two of the stopped move, so its callback or a late write of
        // its position would show.
        _town.Run(3);
        Assert.Equal(["cell"], calls);
        Assert.Equal(new Vector2(-25.6f, 51.84f), _town.Camera.Position, Near);
    }

    [Fact]
    public void APinHoldsTheCameraAgainstADragUntilTheNextMoveAndNeverCallsBackUnlessItOnlyStays()
    {
        var calls = new List<string>();
        Motion.DontMove(5, 60, stay: false, () => calls.Add("pinned"));
        var pointer = _town.Stage.Input;
        pointer.MovePointer(Vector2.Zero);
        pointer.PressPointer();
        foreach (var x in new[] { 50, 100, 300 })
        {
            pointer.MovePointer(new(x, 0));
            _town.Step();
            Assert.Equal(new Vector2(5, 60), _town.Camera.Position);
        }

        // With stay the 0, 0 is not used as a place: the camera goes on from x = 5 and the
        // callback comes.
        Motion.DontMove(0, 0, stay: true, () => calls.Add("stays"));
        pointer.MovePointer(new(400, 0));
        _town.Step();
        Assert.Equal(["stays"], calls);
        // The drag was never let go while the pin held, so the whole 400 pixels from the press
        // count, not just the 100 since the last frame.
        Assert.Equal(5 - 400 / CameraTown.PixelsPerUnit, _town.Camera.Position.X, 3);
        pointer.ReleasePointer();
        _town.Step();
    }

    [Theory]
    [InlineData("en-US", "another scene loads")]
    [InlineData("de-DE", "another scene loads")]
    [InlineData("de-DE", "the window closes")]
    [InlineData("fa-IR", "the window closes")]
    public void ThePlaceIsSavedWhenTheMapClosesAndPutBackWhenItOpensInAnyLanguage(string language, string closing)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, which is also what parts the saved numbers, and
        // Persian has number signs of its own; a place written or read in the player's language
        // would break.
        CultureInfo.CurrentCulture = new CultureInfo(language);
        CameraTown? restarted = null;
        try
        {
            _town.Mover.Move(20.125f, 60.375f);
            if (closing == "another scene loads")
                _town.ReturnToMap();
            else
                _town.Dispose();
            // Only a second town goes into restarted, so the finally block disposes that one and
            // leaves the shared one to Dispose.
            var back = closing == "another scene loads" ? _town : restarted = new CameraTown(_town.Storage);

            // Two decimals are kept and a half goes to the even digit: 20.125 becomes 20.12, while
            // 60.375 becomes 60.38. The camera comes back to these rounded numbers, not to the
            // place it was moved to.
            Assert.Equal("20.12,60.38,-10", _town.Storage.Read()[CameraMotionHandler.SavedPositionKey].Text);
            Assert.Equal(new Vector2(20.12f, 60.38f), back.Camera.Position);
            Assert.True(back.Motion.isSet);
        }
        finally
        {
            // Disposed before the language is put back, so this town closes in the same language
            // it opened in.
            restarted?.Dispose();
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("-70,20,-10", true)]
    [InlineData("", false)]
    [InlineData("1,2", false)]
    [InlineData("12,35,-4,1,-10", false)]
    [InlineData("1;2;3", false)]
    [InlineData("a,b,c", false)]
    [InlineData("NaN,50,-10", false)]
    public void ASavedPlaceComesBackInsideTheMoveAreaAndOneThatIsNotThreeNumbersIsLeftAlone(string saved, bool comesBack)
    {
        KeepSaved(saved);
        _town.ReturnToMap();

        // The lowest centre that keeps the whole view inside the area; the saved -70,20 lies
        // beyond it on both axes and is pushed here. Of the refused texts, 12,35,-4,1,-10 is what
        // three numbers look like with decimal commas, and NaN is refused though it can be parsed
        // as a float.
        var corner = TownCamera.MoveArea.Min + _town.Camera.HalfSize;
        Assert.Equal(comesBack ? corner : PlaceOfTheMap, _town.Camera.Position, Near);
        // A refused place must also leave a line in the log, and one that is taken must leave
        // none.
        Assert.Equal(comesBack, _town.Log.Lines.All(line => !line.Contains("is not three numbers", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("not saved", false)]
    [InlineData("moved before the map starts", true)]
    public void AMapThatIsNotToKeepItsPlaceOrThatIsMovedFirstLeavesTheSavedOneAlone(string map, bool writes)
    {
        KeepSaved("30,70,-10");
        _town.ReturnToMap(scene =>
        {
            // This runs after the camera is built but before the map's first frame, so a move made
            // here comes ahead of putting the saved place back and wins over it.
            var motion = scene.Camera.Get<CameraMotionHandler>()!;
            if (map == "not saved")
                motion.saveLastPosition = false;
            else
                motion.Move(-20, 50, 0);
        });

        // Switching the saving off stops the reading too: the map stays at its own first place and
        // not at 30,70.
        Assert.Equal(writes ? new Vector2(-20, 50) : PlaceOfTheMap, _town.Camera.Position, Near);
        _town.Stage.Scenes.Load("Level");
        _town.Step();
        Assert.Equal(writes ? "-20,50,-10" : "30,70,-10", _town.Storage.Read()[CameraMotionHandler.SavedPositionKey].Text);
    }

    /// <summary>Where the map puts the camera: the town's first look, pushed into the move area.</summary>
    private static Vector2 PlaceOfTheMap => TownCamera.StartPosition with { Y = TownCamera.MoveArea.Min.Y + TownCamera.MaxZoom };

    /// <summary>Saves a place, which the map that is open now will not overwrite as it closes.</summary>
    private void KeepSaved(string saved)
    {
        Motion.saveLastPosition = false;
        _town.Stage.Preferences.SetString(CameraMotionHandler.SavedPositionKey, saved);
    }
}
