/*
 * Plays steps in turn, each a list of factories whose tweens run side by side. PlayPass advances
 * the current tweens through PlayStep and, once they are all complete, begins the next step with
 * the time left over, so one long frame can cross several steps. Factories run when their step
 * begins, and again after Rewind.
 */
namespace Pebblemoor.Engine;

/// <summary>Tweens and calls, one after another with no time lost between them. Each tween is made when its turn comes.</summary>
public sealed class Sequence : Tween
{
    private readonly List<List<Func<Tween?>>> _steps = [];
    private readonly List<Tween> _current = [];
    private int _next;

    internal Sequence(SceneObject target)
        : base(target)
    {
    }

    public Sequence Then(Func<Tween?> step)
    {
        _steps.Add([step]);
        return this;
    }

    /// <summary>Plays beside the step added last.</summary>
    public Sequence With(Func<Tween?> step)
    {
        // Needs a step to join, so this throws when none has been added.
        _steps[^1].Add(step);
        return this;
    }

    public Sequence Wait(float seconds) =>
        Then(() => seconds > 0 ? new ValueTween(Target, seconds, Ease.Linear, 0, static () => static _ => { }) { IsStill = true } : null);

    public Sequence Call(Action? callback) => Then(() =>
    {
        Log.Guard(callback);
        return null;
    });

    private protected override float? PlayPass(float seconds)
    {
        while (IsPlaying && PlayStep(seconds) is { } left)
        {
            if (_next == _steps.Count)
                return left;

            seconds = left;
            BeginStep(_steps[_next++]);
        }

        return null;
    }

    // Until its first advance it has begun no step, and the first may move at once.
    private protected override float WaitingSeconds
    {
        get
        {
            var soonest = _current.Count == 0 ? 0 : float.PositiveInfinity;
            foreach (var tween in _current)
                soonest = Math.Min(soonest, tween.SecondsUntilChange);
            return float.IsPositiveInfinity(soonest) ? 0 : soonest;
        }
    }

    /// <summary>
    /// The finished tweens can stay in _current: being complete, they pass the whole time on to the
    /// first step.
    /// </summary>
    private protected override void Rewind() => _next = 0;

    private void BeginStep(List<Func<Tween?>> step)
    {
        _current.Clear();
        foreach (var make in step)
        {
            // A factory may end the sequence, and then the rest of its step is not made.
            if (IsPlaying && make() is { } tween)
            {
                tween.Sequence = this;
                _current.Add(tween);
            }
        }
    }

    private float? PlayStep(float seconds)
    {
        // The slowest tween decides: if two leave 0.07 and 0.04 of 0.1 seconds, 0.04 passes on. An
        // empty step passes on everything.
        var left = seconds;
        var isOver = true;
        for (var i = 0; i < _current.Count; i++)
        {
            var tween = _current[i];
            if (tween.IsPlaying)
                left = Math.Min(left, tween.Advance(seconds));
            // A tween stopped short would never complete its step, so it ends the whole sequence.
            if (!tween.IsPlaying && !tween.IsComplete)
                Kill();
            isOver &= tween.IsComplete;
        }

        return isOver ? left : null;
    }
}
