/*
 * Writes small rig and picture files to a temporary folder, loads them through a real stage and
 * checks poses, reported events and drawn sprites. The constructor puts one rig, made from Sample,
 * into the scene and sends its events and completions to a single list, so their order can be
 * compared. Tests then play clips on numbered tracks, advance time with Run or Tick, and read
 * positions with AssertAt or sprite names with Drawn. Dispose fails a test that leaves an error in
 * the log.
 */
namespace Pebblemoor.Tests;

/// <summary>Rigs loaded from small files: their poses, tracks, events and bursts.</summary>
public sealed class RigTests : IDisposable
{
    /// <summary>
    /// Lengths in the file are 128 to a world unit, so "slide" ends at x 1 and y 0.5, and "lift"
    /// stands at y 2. "rest", "lift", "turn" and "pop" last no time at all. The family at the end
    /// makes step_2_to_1 and step_3_to_2. The reader must also accept the comma after the last
    /// clip.
    /// </summary>
    private const string Sample = """
        {
          "include": ["shared/base"],
          "vars": { "art": "a" },
          "skins": { "other": { "art": "b" } },
          "parts": {
            "target": {},
            "body": { "sprite": "{art}", "target": "target", "arc": 128 },
            "tip": { "parent": "body", "move": "128 0" }
          },
          "bursts": { "bits": { "sprite": "b", "count": 5, "life": 0.5, "speed": 100 } },
          "clips": {
            "rest": {},
            "talk": { "events": "0.01: one, 0.02: two", "length": 0.03 },
            "slide": { "body.x": "0: 0, 1: 128", "body.y": 64 },
            "lift": { "body.y": 256 },
            "turn": { "body.rotate": 90, "body.scale": 2 },
            "fly": { "body.toward": "0: 0, 1: 1" },
            "fizz": { "burst": "0: bits @tip", "length": 0.25 },
            "pop": { "burst": "0: bits", "body.sprite": "none" },
            "step_{n+1}_to_{n}": { "n": "1..2", "like": "_step" },
          }
        }
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly RecordingLog _log = new();
    private readonly List<string> _heard = [];
    private readonly Stage _stage;
    private readonly Rig _rig;

    public RigTests()
    {
        // The rig is loaded by name further down, so its file, the one it includes and its
        // pictures are written first.
        Write("art/a.svg", """<svg viewBox="0 0 128 128"/>""");
        Write("art/b.svg", """<svg viewBox="0 0 16 16"/>""");
        Write("rigs/shared/base.json", """{ "clips": { "_step": { "body.x": "{n}" } } }""");
        Write("rigs/sample.json", Sample);
        _stage = new Stage(new StageOptions
        {
            Preferences = new PreferenceStore(new MemoryPreferenceStorage()),
            Logger = _log,
            Content = new ContentStore(_folder.FullName),
        });
        _rig = _stage.Scenes.Scene.Add(new Rig("sample"));
        // These listeners are added before those of any test, so their entries come first when
        // several hear the same event.
        _rig.EventFired += _heard.Add;
        _rig.Completed += clip => _heard.Add($"{clip} done");
    }

    public void Dispose()
    {
        _stage.Dispose();
        _folder.Delete(recursive: true);
        // Checked last, so the folder is gone even when this fails. A test that provokes an error
        // has to take it out of the log itself.
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void OneLongFrameTellsEveryEventAndEndingOnceAndInOrder()
    {
        _rig.Play("talk", onComplete: () => _heard.Add("callback"));
        _rig.Queue("rest");
        _rig.Queue("talk", loop: true, onComplete: () => _heard.Add("first loop"));

        // "talk" lasts 0.03 s and "rest" none, so 0.095 s holds the first "talk", "rest" and two
        // full loops that end at 0.06 and 0.09. The third loop has had 0.005 s, too little for its
        // event at 0.01. A looping clip reports every round to Completed, but its own callback
        // runs only after the first.
        _stage.Tick(0.095f);

        Assert.Equal(
            ["one", "two", "callback", "talk done", "rest done", "one", "two", "first loop", "talk done", "one", "two", "talk done"],
            _heard);
    }

    [Fact]
    public void AClipReplacedByItsOwnEventTellsNothingMore()
    {
        // "one" comes at 0.01 s and replaces "talk" in the middle of the frame. Its second event,
        // its callback and the queued "rest" must all be dropped with it. "slide" has no events,
        // so this listener isn't called again.
        _rig.EventFired += _ => _rig.Play("slide");
        _rig.Play("talk", onComplete: () => _heard.Add("callback"));
        _rig.Queue("rest");

        Run(2);

        Assert.Equal(["one", "slide done"], _heard);
    }

    [Fact]
    public void AListenerThatFailsKeepsNoOtherFromHearing()
    {
        _rig.Completed += _ => throw new InvalidOperationException("in a listener");
        _rig.Completed += _ => _heard.Add("last listener");
        _rig.Play("rest");

        Run(0.1f);

        Assert.Equal(["rest done", "last listener"], _heard);
        // RemoveAll returns how many it removed, which checks for one report and also clears the
        // log for Dispose.
        Assert.Equal(1, _log.Errors.RemoveAll(error => error.Contains("in a listener")));
    }

    [Fact]
    public void AnEmptyClipThatReplaysItselfCompletesOnceAFrame()
    {
        // Without a limit a clip of no length that restarts itself would never let the frame end.
        // Three frames must give three completions.
        _rig.Completed += _ => _rig.Play("rest");
        _rig.Play("rest");

        Run(0.3f);

        Assert.Equal(3, _heard.Count);
    }

    [Fact]
    public void ARigOfFewStepsASecondMovesOnlyOnTheClocksStepsAndLetsTheStageRestBetweenThem()
    {
        _rig.Play("slide", loop: true);
        _rig.StepsPerSecond = 10;
        _stage.Tick(0.1f);
        AssertAt("body", 0.1f, 0.5f);

        // The clock stands at 0.13 s, between the steps at 0.1 and 0.2, so the pose stays where it
        // was and the stage may rest for the remaining 0.07 s.
        _stage.Tick(0.03f);
        AssertAt("body", 0.1f, 0.5f);
        Assert.InRange(_stage.SecondsUntilNextFrame, 0.07, 0.075);

        _stage.Tick((float)_stage.SecondsUntilNextFrame);
        // The rest reaches a little beyond the step, to about 0.202 s, and the pose follows the
        // actual time instead of being rounded down to 0.2.
        AssertAt("body", 0.202f, 0.5f);

        // Zero brings back a pose for every frame, and with it the need for the next frame at
        // once.
        _rig.StepsPerSecond = 0;
        _stage.Tick(0.01f);
        AssertAt("body", 0.212f, 0.5f);
        Assert.Equal(0, _stage.SecondsUntilNextFrame);
    }

    [Fact]
    public void AFinishedClipHoldsItsPoseForFreeAndAHigherTrackOverridesOnlyWhatItKeys()
    {
        _rig.Play("slide");
        Run(1.5f);
        // The clip ended at 1 s and its last pose stays, without further updating.
        Assert.False(_rig.IsUpdating);
        AssertAt("body", 1, 0.5f);

        _rig.Play("lift", track: 1);
        // Read with no frame since Play, so the pose must already be current. "lift" keys only y,
        // and x still comes from the track below.
        AssertAt("body", 1, 2);

        _rig.FadeOut(1, 0.4f);
        Run(0.2f);
        // Halfway through the fade y lies halfway between 2 and 0.5.
        AssertAt("body", 1, 1.25f);

        _rig.Play("lift", loop: true, track: 1);
        _rig.QueueEmpty(1);
        Run(0.1f);
        AssertAt("body", 1, 0.5f);
    }

    [Fact]
    public void TracksAreNumberedFreelyAndTheHighestThatKeysAPropertyHasIt()
    {
        _rig.Play("slide");
        Run(1.5f);
        _rig.Play("lift", track: 25);
        _rig.Play("slide", track: 3);
        // Track 3 was started last but lies below 25, so "lift" keeps y at 2. For x it is the
        // highest with a key, and its "slide" has only begun, so x is 0 and not the 1 of track 0.
        AssertAt("body", 0, 2);

        _rig.ClearTrack(25);
        AssertAt("body", 0, 0.5f);
    }

    [Fact]
    public void AClipHearsOfItsEndWhenItLeavesItsTrackInWhateverWay()
    {
        _rig.Play("talk", onComplete: () => _heard.Add("complete"), onEnd: () => _heard.Add("talk ended"));
        _rig.Queue("rest", onEnd: () => _heard.Add("rest ended"));
        Run(0.1f);
        _rig.Play("slide", loop: true, track: 1, onEnd: () => _heard.Add("slide ended"));
        _rig.Queue("lift", track: 1, onEnd: () => _heard.Add("lift ended"));
        // "slide" hears of its end when the fade begins, ahead of the clips that ClearTracks
        // removes. The queued "lift" never started and so tells of no end.
        _rig.FadeOut(1, 0.5f);
        _rig.Play("lift", track: 2, onEnd: () => _heard.Add("cleared"));
        _rig.ClearTracks();

        // "rest" completes in the first run but ends only at ClearTracks, because a finished clip
        // stays on its track until something removes it.
        Assert.Equal(["one", "two", "complete", "talk done", "talk ended", "rest done", "slide ended", "rest ended", "cleared"], _heard);
    }

    /// <summary>
    /// The delay counts from the start of the clip before, not from the call. After 1 s of "lift" a
    /// delay of 0.1 is already over, so the mix starts at once and is half done after 0.2 s: y is
    /// 1.25. With "lift" just started a delay of 0.5 still holds at 0.4 s and is over at 0.6.
    /// </summary>
    [Theory]
    [InlineData(1, 0.4f, 0.1f, 0.2f, 1.25f)]
    [InlineData(1, 0.4f, 0.1f, 0.5f, 0.5f)]
    [InlineData(0, 0, 0.5f, 0.4f, 2)]
    [InlineData(0, 0, 0.5f, 0.6f, 0.5f)]
    public void AnEmptyClipQueuedWithADelayAndAMixMeltsTheTrackAwayFromThatDelayOn(
        float playedFor, float mix, float delay, float after, float height)
    {
        _rig.Play("slide");
        Run(1.5f);
        _rig.Play("lift", loop: true, track: 1);
        Run(playedFor);

        _rig.QueueEmpty(1, mix, delay);
        // Queueing alone changes nothing in the pose, even when the delay has already passed.
        AssertAt("body", 1, 2);
        Run(after);

        AssertAt("body", 1, height);
        // The track names no clip from the moment the empty one takes over, although "lift" still
        // shows in the mix at 1.25.
        Assert.Equal(height < 2 ? null : "lift", _rig.ClipOn(1));
    }

    [Fact]
    public void APartDressedOnlyByItsTracksShowsTheHighestTracksPictureAndNothingOnceTheyAreEmptied()
    {
        Write("art/c.svg", """<svg viewBox="0 0 8 8"/>""");
        Write("art/d.svg", """<svg viewBox="0 0 8 8"/>""");
        Write("rigs/parts.json", """{ "parts": { "part": {} }, "clips": { "c": { "part.sprite": "c" }, "d": { "part.sprite": "d" } } }""");
        var parts = _stage.Scenes.Scene.Add(new Rig("parts"));
        // The rig from the constructor draws "a" all along, so only the two pictures of this test
        // are kept.
        List<string> Shown() => [.. Drawn().Where(name => name is "c" or "d")];
        Assert.Empty(Shown());

        parts.Play("d", loop: true, track: 2);
        parts.Play("c", loop: true, track: 1);
        Assert.Equal(["d"], Shown());
        parts.ClearTrack(2);
        Assert.Equal(["c"], Shown());

        // A picture does not blend: it holds through the mix, then the part is bare again.
        parts.QueueEmpty(1, mix: 0.2f, delay: 0.1f);
        // The mix runs from 0.1 to 0.3 s, so this looks at its middle and the next check at a time
        // well after it.
        Run(0.2f);
        Assert.Equal(["c"], Shown());
        Run(0.3f);
        Assert.Empty(Shown());
    }

    [Fact]
    public void APoseKeptBetweenChangesGivesWayAtOnceToANewClipASkinOrAnAimThatTheRigCarries()
    {
        _rig.Play("slide", loop: true);
        Run(0.5f);
        AssertAt("body", 0.5f, 0.5f);
        Assert.Equal(["a"], Drawn());

        _rig.Play("lift");
        // "lift" has no key for x, so with "slide" gone the body returns to its resting 0, not to
        // the 0.5 it had reached.
        AssertAt("body", 0, 2);
        _rig.Skin = "other";
        Assert.Equal(["b"], Drawn());

        // A listener that looks at the pose during an event sees it before the frame's later changes, which still show.
        _rig.Play("talk");
        _rig.Queue("slide");
        _rig.EventFired += _ => AssertAt("body", 0, 0);
        _stage.Tick(0.1f);
        // "talk" takes 0.03 s of the frame and "slide" gets the other 0.07. During the events
        // "slide" has not begun, and the body is still at rest.
        AssertAt("body", 0.07f, 0.5f);

        // An aimed part stays at its point of the world while the rig moves under it, with no frame between.
        _rig.Aim("target", new Vector2(4, 4));
        AssertAt("target", 4, 4);
        _rig.Position = new Vector2(-2, 1);
        AssertAt("target", 4, 4);
        AssertAt("body", -1.93f, 1.5f);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndAFlightBowsTowardAWorldPoint()
    {
        _rig.Position = new Vector2(3, 1);
        _rig.Play("turn");
        // The tip rests one unit to the right of the body. Turned by 90 degrees and doubled, that
        // becomes two units up from (3, 1).
        AssertAt("tip", 3, 3);

        _rig.Aim("target", new Vector2(7, 1));
        _rig.Play("fly");
        Run(0.5f);
        // Halfway from (3, 1) to (7, 1) is (5, 1), and the arc of 128 lifts the middle of the
        // flight by one unit. At the end the lift is gone and the body is exactly on the target.
        AssertAt("body", 5, 2);
        Run(0.6f);
        AssertAt("body", 7, 1);
    }

    [Fact]
    public void FamiliesAndSkinsAreWrittenOutAndAnUnknownClipIsRefused()
    {
        _rig.Play("step_3_to_2");
        _rig.Skin = "other";

        // The name fits the family at n = 2, which gives _step an x of 2 in file units.
        AssertAt("body", 2 / 128f, 0);
        Assert.Equal(["b"], Drawn());
        // _step serves as a pattern for other clips and can't be played. The refusal must leave
        // the running clip alone.
        Assert.Throws<ArgumentException>(() => _rig.Play("_step"));
        Assert.Equal("step_3_to_2", _rig.ClipOn());
    }

    [Fact]
    public void RigsAndSkinsThatKeyAlikeEachPlayTheirOwnPartsAndValues()
    {
        // The same clip on a part that lies elsewhere in another rig, and a skin whose variable changes one of its keys.
        Write("rigs/shared/sway.json", """{ "clips": { "sway": { "body.x": "0: 0, 1: {reach}" } } }""");
        Write("rigs/near.json", """
            { "include": ["shared/sway"], "vars": { "reach": 128 }, "skins": { "short": { "reach": 64 } }, "parts": { "body": {} } }
            """);
        // "head" comes first here, so the body has another place in the list than in the near rig.
        // If the two shared one prepared clip by its name, "sway" would move the wrong part, which
        // the last check would show.
        Write("rigs/far.json", """
            { "include": ["shared/sway"], "vars": { "reach": 128 }, "parts": { "head": {}, "body": {} } }
            """);
        var rigs = new[] { new Rig("near"), new Rig("near") { Skin = "short" }, new Rig("far") };
        foreach (var rig in rigs)
        {
            _stage.Scenes.Scene.Add(rig);
            rig.Play("sway");
        }

        Run(1);

        Assert.Equal([1, 0.5f, 1], rigs.Select(rig => rig.PositionOf("body").X));
        Assert.Equal(Vector2.Zero, rigs[2].PositionOf("head"));
    }

    [Fact]
    public void ABurstOutlivesItsRigAndThenEnds()
    {
        // "pop" has no length, so it completes and destroys the rig in the first frame, just after
        // its burst has begun.
        _rig.Play("pop", onComplete: _rig.Destroy);

        Run(0.3f);
        Assert.True(_rig.IsDestroyed);
        // The five bits live for 0.5 s, so they are still drawn at 0.3 s without their rig and
        // gone at 0.7 s.
        Assert.Equal(Enumerable.Repeat("b", 5), Drawn());

        Run(0.4f);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void RepeatingParticlesReportTheirStopWhenTheLastOneIsGone()
    {
        var particles = _rig.Add(new Particles("sample", "bits") { Interval = 0.2f });
        particles.Stopped += () => _heard.Add("stopped");
        particles.Play();
        Run(2);
        particles.Stop();
        // Stop ends the repeating only. Bits from the last burst live for 0.5 s, so 0.2 s later
        // some remain and Stopped must wait.
        Run(0.2f);
        Assert.Empty(_heard);

        Run(1);
        Assert.Equal(["stopped"], _heard);
    }

    [Fact]
    public void PlayingAndDrawingLoopsAndTheirBurstsAllocatesNothing()
    {
        var list = new DrawList();
        var rig = _stage.Scenes.Scene.Add(new Rig("sample"));
        rig.Play("slide", loop: true);
        rig.Play("fizz", loop: true, track: 1);

        // The first round is not measured, since it may fill caches and let buffers grow. Each
        // round plays 3 s, enough for both clips to loop and for bursts to begin and end.
        BytesOfSomeFrames();

        Assert.Equal(0, BytesOfSomeFrames());

        long BytesOfSomeFrames()
        {
            // Counts this thread only, so other tests running beside it don't disturb the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 30; frame++)
            {
                _stage.Tick(0.1f);
                _stage.Draw(list);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// Complaints are matched in part only, by the words that point to the culprit. Two cases are
    /// loops, of parents and of includes, which must be refused and not followed for ever. The last
    /// one gives a list where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("""{ "parts": { "body": { "colour": "#fff" } } }""", "unknown field \"colour\"")]
    [InlineData("""{ "parts": { "a": { "parent": "b" }, "b": { "parent": "a" } } }""", "hangs on itself")]
    [InlineData("""{ "clips": { "hop": { "leg.y": 1 } } }""", "clip \"hop\", \"leg.y\": There is no part \"leg\"")]
    [InlineData("""{ "clips": { "hop": { "root.y": "0: 1 wobbly" } } }""", "\"wobbly\" is not an ease")]
    [InlineData("""{ "clips": { "hop": { "root.y": "1: 0, 0.5: 1" } } }""", "not in order")]
    [InlineData("""{ "clips": { "hop": { "events": "1: land", "length": 0.5 } } }""", "ends before its last event")]
    [InlineData("""{ "clips": { "hop": "hop" } }""", "like itself")]
    [InlineData("""{ "include": ["bad"] }""", "includes itself")]
    [InlineData("""{ "parts": { "body": { "sprite": "{art}" } } }""", "variable \"art\"")]
    [InlineData("""{ "parts": [] }""", "In \"bad\"")]
    public void ABadFileIsRefusedWithItsNameAndTheCulprit(string json, string complaint)
    {
        Write("rigs/bad.json", json);

        // The file is checked while the rig is being constructed, before anything is played or
        // added to a scene.
        var message = Assert.Throws<ContentException>(() => new Rig("bad")).Message;

        Assert.StartsWith("rigs/bad.json", message);
        Assert.Contains(complaint, message);
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(_folder.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Runs frames of 0.1 s. The count is rounded so that an error in the float product can't add a
    /// frame, and a time below 0.05 s runs none.
    /// </summary>
    private void Run(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * 10); frame++)
            _stage.Tick(0.1f);
    }

    /// <summary>
    /// Positions are those of the world, so a shift of the rig counts. They are read from the rig
    /// of the constructor, and the distance may be up to 0.001.
    /// </summary>
    private void AssertAt(string part, float x, float y) => Assert.InRange(Vector2.Distance(new(x, y), _rig.PositionOf(part)), 0, 0.001f);

    /// <summary>
    /// Draws the whole stage, not just one rig, and names the sprites in the order of the list. An
    /// entry without a sprite would throw here.
    /// </summary>
    private List<string> Drawn()
    {
        var list = new DrawList();
        _stage.Draw(list);
        return [.. Enumerable.Range(0, list.Count).Select(index => list[index].Sprite!.Name)];
    }
}
