/*
 * Pins down in which frame, and with what values, routines, tweens, sequences and workers act.
 * xUnit builds a new instance for each test, so the stage and the list of calls start fresh, and
 * Dispose ends the stage afterwards. A typical test sets work going on the scene, lets time pass
 * and compares what Note wrote down. Run takes seconds, at sixty frames each unless FrameSeconds
 * is changed; Step takes a number of frames; Stage.Tick takes one frame of a given length.
 */
namespace Pebblemoor.Tests;

/// <summary>Routines, tweens and workers against the frame clock.</summary>
public sealed class TimeTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARoutineStepsAtOnceThenAfterEachWaitUntilItCancelsItself()
    {
        // Declared apart from its assignment because Steps refers to it. StartRoutine runs the
        // first step before it returns, while this is still null, so only code behind a yield may
        // use it.
        Routine? routine = null;
        routine = _game.Scene.StartRoutine(Steps());
        _game.Run(2);
        // A wait of zero seconds still costs a frame, while the end of the frame comes within the
        // same one. Half a second is 30 frames, so 1 becomes 31; the tenth of a second is 6 more,
        // and the waiting routine goes on in frame 38.
        Assert.Equal(["first 0", "zero seconds 1", "end of frame 1", "half a second 31", "other routine 38"], _calls);

        IEnumerator<Wait> Steps()
        {
            Note("first");
            yield return Wait.Seconds(0);
            Note("zero seconds");
            yield return Wait.EndOfFrame;
            Note("end of frame");
            yield return Wait.Seconds(0.5f);
            Note("half a second");
            yield return Wait.For(_game.Scene.After(0.1f, () => { }));
            Note("other routine");
            // Cancelling from inside does not break off the running step: the body goes on to its
            // next yield and is then not resumed, so the last note stays out of the list.
            routine!.Cancel();
            yield return Wait.Frame;
            Note("after cancelling");
        }
    }

    [Fact]
    public void ARoutineThatWaitsForTheNextStepRunsOnTheClocksWholeFractionsAndLetsTheStageRestBetweenThem()
    {
        var times = new List<double>();
        _game.Scene.StartRoutine(Steps());
        _game.Stage.Tick(0.03f);
        _game.Stage.Tick(0.05f);
        // The clock stands at 0.08, so the one entry is that of the start at 0, and 0.02 seconds
        // are left until the tenth at 0.1.
        Assert.Single(times);
        Assert.InRange(_game.Stage.SecondsUntilNextFrame, 0.02, 0.025);

        // A frame that lands just inside the step, as after a rest, takes it; a long rest takes one step for all it passed.
        _game.Stage.Tick((float)_game.Stage.SecondsUntilNextFrame);
        _game.Stage.Tick(0.3f, rested: 0.3f);
        Assert.Equal(3, times.Count);
        Assert.InRange(times[1], 0.1, 0.103);

        _game.Stage.Clock.TimeScale = 0.5f;
        // The rest is counted in real seconds, so at half speed the game time left to the next
        // tenth takes twice as long: at 0.402, 0.098 are left and the rest is 0.196. At scale 0
        // the step never comes, hence infinity below.
        Assert.InRange(_game.Stage.SecondsUntilNextFrame, 2 * (0.1 - (times[2] % 0.1)), (2 * (0.1 - (times[2] % 0.1))) + 0.005);
        _game.Stage.Clock.TimeScale = 0;
        Assert.Equal(double.PositiveInfinity, _game.Stage.SecondsUntilNextFrame);
        Assert.Throws<ArgumentOutOfRangeException>(() => Wait.Step(0));

        IEnumerator<Wait> Steps()
        {
            while (true)
            {
                times.Add(_game.Stage.Clock.Time);
                yield return Wait.Step(10);
            }
        }
    }

    [Fact]
    public void TheTimeScaleSlowsWaitsAndStopwatchesAlike()
    {
        _game.Stage.Clock.TimeScale = 0.5f;
        var stopwatch = _game.Stage.Clock.StartStopwatch();
        _game.Scene.After(0.5f, () => Note("done"));
        _game.Run(1);
        // Half a second of game time at half speed is one real second, so the call comes in frame
        // 60 and the stopwatch reads 0.5, not 1.
        Assert.Equal(["done 60"], _calls);
        Assert.Equal(0.5f, stopwatch.ElapsedSeconds, 0.001f);
    }

    [Fact]
    public void OnlyATweenOfNoDurationCompletesInsideItsCall()
    {
        var node = _game.Scene.Add(new Node());
        // The node is already where it is sent, yet the tween takes its full 0.1 seconds, or 6
        // frames: the duration decides, not the distance.
        node.MoveTo(node.Position, 0.1f).OnComplete(() => Note("standing still"));
        // The callback is added after FadeTo has returned with the tween complete, and must still
        // be called, in frame 0. With a delay, as in the next line, a duration of 0 completes only
        // when the delay is over.
        node.FadeTo(0.5f, 0).OnComplete(() => Note("instant"));
        node.ScaleTo(2, 0, delay: 0.2f).OnComplete(() => Note("delayed"));
        _game.Run(1);
        Assert.Equal(["instant 0", "standing still 6", "delayed 12"], _calls);
    }

    [Fact]
    public void AWorldMoveSurvivesANewParent()
    {
        var node = _game.Scene.Add(new Node());
        node.MoveToWorld(new(4, 0), 1, Ease.Linear);
        _game.Run(0.25f);
        // Add keeps the local position, so the new parent would carry the node away from its path.
        // The tween aims at a place in the world: halfway it must be at (2, 0), which under this
        // parent is (-4, -5) locally.
        _game.Scene.Add(new Node { Position = new(10, 10), Scale = new(2) }).Add(node);
        _game.Run(0.25f);
        Assert.InRange(Vector2.Distance(new(2, 0), node.WorldPosition), 0, 0.001f);
    }

    [Fact]
    public void ASteppedTweenMovesOnlyOnTheClocksStepsByAllTheTimeSinceItsLastAndLetsTheStageRestBetween()
    {
        var node = _game.Scene.Add(new Node());
        node.Sequence().Wait(0.05f).Then(() => node.MoveTo(new Vector2(1, 0), 1, Ease.Linear)).Loop().Stepped(10);
        _game.Stage.Tick(0.02f);
        Assert.InRange(_game.Stage.SecondsUntilNextFrame, 0.08, 0.085);

        // Frames between the steps change nothing; the step takes their time along, and a rest in the wait ends on a step.
        _game.Stage.Tick(0.03f);
        _game.Stage.Tick(0.04f);
        // At 0.09 the wait of 0.05 is over, but no step of the clock has come since, so the move
        // shows nothing yet.
        Assert.Equal(0, node.Position.X);
        Assert.InRange(_game.Stage.SecondsUntilNextFrame, 0.01, 0.015);
        _game.Stage.Tick((float)_game.Stage.SecondsUntilNextFrame);
        // The step at 0.1 takes all the time since the start: 0.05 goes to the wait and the other
        // 0.05 to a move of one unit a second. The next step adds a whole tenth, which gives 0.15.
        Assert.InRange(node.Position.X, 0.05f, 0.052f);
        Assert.InRange(_game.Stage.SecondsUntilNextFrame, 0.099, 0.103);
        _game.Stage.Tick(0.1f);
        Assert.InRange(node.Position.X, 0.15f, 0.152f);
    }

    [Fact]
    public void ASequenceLosesNoTimeBetweenStepsEvenInALongFrame()
    {
        var node = _game.Scene.Add(new Node());
        var sequence = node.Sequence();
        for (var hop = 1; hop <= 4; hop++)
        {
            // A copy for each pass, since the lambdas of later hops run after the loop has ended,
            // when hop itself would be 5 for all of them.
            var to = new Vector2(hop, 0);
            sequence.Then(() => node.MoveTo(to, 0.04f, Ease.Linear)).Call(() => Note($"hop {to.X}"));
        }

        sequence.OnComplete(() => Note("landed"));
        // A frame of 0.1 seconds holds two and a half hops of 0.04, so the time left over from one
        // hop must go into the next for X to reach 2.5. All four take 0.16 and end in the second
        // frame.
        _game.FrameSeconds = 0.1f;
        _game.Step();
        Assert.Equal(2.5f, node.Position.X, 0.001f);
        _game.Step();
        Assert.Equal(["hop 1 1", "hop 2 1", "hop 3 2", "hop 4 2", "landed 2"], _calls);
    }

    [Fact]
    public void KillingByTargetIsSilentAndCompletingCallsBack()
    {
        var (killed, completed) = (_game.Scene.Add(new Node()), _game.Scene.Add(new Node()));
        // The scene owns this sequence and only its step turns the node, so KillTweens reaches it
        // by the step's target. The sequence must not then go on to its Call.
        _game.Scene.Sequence().Then(() => killed.RotateTo(90, 1, Ease.Linear)).Call(() => Note("after the killed step"));
        completed.Sequence().Then(() => completed.RotateTo(90, 1)).Then(() => completed.FadeTo(0, 1)).OnComplete(() => Note("completed"));
        var endless = completed.ScaleTo(2, 0.2f).Loop(yoyo: true);
        _game.Run(0.5f);

        killed.KillTweens();
        completed.CompleteTweens();
        _game.Run(2);

        // Completing finishes the whole sequence at once, the fade that had not begun included,
        // and calls back in frame 30. The killed node keeps the 45 degrees of its half second, and
        // the endless loop, which has no end to jump to, just stops.
        Assert.Equal(["completed 30"], _calls);
        Assert.Equal(45, killed.Rotation, 0.01f);
        Assert.Equal((90, 0, false), (completed.Rotation, completed.Alpha, endless.IsPlaying));
    }

    [Fact]
    public void ASequencesStepOnAnotherNodeEndsWithTheSequencesOwner()
    {
        var (owner, moved) = (_game.Scene.Add(new Node()), _game.Scene.Add(new Node()));
        Tween? step = null;
        // The first step is built before Then returns; were it not, step would still be null when
        // the owner is destroyed and the assertion would fail on it.
        owner.Sequence().Then(() => step = moved.RotateTo(90, 1));
        owner.Destroy();
        _game.Step();
        Assert.False(step!.IsPlaying);
    }

    [Fact]
    public void AWorkerDrawsFromItsOwnSeededStreamAndRaisesItsErrorAtTheJoin()
    {
        // Each game starts its numbers anew, so both plays must agree. If the worker drew from the
        // main thread's stream, 500 draws instead of 1 would change the number that the main
        // thread gets next.
        Assert.Equal(Play(draws: 1), Play(draws: 500));
        // Start runs while the argument is evaluated, outside Assert.Throws, so an error that came
        // up there instead of in Join would fail the test.
        Assert.Throws<InvalidOperationException>(Worker.Start(() => throw new InvalidOperationException()).Join);

        static (int Worker, int Main) Play(int draws)
        {
            using var game = StageDriver.Bare();
            List<int> drawn = [];
            // Join must come before drawn is read, as the worker fills the list on its own thread.
            Worker.Start(() => drawn.AddRange(Enumerable.Range(0, draws).Select(_ => Dice.Rules.Next()))).Join();
            return (drawn[0], Dice.Rules.Next());
        }
    }

    [Fact]
    public void ARoutineThatLivesWhileItsObjectIsOnEndsWhenAnythingAboveSwitchesOffAndIsNotStartedOnAnObjectThatIsOff()
    {
        var parent = _game.Scene.Add(new Node());
        var child = parent.Add(new Node("child"));
        var bound = child.StartRoutine(Ticks("bound"), whileActive: true);
        child.StartRoutine(Ticks("free"));
        _game.Step(2);

        // Off and on again between two frames: the bound routine has to end at the switch itself,
        // since a check made once a frame would find the node active. The free one goes on.
        parent.IsActive = false;
        parent.IsActive = true;
        _game.Step(2);
        child.IsActive = false;
        // A refused start still hands back a routine, one that is not running, so callers need no
        // null check. It and the refused After write one log line each.
        var refused = child.StartRoutine(Ticks("refused"), whileActive: true);
        child.After(0, () => Note("delayed"), whileActive: true);
        _game.Step();

        Assert.Equal(["bound 0", "free 0", "bound 1", "free 1", "bound 2", "free 2", "free 3", "free 4", "free 5"], _calls);
        Assert.False(bound.IsRunning || refused.IsRunning);
        Assert.Equal(2, _game.Log.Lines.Count(line => line.Contains("child was not started", StringComparison.Ordinal)));

        IEnumerator<Wait> Ticks(string name)
        {
            while (true)
            {
                Note(name);
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void NothingThatIsAskedOfAnInactiveOrALooseNodeThrows()
    {
        var rig = _game.Scene.Add(new Rig("items/bead") { IsActive = false });
        var inactive = _game.Scene.Add(new Sprite("beads/blue") { IsActive = false });
        foreach (var node in (Node[])[inactive, new Sprite("beads/blue"), rig])
        {
            Action[] asks =
            [
                () => node.StartRoutine(Enumerable.Repeat(Wait.Frame, 3).GetEnumerator()),
                () => node.StartRoutine(Enumerable.Repeat(Wait.Frame, 3).GetEnumerator(), whileActive: true),
                () => node.After(0.1f, () => { }, whileActive: true),
                () => node.MoveTo(new(1, 1), 0.2f),
                () => node.TurnTo(90, 0),
                () => node.CompleteTweens(),
                () => node.SetSiblingIndex(0),
                () => node.Add(new Node()),
                () => node.Attach(new BoxCollider { Size = new(1) }),
                () => node.VisibilityChanged += _ => { },
                () => _ = node.ScreenBounds,
                () => _ = node.Find("nothing"),
                () => rig.Play(rig.ClipNames.First(), loop: true, track: 3),
            ];
            foreach (var ask in asks)
                Assert.Null(Record.Exception(ask));
        }

        // Lets whatever the asks did start run past its longest duration of 0.2 seconds, so that
        // an error that only shows in a later frame surfaces too.
        _game.Run(0.5f);
        inactive.Destroy();
        _game.Step();
        Assert.True(inactive.IsDestroyed);
    }

    [Fact]
    public void ANewParentKeepsTheWorldPositionWhereAskedAndTheLocalOneOtherwise()
    {
        var first = _game.Scene.Add(new Node { Position = new(10, 0), Scale = new(2) });
        var second = _game.Scene.Add(new Node { Position = new(-5, 5) });
        var node = first.Add(new Node { Position = new(1, 0) });

        // SetParent keeps the place in the world: 10 + 2 * 1 gives (12, 0), which seen from (-5,
        // 5) is (17, -5). The scale of 2 from the old parent moves into the node.
        node.SetParent(second);
        Assert.Equal((new Vector2(12, 0), new Vector2(17, -5), new Vector2(2)), (node.WorldPosition, node.Position, node.Scale));

        // Add keeps the local position instead, so the node jumps: 10 + 2 * 17 = 44 and 2 * -5 =
        // -10.
        first.Add(node);
        Assert.Equal((new Vector2(44, -10), new Vector2(17, -5)), (node.WorldPosition, node.Position));
    }

    /// <summary>
    /// The values follow from the curves, such as 0.5 to the fifth = 0.03125 for InQuint.
    /// OutElastic goes beyond 1, so progress must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void AnEaseStartsAtNoneEndsAtAllAndBendsBetween(Ease ease, float time, float progress)
    {
        // The ends are compared without tolerance, so that a finished tween lands exactly on its
        // target.
        Assert.Equal((0, 1), (ease.Apply(0), ease.Apply(1)));
        Assert.Equal(progress, ease.Apply(time), 0.0001f);
    }

    [Fact]
    public void TweensOfOneAxisOfTheWorldOrOfTheAnchorTheShortWayRoundAndTwoZoomsAtOnce()
    {
        var parent = _game.Scene.Add(new Node { Position = new(0, 10) });
        var node = parent.Add(new Node { Position = new(4, 0), Rotation = 350 });
        // This tween and the next each write one axis and must leave the other alone. Halfway, the
        // world height of 5 is -5 under a parent at 10, and X is 4 + 4 * 0.25 = 5.
        node.MoveToWorldY(0, 1, Ease.Linear);
        node.MoveXTo(8, 1, Ease.InQuad);
        node.TurnTo(10, 1, Ease.Linear);
        var camera = _game.Scene.Camera;
        camera.ZoomTo(10, 1, Ease.Linear).OnComplete(() => Note("wide"));
        camera.ZoomTo(2, 0.5f, Ease.Linear).OnComplete(() => Note("close"));
        _game.Run(0.5f);

        Assert.InRange(Vector2.Distance(new Vector2(5, -5), node.Position), 0, 0.001f);
        // From 350 to 10 the short way is 20 degrees forward, so halfway is 360. At the end the
        // rotation is the 10 that was asked for, not 370.
        Assert.Equal(360, node.Rotation, 0.01f);
        // Both zooms write the same size; the one started later wins while it runs, and the longer
        // one then carries on to 10.
        Assert.Equal(2, camera.OrthographicSize, 0.001f);
        _game.Run(0.5f);

        Assert.Equal((new Vector2(8, -10), 10f, 10f), (node.Position, node.Rotation, camera.OrthographicSize));
        Assert.Equal(["close 30", "wide 60"], _calls);
    }

    /// <summary>
    /// The frame number makes one list comparison check order and timing together; 0 means before
    /// the first frame.
    /// </summary>
    private void Note(string what) => _calls.Add($"{what} {_game.Stage.Clock.Frame}");
}
