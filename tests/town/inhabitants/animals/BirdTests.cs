/*
 * Makes a bird from a small rig in a temporary content folder and ticks the stage by hand, so that
 * clips, turns, flights and remarks can be checked at exact times. MakeBird sets the test's clock
 * to zero and RunTo advances it to an absolute time, so the times in a test must rise. The grid in
 * the constructor turns cells into world points for the tests. Disposal ends each test with a
 * check that no error was logged.
 */
using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Tests.Town.Inhabitants.Animals;

/// <summary>A bird's turn, its flight with its timings, its clips, and the perches that the animals share.</summary>
public sealed class BirdTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly RecordingLog _log = new();
    private readonly Stage _stage;
    private readonly IsoWorldManager _iso;

    public BirdTests()
    {
        // The flight test relies on these lengths: the take-off and the landing last two seconds
        // each. The sides and the clips that the tests play must be here too, as the stage reads
        // its content from this folder.
        Write("rigs/bird.json", """
            {
              "skins": { "se": {}, "ne": {} },
              "parts": { "body": {} },
              "clips": {
                "idle": { "length": 1 }, "take_off": { "length": 2 }, "fly": { "length": 0.4 },
                "landing": { "length": 2 }, "tap": { "length": 0.8 }, "phone": { "length": 3 }
              }
            }
            """);
        Write("art/kit/bubble.svg", """<svg viewBox="0 0 16 16"/>""");
        Write("art/kit/bubble-tail.svg", """<svg viewBox="0 0 16 16"/>""");
        _stage = new Stage(new StageOptions
        {
            Preferences = new PreferenceStore(new MemoryPreferenceStorage()),
            Logger = _log,
            Content = new ContentStore(_folder.FullName),
        });
        _iso = Scene.Add(new Node("grid")).Attach(new IsoWorldManager());
    }

    private Scene Scene => _stage.Scenes.Scene;

    public void Dispose()
    {
        _stage.Dispose();
        _folder.Delete(recursive: true);
        // Comes last, so that the stage and the folder are gone even when this check fails.
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void AFlightTakesOffForTwoSecondsFliesItsStepAlongAQuinticEaseAndTurnsToItsLookAtPointBeforeLanding()
    {
        var bird = MakeBird();
        var start = _iso.IsoToCart(new Vector2(3, 3));
        var target = _iso.IsoToCart(new Vector2(7, 3));
        bird.SetPosition(start);
        bird._3dModel!.AngleZ = 225;
        // The look-at point is far along +y: the turn toward it starts from wherever the bird is in the air then.
        bird.Move(new Animal { Speed = 1 }, target, target + _iso.IsoToCart(new Vector2(0, 1000)));

        // Off the perch only once the take-off is over, turning toward the target (along +x, 45) the while.
        RunTo(1.9f);
        Assert.Equal(("take_off", start), (Clip(bird), Place(bird)));
        // Both ends are left out: the turn has begun from 225 but has not yet reached 45.
        Assert.InRange(bird._3dModel.AngleZ, 46, 224);
        RunTo(2.1f);
        Assert.Equal("fly", Clip(bird));

        // A quintic ease barely moves at a tenth of the way, and is halfway at half time. The turn toward the look-at point (along
        // +y, -45, the shorter way: up through 180) takes over from the first one second before the landing and takes two.
        RunTo(2.5f);
        Assert.InRange(Progress(bird, start, target), 0, 0.01f);
        RunTo(2.95f);
        Assert.InRange(bird._3dModel.AngleZ, 100, 224);
        RunTo(4);
        // The turn ends at 315, the same heading as -45, and must still be short of it here. Once
        // it is over, the angle reads -45, as checked at 5.1 seconds.
        Assert.InRange(bird._3dModel.AngleZ, 140, 314);
        RunTo(4.5f);
        // The way through the air lasts from 2 to 7 seconds, so 4.5 is its middle.
        Assert.InRange(Progress(bird, start, target), 0.48f, 0.52f);
        RunTo(4.95f);
        Assert.Equal("fly", Clip(bird));
        RunTo(5.1f);
        Assert.Equal("landing", Clip(bird));
        Assert.Equal(-45, bird._3dModel.AngleZ, 0.5f);

        // It reaches the target two seconds into the landing, and idles once that has played.
        RunTo(6.5f);
        // The landing clip has run since about 5 seconds, but the bird is still on its way down.
        Assert.NotEqual(target, Place(bird));
        RunTo(7.05f);
        Assert.Equal(target, Place(bird));
        RunTo(7.3f);
        Assert.Equal("idle", Clip(bird));
    }

    [Fact]
    public void ABirdWithoutAClipPlayerStillFliesAndTurns()
    {
        var bird = MakeBird();
        // Takes the clip player away before the move, so the flight cannot depend on a clip being
        // played.
        bird._animalAnimationController!.animation = null;
        var target = _iso.IsoToCart(new Vector2(0, 4));
        // The look-at point is 1000 cells off along -x, so the heading to it is practically -135
        // wherever the bird is.
        bird.Move(new Animal { Speed = 2 }, target, target + _iso.IsoToCart(new Vector2(-1000, 0)));
        RunTo(12.1f);
        Assert.Equal(target, Place(bird));
        Assert.Equal(-135, bird._3dModel!.AngleZ, 0.5f);
    }

    /// <summary>
    /// The facing is 45 minus the angle of the direction on the grid: (0, 1) lies at 90 and gives
    /// -45, (0, -1) at -90 gives 135. No direction at all counts as angle 0 and gives 45.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 45)]
    [InlineData(0, 1, -45)]
    [InlineData(-1, 0, -135)]
    [InlineData(0, -1, 135)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, 45)]
    public void ABirdFacesFortyFiveDegreesLessTheAngleOfTheGridDirection(float x, float y, float angle)
    {
        var bird = MakeBird();
        bird.SetDirection(_iso.IsoToCart(new Vector2(x, y)), 0);
        Assert.Equal(angle, bird._3dModel!.AngleZ, 0.01f);

        // Looking at a point of the world is looking along the way to it.
        bird.SetPosition(new Vector2(5, 2));
        // Set to an angle that no row expects, so LookAt has to work out the facing itself and
        // cannot pass on what SetDirection left.
        bird._3dModel.AngleZ = 100;
        bird.LookAt(new Vector2(5, 2) + _iso.IsoToCart(new Vector2(x, y)), 0);
        Assert.Equal(angle, bird._3dModel.AngleZ, 0.01f);
    }

    [Fact]
    public void ATurnTakesTheShorterWayRoundAndReplacesOneUnderWay()
    {
        var bird = MakeBird();
        bird._3dModel!.AngleZ = 170;
        bird.SetDirection(_iso.IsoToCart(new Vector2(-1, 0)), 2);
        RunTo(1);
        // The heading -135 is the same as 225, which is 55 up from 170 but 305 down. Half of the
        // two seconds covers 27.5.
        Assert.Equal(170 + 27.5f, bird._3dModel.AngleZ, 1f);
        bird.SetDirection(_iso.IsoToCart(new Vector2(1, 0)), 0);
        // Runs past the time at which the first turn would have ended, to show that it no longer
        // moves the angle.
        RunTo(3);
        Assert.Equal(45, bird._3dModel.AngleZ);
    }

    [Fact]
    public void TheClipsPlayOnTheFigureAndStoppingOrClearingLeavesTheIdleClip()
    {
        var bird = MakeBird();
        var clips = bird._animalAnimationController!;
        foreach (var (play, clip) in new (Action, string)[]
        {
            (clips.Fly, "fly"), (clips.TakeOff, "take_off"), (clips.Tap, "tap"), (clips.Phone, "phone"), (clips.Idle, "idle"),
            (clips.Landing, "landing"),
        })
        {
            play();
            Assert.Equal(clip, Clip(bird));
        }

        RunTo(2.1f);
        Assert.Equal("idle", Clip(bird));
        // Stopping while idle changes nothing, whereas stopping the phone clip below leaves no
        // clip at all.
        clips.StopAnimation();
        Assert.Equal("idle", Clip(bird));
        clips.Phone();
        clips.StopAnimation();
        Assert.Null(Clip(bird));

        clips.ClearAnimation();
        Assert.Equal(
            [false, false, false, false, false, true],
            new[] { "fly", "phone", "tap", "landing", "take_off", "idle" }.Select(clips.HasClip));
        // Fly was removed by the clearing, so asking for it leaves nothing playing and throws
        // nothing.
        clips.Fly();
        Assert.Null(Clip(bird));
    }

    [Fact]
    public void WithoutAClipPlayerThePlaysDoNothingAndWhatNeedsThePlayerSaysSo()
    {
        var clips = MakeBird()._animalAnimationController!;
        // Without a player, starting a clip is quietly passed over, but stopping, clearing and
        // asking for a clip throw.
        clips.animation = null;
        clips.Fly();
        clips.Landing();
        clips.Idle();
        Assert.Throws<InvalidOperationException>(clips.StopAnimation);
        Assert.Throws<InvalidOperationException>(clips.ClearAnimation);
        Assert.Throws<InvalidOperationException>(() => clips.HasClip("idle"));
    }

    [Fact]
    public void ABirdSaysARemarkOfItsPerchForEightSecondsAndNothingFromAPerchWithoutOne()
    {
        Write("remarks/buildings.csv", "Name,Comment\nresort,What a view\n");
        // Perch 2 has a remark and perch 3 an empty one, while 0 and 1 have no row. These three
        // without a remark must leave the bubble shut.
        Write("remarks/perches.csv", "points,comment\n2,@! Look at the sea!\n3,\n");
        Scene.Add(new Node("minds")).Attach(new MindsController("remarks/buildings", "remarks/perches"));
        var bird = MakeBird();
        var bubble = bird.Node.Find<CommentClient>()!.CommentBubble!;

        foreach (var perch in (int[])[0, 1, 3])
        {
            bird.mind!.ShowComment(bird.Node, perch);
            Assert.False(bubble.IsActive);
        }

        bird.mind!.ShowComment(bird.Node, 2);
        Assert.True(bubble.IsActive);
        // The @ in the remark is replaced by the name that MakeBird hands to the template.
        Assert.Equal("Ali! Look at the sea!", bird.Node.Get<CommentClient>()!.Data);
        // No frame has passed since the bird was made, so the clock also counts the seconds of the
        // remark.
        RunTo(7.9f);
        Assert.True(bubble.IsActive);
        RunTo(8.5f);
        Assert.False(bubble.IsActive);
    }

    [Fact]
    public void TheAnimalsSharePerchesOnCellsAndOnTheirBuildingsAndAnUnknownTagGetsTheFirstAnimals()
    {
        // One perch on a cell, raised by 0.5, and two with the same point on buildings, so that
        // any difference between those two comes from the buildings.
        var design = new TownAnimals(
            [new(new Vector2(2, 3), Height: 0.5f), new(new Vector2(100, 200), Unit: 231), new(new Vector2(100, 200), Unit: 233)],
            [new(new Vector2(4, 4))],
            [new("Ruzo", Animal.AnimalType.Bird, Animal.BirdType.Ruzo, 2), new("Zide", Animal.AnimalType.Bird, Animal.BirdType.Zide, 3)]);
        var segments = new SegmentsContainer
        {
            Areas =
            [
                new Segment(1, 1, new Point2INT(10, 4)) { Buildings = [new UnitAbstractData(231, 1, new Point2INT(10, 4), 0)] },
                new Segment(2, 2, new Point2INT(20, 4)) { Buildings = [new UnitAbstractData(233, 2, new Point2INT(20, 4), 180)] },
            ],
        };
        var manager = Scene.Add(new Node("animals")).Attach(new AnimalManager(design, segments));
        _stage.Tick(Frame);

        var perches = manager.GetAnimalPositions("Zide");
        // Each animal keeps one list and hands out that same list. An unknown tag gets the list of
        // the first animal, and the lists of the two have equal entries.
        Assert.Same(manager.Animals[1].Positions, perches);
        Assert.Same(manager.Animals[0].Positions, manager.GetAnimalPositions("Owl"));
        Assert.Equal(manager.Animals[0].Positions, perches);
        // The point (100, 200) becomes (1, 2) in world units. On the building turned by 180 its X
        // is mirrored, giving (-1, 2).
        Assert.Equal(
            [
                _iso.IsoToCart(new Vector2(2, 3)) + new Vector2(0, 0.5f),
                _iso.IsoToCart(new Vector2(10, 4)) + new Vector2(1, 2),
                _iso.IsoToCart(new Vector2(20, 4)) + new Vector2(-1, 2),
            ],
            perches.Select(perch => perch.WorldPosition));
        Assert.Equal((2, 3, Animal.BirdType.Zide), (manager.Animals[0].Speed, manager.Animals[1].Speed, manager.Animals[1].birdType));
        Assert.Equal(_iso.IsoToCart(new Vector2(4, 4)), Assert.Single(manager.Animals[1].LookAtPositions).WorldPosition);
    }

    /// <summary>
    /// The share of the way covered, measured by distance from the start. Start and target must
    /// differ, or this divides by zero.
    /// </summary>
    private static float Progress(Bird bird, Vector2 start, Vector2 target) =>
        Vector2.Distance(Place(bird), start) / Vector2.Distance(target, start);

    private static Vector2 Place(Bird bird) => bird.Node.WorldPosition;

    private static string? Clip(Bird bird) => bird._3dModel!.Clips.Current;

    /// <summary>
    /// Seconds since MakeBird, kept by RunTo. A tick made directly on the stage is not counted.
    /// </summary>
    private float _time;

    private Bird MakeBird()
    {
        // The tick plays the bird's first frame before the clock is set to zero, so that frame is
        // not part of a test's times.
        var bird = Scene.Add(BirdTemplates.Make("Ruzo", () => "Ali", rig: "bird")).Get<Bird>()!;
        _stage.Tick(Frame);
        _time = 0;
        return bird;
    }

    // Runs the frames up to that many seconds after the bird was made and told what to do.
    private void RunTo(float seconds)
    {
        // Half a frame of slack keeps rounding in the sum from adding a frame: from 0 to 1 second
        // it plays 60. A time already passed plays none.
        for (; _time + (Frame / 2) < seconds; _time += Frame)
            _stage.Tick(Frame);
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(_folder.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
