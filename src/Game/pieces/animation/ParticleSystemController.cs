namespace Pebblemoor.Pieces.Animation;

/// <summary>Throws all the bursts of a rig file together, and switches itself off when the last particle is gone.</summary>
public class ParticleSystemController : Node
{
    private readonly Particles[] _bursts;
    private Action? _onFinish;

    public ParticleSystemController(string rig)
        : base(rig)
    {
        _bursts = [.. Stage.Content.Rig(rig).Bursts.Keys.Select(burst => Add(new Particles(rig, burst)))];
        foreach (var burst in _bursts)
            burst.Stopped += OnBurstStopped;
    }

    public void SetOnFinishCallback(Action? callback) => _onFinish = callback;

    public void Play()
    {
        IsActive = true;
        foreach (var burst in _bursts)
            burst.Play();
    }

    private void OnBurstStopped()
    {
        if (_bursts.Any(burst => burst.IsPlaying))
            return;

        IsActive = false;
        Interlocked.Exchange(ref _onFinish, null)?.Invoke();
    }
}
