/*
 * Asks a stage how many seconds may pass before it needs another frame, and checks that time is
 * counted rightly when a host sleeps that long. Schedule sets up one kind of pending work by name,
 * the theory then steps a frame and compares SecondsUntilNextFrame with a range. Zero means the
 * next frame is needed at once, and infinity means that no passing of time will change anything.
 * The other tests follow a rest through to its end, and a routine that only input wakes.
 */
namespace Pebblemoor.Tests;

/// <summary>When a stage next needs a frame, so that its host can rest until then, and what a rest does to the game's time.</summary>
public sealed class RestTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare();

    /// <summary>
    /// One frame runs first, so the tests ask a stage that is already going.
    /// </summary>
    public RestTests() => _game.Step();

    /// <summary>
    /// The bounds allow for the frame that passes before asking: 0.3 - 1/60 is about 0.283. At half
    /// speed 0.3 s of game time takes 0.6 s of real time, which leaves about 0.583. The countdown
    /// is the exception: its remaining time is fixed, so it stays at 0.3.
    /// </summary>
    public static TheoryData<string, double, double> Schedules => new()
    {
        { "nothing", double.PositiveInfinity, double.PositiveInfinity },
        { "a call after 0.3 s", 0.28, 0.29 },
        { "a tween that begins in 0.3 s", 0.28, 0.29 },
        { "a sequence that waits 0.3 s and then moves", 0.28, 0.29 },
        { "a tween that plays", 0, 0 },
        { "a routine that waits for input", double.PositiveInfinity, double.PositiveInfinity },
        { "a routine that asks a condition", 0, 0 },
        { "a posted call", 0, 0 },
        { "a sound that starts in 0.3 s", 0.28, 0.29 },
        { "an update", 0, 0 },
        { "an update that counts down whole seconds", 0.29, 0.31 },
        { "a call after 0.3 s at half speed", 0.57, 0.59 },
    };

    public void Dispose() => _game.Dispose();

    /// <summary>Each is scheduled a frame of 1/60 s before it is asked.</summary>
    [Theory]
    [MemberData(nameof(Schedules))]
    public void TheStageNamesTheSoonestTimeAtWhichAnythingChanges(string what, double atLeast, double atMost)
    {
        var node = _game.Scene.Add(new Node());
        var calls = 0;
        Schedule(what, node, () => calls++);
        _game.Step();

        Assert.InRange(_game.Stage.SecondsUntilNextFrame, atLeast, atMost);
        // A call that had already run would leave nothing pending, and the time above would prove
        // nothing.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ARestIsTakenInOneFrameInFullThoughALongFrameIsCutShort()
    {
        var (calls, moved) = (new List<string>(), _game.Scene.Add(new Node()));
        _game.Scene.After(3, () => calls.Add("after 3 s"));
        moved.MoveTo(new Vector2(100, 0), 1, Ease.Linear, delay: 3);
        _game.Step();

        // Without a rest declared, a frame of 5 s is cut to roughly a tenth of a second. The 3 s
        // call therefore stays pending, with 2.8 to 2.9 s to go.
        _game.Stage.Tick(5);
        Assert.Empty(calls);

        var rest = (float)_game.Stage.SecondsUntilNextFrame;
        Assert.InRange(rest, 2.8f, 2.9f);
        // Only the part passed as rested escapes the cut. The extra 0.01 s carries the clock just
        // past the due time, so the call runs and the tween begins in this same frame.
        _game.Stage.Tick(rest + 0.01f, rested: rest);
        Assert.Equal(["after 3 s"], calls);
        Assert.Equal(0, _game.Stage.SecondsUntilNextFrame);
        _game.Run(0.5f);
        // The tween covers 100 units in 1 s and has played for about 0.51 s. Had the rest been
        // cut, it would not have moved yet.
        Assert.InRange(moved.Position.X, 45, 55);
    }

    [Fact]
    public void AStepThatWaitsForInputRunsOnlyInAFrameThatBringsSome()
    {
        var steps = 0;
        _game.Scene.StartRoutine(Steps());
        _game.Step(10);
        Assert.Equal(0, steps);

        _game.Press(Key.Escape);
        Assert.Equal(1, steps);

        IEnumerator<Wait> Steps()
        {
            while (true)
            {
                // The count rises only after the wait is over, so starting the routine alone
                // leaves it at 0.
                yield return Wait.Input;
                steps++;
            }
        }
    }

    private void Schedule(string what, Node node, Action call)
    {
        // "nothing" matches no case, and so leaves the stage with nothing to do.
        switch (what)
        {
            case "a call after 0.3 s":
                node.After(0.3f, call);
                break;
            case "a call after 0.3 s at half speed":
                _game.Stage.Clock.TimeScale = 0.5f;
                node.After(0.3f, call);
                break;
            case "a tween that begins in 0.3 s":
                node.MoveTo(Vector2.One, 1, delay: 0.3f).OnComplete(call);
                break;
            case "a sequence that waits 0.3 s and then moves":
                node.Sequence().Wait(0.3f).Then(() => node.MoveTo(Vector2.One, 1)).Call(call);
                break;
            case "a tween that plays":
                node.MoveTo(Vector2.One, 1).OnComplete(call);
                break;
            case "a routine that waits for input":
                node.StartRoutine(Steps(Wait.Input));
                break;
            case "a routine that asks a condition":
                node.StartRoutine(Steps(Wait.Until(() => false)));
                break;
            case "a posted call":
                // The outer call runs within the test's one step and posts from there, so the
                // posted call is still waiting when the stage is asked.
                node.After(0, () => _game.Stage.Post(call));
                break;
            case "a sound that starts in 0.3 s":
                var source = _game.Stage.Mixer.CreateSource();
                source.Clip = new AudioClip("silence", 1, () => new short[64000]);
                source.Play(delay: 0.3f);
                break;
            case "an update":
                node.Attach(new Updating(_ => 0));
                break;
            case "an update that counts down whole seconds":
                node.Attach(new Updating(left => left));
                break;
        }

        // Reaches the call only if the wait ends. Neither wait used here does, so a call would
        // show up as a wrong wake-up.
        IEnumerator<Wait> Steps(Wait wait)
        {
            yield return wait;
            call();
        }
    }

    /// <summary>An update that shows a countdown, of which 4.3 s are left, or that asks for every frame.</summary>
    private sealed class Updating(Func<double, double> due) : Component
    {
        /// <summary>
        /// With 4.3 s left the shown number changes in 0.3 s, and that is what the function
        /// receives. It may return it or ignore it and give 0 to ask for every frame.
        /// </summary>
        protected override double SecondsUntilUpdate => due(UntilNextSecond(TimeSpan.FromSeconds(4.3)));

        protected override void Update()
        {
        }
    }
}
