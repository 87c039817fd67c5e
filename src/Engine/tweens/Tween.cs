namespace Pebblemoor.Engine;

/// <summary>An animation that plays from the moment that it is made, and ends silently with its target.</summary>
public abstract class Tween : IDisposable
{
    public const int Forever = -1;

    private Action? _onComplete;
    private int _loopsLeft = 1;
    private bool _isKilled;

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
    internal float SecondsUntilChange => IsPlaying ? WaitingSeconds : float.PositiveInfinity;

    /// <summary>Of a tween that plays: how long it still changes nothing.</summary>
    private protected virtual float WaitingSeconds => 0;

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
