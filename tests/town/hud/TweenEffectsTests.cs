/*
 * Starts effects through the scene's tween registry, plays frames for a set time, and compares
 * node values, returned ids and the callbacks heard with what should have happened by then.
 * Callbacks write into one shared list, so their order can be checked as well as their absence.
 * Some tests load a second, empty scene to see what the end of a scene does to the ids and to
 * effects still running.
 */
namespace Pebblemoor.Tests;

/// <summary>The registry of the town's interface tweens: its ids, its completing of what already runs, its sweep and its end.</summary>
public sealed class TweenEffectsTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare(null, new SceneDefinition("Next", _ => { }, UsesProject: false));
    private readonly List<string> _heard = [];

    public TweenEffectsTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read anew at every use, because loading a scene brings another registry, whose ids start
    /// again at 1.
    /// </summary>
    private TweenEffects Effects => TweenEffects.Instance;

    [Fact]
    public void IdsCountFromOneInEachSceneForTweensAndSequencesAlikeAndAFinishedOneStopsWhereItIs()
    {
        var panel = _game.Scene.Add(new Node());
        // The ids are checked as numbers because FinishEffect below takes them: 1 is this move.
        Assert.Equal(1, Effects.AnchoredPosition(panel, 1, new(100, 0), onComplete: () => _heard.Add("moved")));
        Assert.Equal(2, Effects.ScaleUpDown(new Node(), 1.2f, 1, Vector2.One));
        Assert.Equal(3, Effects.Alpha(new Node(), 1, 0));
        Assert.Same(Effects, _game.Scene.Lookup<TweenEffects>());

        _game.Run(0.5f);
        Assert.True(Effects.FinishEffect(1));
        // An effect that was already finished and an id that was never given out both answer
        // false.
        Assert.False(Effects.FinishEffect(1));
        Assert.False(Effects.FinishEffect(99));
        _game.Run(1);
        // Finishing at half time leaves the panel halfway to 100, and the callback stays unheard
        // even after the full second.
        Assert.Equal(50, panel.Position.X, 0.01f);
        Assert.Empty(_heard);

        _game.Stage.Scenes.Load("Next");
        _game.Step(2);
        Assert.Equal(1, Effects.Alpha(new Node(), 1, 0));
    }

    [Theory]
    [InlineData(true, "first done, second started, second done")]
    [InlineData(false, "second started, second done, first done")]
    public void ANewEffectFirstCompletesEveryOtherTweenOnItsTargetUnlessToldNotTo(bool killOthers, string expected)
    {
        var panel = _game.Scene.Add(new Node());
        // This fade is started on the node itself, so the registry must also find tweens that it
        // did not make.
        panel.FadeTo(0, 1, Ease.Linear).OnComplete(() => _heard.Add("first done"));
        _game.Run(0.2f);

        Effects.AnchoredPosition(panel, 0.5f, new(0, 40), onComplete: () => _heard.Add("second done"), killOtherTweeners: killOthers);
        _heard.Add("second started");
        // Completing the fade jumps to its end value 0. Left alone, a linear fade of one second is
        // at 0.8 after 0.2 seconds, and ends after the move, which is done at 0.7.
        Assert.Equal(killOthers ? 0 : 0.8f, panel.Alpha, 0.02f);
        _game.Run(1);
        Assert.Equal(expected.Split(", "), _heard);
    }

    [Fact]
    public void EachShapeOfEffectTakesItsValuesAtTheTimesItNames()
    {
        var (swell, blink, counter, veil) = (Add(new Node()), Add(new Node()), Add(new Label("", default)), Add(new Node()));
        Effects.ScaleUpDown(swell, 1.2f, 1, Vector2.One);
        Effects.ColorOnOffEffect(blink, 1, isOnAtInit: true);
        Effects.Counting(counter, 1, 10, 0);
        Effects.WaitAndFade(veil, 0.5f, 0.5f, Color.Parse("#3fe0d8"));
        // Entry 0 is taken before any frame, and entry i after i quarters of a second: the swell
        // peaks at entry 3, and the blink is out at entry 2.
        var seen = new List<(float Scale, float Alpha, string Count)> { (swell.Scale.X, blink.Alpha, counter.Text) };
        for (var i = 0; i < 4; i++)
        {
            _game.Run(0.25f);
            seen.Add((swell.Scale.X, blink.Alpha, counter.Text));
        }

        Assert.Equal([1.2f, 1f], [seen[3].Scale, seen[4].Scale], new FloatNear());
        Assert.Equal([1f, 0f, 1f], [seen[0].Alpha, seen[2].Alpha, seen[4].Alpha], new FloatNear());
        Assert.Equal(("10", "0"), (seen[0].Count, seen[4].Count));
        Assert.Equal(0, veil.Alpha, 0.01f);
        Assert.Equal(Color.Parse("#3fe0d8").R, veil.Tint.R, 0.01f);
    }

    [Fact]
    public void AMoveCurvesFromOneScreenPointToAnother()
    {
        var canvas = Add(new Canvas());
        var medal = canvas.Add(new Node { Size = new(80) });
        Effects.Move(medal, 1, new(-600, -300), new(500, 400), () => _heard.Add("arrived"));
        Assert.Equal(new Vector2(-600, -300), medal.ScreenPosition);

        _game.Run(0.5f);
        var halfway = medal.ScreenPosition;
        // A straight path would be at (-50, 50) by half time. Being left of that and still below
        // -250 shows both the slow start and the curve.
        Assert.True(halfway.X > -600 && halfway.X < -50, $"{halfway}");
        Assert.True(halfway.Y < -250, $"{halfway}");
        _game.Run(0.6f);
        Assert.Equal(new Vector2(500, 400), medal.ScreenPosition);
        Assert.Equal(["arrived"], _heard);
    }

    [Fact]
    public void TheSweepDropsOnlyWhatHasEndedAndTheSceneEndKillsWhatRunsWithoutItsCallback()
    {
        var (glint, flyer) = (Add(new Node()), Add(new Canvas()).Add(new Node { Size = new(10) }));
        var quick = Effects.Scale(glint, 1, new Vector2(2));
        // Completing other tweens is switched off here, or the wink would end the scale on the
        // same node at once instead of letting it run out before the sweep.
        var blinking = Effects.Winking(glint, 1, Color.White, Color.Parse("#fff0a8"), killOtherTweeners: false);
        _game.Run(TweenEffects.SweepSeconds + 0.1f);
        Assert.Equal([blinking], Effects.Held);
        Assert.False(Effects.FinishEffect(quick));

        Effects.Move(flyer, 2, Vector2.Zero, new(800, 0), () => _heard.Add("arrived"));
        _game.Run(1);
        var stopped = flyer.Position;
        _game.Stage.Scenes.Load("Next");
        _game.Run(2);
        // The load came one second into a two-second move, so the flyer stays where it was then
        // instead of jumping to the end.
        Assert.Equal(stopped, flyer.Position);
        Assert.Empty(_heard);
    }

    private T Add<T>(T node)
        where T : Node => _game.Scene.Add(node);

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 0.02f;

        /// <summary>
        /// A constant hash, since values that count as equal within the tolerance could otherwise
        /// hash differently.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
