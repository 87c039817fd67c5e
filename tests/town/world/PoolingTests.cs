/*
 * Tests a collector that hands out and takes back scene nodes by tag, and a controller that plays
 * clips on a rig, both on a real stage. The constructor writes a sprite and two rigs into a
 * temporary folder and opens the stage's content store over it. Time moves only when a test ticks
 * the stage. Callbacks and pooled nodes write to one shared list, whose order the tests compare.
 * Dispose fails a test that leaves errors in the log, so one that provokes them must take them out
 * first.
 */
using System.Text.Json.Nodes;

namespace Pebblemoor.Tests;

/// <summary>The tag pool of the town's views, and the wrapper that drives their rigs.</summary>
public sealed class PoolingTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly RecordingLog _log = new();
    private readonly List<string> _heard = [];
    private readonly Stage _stage;

    public PoolingTests()
    {
        Write("art/a.svg", """<svg viewBox="0 0 128 128"/>""");
        // An offset of 128 comes out as one world unit, so idle holds the body at y = 1 and jump
        // at y = 2, the heights that the track test reads back.
        Write("rigs/walker.json", """
            {
              "parts": { "body": { "sprite": "a" } },
              "clips": {
                "idle": { "body.y": 128, "length": 1 },
                "wave": { "body.x": 128, "length": 0.2 },
                "jump": { "body.y": 256, "length": 0.2 },
                "land": { "length": 0.2 }
              }
            }
            """);
        Write("rigs/car.json", """{ "parts": { "body": { "sprite": "a" } }, "clips": { "drive": {} } }""");
        _stage = new Stage(new StageOptions
        {
            Preferences = new PreferenceStore(new MemoryPreferenceStorage()),
            Logger = _log,
            Content = new ContentStore(_folder.FullName),
        });
    }

    private Scene Scene => _stage.Scenes.Scene;

    /// <summary>
    /// The stage goes before the folder that its content store was opened on. The log check comes
    /// last, so a failure there still leaves the folder deleted.
    /// </summary>
    public void Dispose()
    {
        _stage.Dispose();
        _folder.Delete(recursive: true);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ATagGivesBackTheLastNodeReturnedAndMakesANewOneOnlyWhenItHasNone()
    {
        var made = 0;
        // The holder stands off the origin so that a careless change of parent shows: a node
        // keeping its local (3, 4) here would read (53, 4) in the world.
        var holder = Scene.Add(new Node("pool") { Position = new(50, 0) });
        var pool = holder.Attach(new RecycleCollector([new("walker", () => new Walker(++made, _heard))]));

        var (first, second) = (pool.GetObject("walker")!, pool.GetObject("walker")!);
        first.Position = new(3, 4);
        Assert.Equal((2, Scene, Scene, true), (made, first.Parent, second.Parent, first.IsActiveInTree));

        // First goes back before second, so the takes below must yield second and then first, with
        // no further call of the factory.
        Assert.True(pool.RecycleObject("walker", first));
        Assert.True(pool.RecycleObjects("walker", [second]));
        Assert.Equal((holder, false, new Vector2(3, 4)), (first.Parent, first.IsActiveInTree, first.WorldPosition));

        Assert.Same(second, pool.GetObject("walker"));
        Assert.Same(first, pool.GetObject("walker"));
        Assert.Equal((2, Scene, true, new Vector2(3, 4)), (made, first.Parent, first.IsActive, first.WorldPosition));
        Assert.Equal(["1 taken", "2 taken", "2 taken", "1 taken"], _heard);
    }

    [Fact]
    public void AnUnknownTagGivesNothingAndARepeatedOneKeepsItsFirstTemplate()
    {
        var pool = Scene.Attach(new RecycleCollector(initInStart: true));
        pool.Add(() => new Node("car"), "car", 3);
        pool.Add(() => new Node("boat"), "car", 1);

        Assert.Equal(3, Scene.Children.Count(child => child.Name == "car" && !child.IsActive));
        Assert.Equal("car", pool.GetObject("car")!.Name);
        Assert.Null(pool.GetObject("plane"));
        Assert.False(pool.RecycleObject("plane", new Node()));
        Assert.False(pool.RecycleObjects("plane", []));
        // RemoveAll returns how many it took out, so this proves a single log entry and also
        // empties the log for Dispose.
        Assert.Equal(1, _log.Errors.RemoveAll(error => error == "Duplicate tag on collector: car"));
    }

    // Tracks that the view starts with are emptied without PlayOnStart; the calls that waited for it are not.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CallsMadeBeforeTheRigHasWokenRunInTheirOrderOnceItHas(bool playOnStart)
    {
        var rig = new Rig("walker");
        var skeleton = rig.Attach(new SkeletonController { PlayOnStart = playOnStart });
        skeleton.SetAnimation("idle", loop: true, compeleteCallBack: () => _heard.Add("idle done"));
        skeleton.SetAnimation("jump", loop: false, trackIndex: 1);
        skeleton.ClearTrack(1);
        skeleton.AddAnimation("wave", loop: false, trackIndex: 0);
        skeleton.ChangeSortingOrder(12);
        Assert.False(skeleton.HasAnimation("idle"));
        Assert.Empty(skeleton.AnimationNames());
        Assert.Equal(2, _log.Errors.RemoveAll(error => error.StartsWith("[walker] ", StringComparison.Ordinal)));
        Assert.Null(rig.ClipOn(0));

        Scene.Add(rig);
        _stage.Tick(0.1f);
        // Track 1 is empty because the held-back ClearTrack(1) ran after the jump that was set
        // there, not before it.
        Assert.Equal(("idle", (string?)null, new Sorting(SortingLayer.World, 12)), (rig.ClipOn(0), rig.ClipOn(1), rig.Sorting));
        // This brings the time to 1.1 s: idle, 1 s long, has finished its round and the queued
        // wave is about 0.1 s in.
        Tick(1);
        Assert.Equal("wave", skeleton.GetCurrentAnimationName());
        Assert.Equal(["idle done"], _heard);
        Assert.True(skeleton.HasAnimation("land"));
        Assert.Equal(["idle", "jump", "land", "wave"], skeleton.AnimationNames().Order());
    }

    [Fact]
    public void AClipThatTheRigLacksIsLoggedAndLeavesTheTrackAsItWas()
    {
        var skeleton = Scene.Add(new Rig("walker")).Attach(new SkeletonController { DebugName = "hotel" });
        skeleton.SetAnimation("idle", loop: true);
        skeleton.SetAnimation("dance", loop: true);

        Assert.Equal("idle", skeleton.GetCurrentAnimationName());
        Assert.Single(_log.Errors, error => error.StartsWith("[hotel] doesn't have animation clip 'dance'\nException message: "));
        _log.Errors.Clear();
    }

    [Fact]
    public void ClearingEveryTrackIsAtOnceAndClearingOneMeltsItAwayOverHalfASecond()
    {
        var rig = Scene.Add(new Rig("walker"));
        var skeleton = rig.Attach(new SkeletonController());
        skeleton.SetAnimation("idle", loop: true);
        skeleton.SetAnimation("jump", loop: true, trackIndex: 2);
        // Both tracks move body.y and the higher one wins, so the body stands at 256 / 128 = 2
        // before any tick.
        Assert.Equal(2, rig.PositionOf("body").Y, 0.001f);

        skeleton.ClearTrack(2);
        // Halfway through the fade the body is midway between the two tracks, (2 + 1) / 2 = 1.5;
        // another 0.3 s passes the end and leaves idle's 1.
        Tick(0.25f);
        Assert.Equal(1.5f, rig.PositionOf("body").Y, 0.001f);
        Tick(0.3f);
        Assert.Equal(1, rig.PositionOf("body").Y, 0.001f);

        skeleton.ClearTrack(-1);
        Assert.Equal((0, (string?)null), (rig.PositionOf("body").Y, rig.ClipOn(0)));
    }

    [Fact]
    public void ASequencePlaysEachClipOnceThenSetsTheLoopAndCallsBackOnce()
    {
        var skeleton = Scene.Add(new Rig("walker")).Attach(new SkeletonController());
        skeleton.PlaySequence(["wave", "jump", "land"], () => _heard.Add($"done {skeleton.GetCurrentAnimationName()} {skeleton.Loop}"));
        var played = new List<string?>();
        // Twenty frames are 1 s, and the three clips take 0.6 s, so land loops twice more and a
        // second callback would be heard.
        for (var frame = 0; frame < 20; frame++)
        {
            // Only a change of name is noted, so looping land counts once. A null name at the
            // start equals LastOrDefault of the empty list and is passed over.
            if (skeleton.GetCurrentAnimationName() is var clip && clip != played.LastOrDefault())
                played.Add(clip);
            Tick(0.05f);
        }

        Assert.Equal(["wave", "jump", "land"], played);
        Assert.Equal(["done land True"], _heard);
    }

    [Fact]
    public void NewRigDataReplacesTheViewAndItsClipsAndTheSpeedAppliesWhenItStarts()
    {
        var rig = Scene.Add(new Rig("walker"));
        var skeleton = rig.Attach(new SkeletonController { Speed = 2, PlayOnStart = false });
        // The rig is already in the scene, so this clip is not a held-back call: the controller's
        // start, on the first tick, empties the track.
        skeleton.SetAnimation("idle", loop: true);
        _stage.Tick(0.1f);
        Assert.Equal((2, (string?)null), (rig.TimeScale, rig.ClipOn(0)));

        skeleton.SetSkeletonData("car");
        skeleton.SetAnimation("drive", loop: true);
        Assert.Equal(("car", "drive"), (rig.Data.Name, skeleton.GetCurrentAnimationName()));
    }

    /// <summary>
    /// Rounding keeps float error out of the frame count: a product a hair above 6 would otherwise
    /// run a seventh frame.
    /// </summary>
    private void Tick(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * 20); frame++)
            _stage.Tick(0.05f);
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(_folder.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private sealed class Walker(int number, List<string> heard) : Node, IRecyclableObject
    {
        public void OnActive() => heard.Add($"{number} taken");

        public void Fit(JsonNode details)
        {
        }
    }
}
