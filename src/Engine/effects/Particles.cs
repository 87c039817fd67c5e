namespace Pebblemoor.Engine;

/// <summary>Throws one of a rig file's bursts from where it stands, once or again and again.</summary>
public class Particles : Node
{
    private readonly Burst _burst;
    private float _untilThrow = float.PositiveInfinity;
    private float _untilGone;

    public Particles(string rig, string burst, string? skin = null)
        : base(burst)
    {
        _burst = Stage.Content.Rig(rig, skin).Burst(burst);
        IsUpdating = false;
    }

    /// <summary>The last particle is gone.</summary>
    public event Action? Stopped;

    /// <summary>Seconds between throws until it is stopped; 0 throws once.</summary>
    public float Interval { get; set; }

    public bool IsPlaying => IsUpdating;

    public void Play()
    {
        Throw();
        IsUpdating = true;
    }

    /// <summary>Throws no more; what is in the air lives out its life.</summary>
    public void Stop() => _untilThrow = float.PositiveInfinity;

    protected override void Update()
    {
        _untilThrow -= Stage.Clock.DeltaTime;
        _untilGone -= Stage.Clock.DeltaTime;
        if (_untilThrow <= 0)
        {
            Throw();
        }
        else if (_untilGone <= 0 && float.IsInfinity(_untilThrow))
        {
            IsUpdating = false;
            Log.Guard(Stopped);
        }
    }

    private void Throw()
    {
        Stage.Scenes.Scene.Bursts.Add(_burst, this, Vector2.Zero, Rig.PixelSizeAt(this));
        _untilThrow = Interval > 0 ? Interval : float.PositiveInfinity;
        _untilGone = _burst.Duration;
    }
}
