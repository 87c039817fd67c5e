namespace Pebblemoor.Engine;

/// <summary>An animation that plays from the moment that it is made, and ends silently with its target.</summary>
public abstract class Tween : IDisposable
{
    public const int Forever = -1;

    private Action? _onComplete;
    private int _loopsLeft = 1;
    private bool _isKilled;
    private float _stepsPerSecond;
    private float _unstepped;
    private long _lastStep = -1;

    private protected Tween(SceneObject target)
    {
        Target = target;
        target.Stage.Tweens.Add(this);
    }

    public SceneObject Target { get; }

    public bool IsPlaying => !IsComplete && !_isKilled && !Target.IsDestroyed && Sequence?.IsPlaying != false;

    public bool IsComplete { get; private set; }

    /// <summary>The sequence that it is a step of: that hands it its time, not the frame, and takes it along when it ends.</summary>
    internal Sequence? Sequence { get; set; }

    private protected bool IsYoyo { get; private set; }

    /// <summary>Runs <paramref name="callback"/> when the tween completes, or at once when it already has.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (IsComplete)
            Log.Guard(callback);
        else
            _onComplete += callback;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all. A yoyo, unless it is a sequence, runs every other pass backwards.</summary>
    public Tween Loop(int count = Forever, bool yoyo = false)
    {
        _loopsLeft = count;
        IsYoyo = yoyo;
        return this;
    }

    /// <summary>
    /// Moves on only <paramref name="stepsPerSecond"/> times a second, on the game clock's whole fractions of a second, as a
    /// <see cref="Rig"/> of that rate does: for motion too small to be seen by the frame, whose frames then fall on those of others
    /// of the rate, and the window rests between them. A step of a sequence moves when the sequence does.
    /// </summary>
    public Tween Stepped(float stepsPerSecond)
    {
        _stepsPerSecond = stepsPerSecond;
        return this;
    }

    /// <summary>Stops where it is, without its callback.</summary>
    public void Kill() => _isKilled = true;

    /// <summary>Jumps to the end and calls back. An endless tween ends with its current pass.</summary>
    public void Complete()
    {
        if (_loopsLeft == Forever)
            _loopsLeft = 1;
        Advance(float.PositiveInfinity);
    }

    void IDisposable.Dispose() => Kill();

    /// <summary>Game seconds until it next changes what it animates: 0 while it moves, the delay while it waits to begin.</summary>
    internal float SecondsUntilChange
    {
        get
        {
            if (!IsPlaying)
                return float.PositiveInfinity;
            if (_stepsPerSecond <= 0)
                return WaitingSeconds;

            // The seconds gathered since the last step count toward a wait, which ends at a step too.
            var clock = Target.Stage.Clock;
            var untilStep = clock.StepAt(_stepsPerSecond) != _lastStep ? 0 : (float)clock.GameSecondsUntilStep(_stepsPerSecond);
            return Math.Max(WaitingSeconds - _unstepped, untilStep);
        }
    }

    /// <summary>Of a tween that plays: how long it still changes nothing.</summary>
    private protected virtual float WaitingSeconds => 0;

    /// <summary>Plays on by a frame's seconds, or gathers them till its next step.</summary>
    internal void AdvanceFrame(float seconds)
    {
        if (_stepsPerSecond > 0)
        {
            _unstepped += seconds;
            var step = Target.Stage.Clock.StepAt(_stepsPerSecond);
            if (step == _lastStep)
                return;

            (_lastStep, seconds, _unstepped) = (step, _unstepped, 0);
        }

        Advance(seconds);
    }

    /// <summary>Plays on, and returns the seconds that were left over after the end.</summary>
    internal float Advance(float seconds)
    {
        try
        {
            while (IsPlaying && PlayPass(seconds) is { } left && IsPlaying)
            {
                if (_loopsLeft != Forever && --_loopsLeft <= 0)
                {
                    IsComplete = true;
                    Log.Guard(_onComplete);
                    return left;
                }

                Rewind();
                if (_loopsLeft == Forever && left >= seconds)
                    break;
                seconds = left;
            }
        }
        catch (Exception exception)
        {
            Kill();
            Log.Exception(exception);
        }

        return 0;
    }

    /// <summary>Returns the seconds left over when this pass has ended, and null while it goes on.</summary>
    private protected abstract float? PlayPass(float seconds);

    private protected abstract void Rewind();
}
