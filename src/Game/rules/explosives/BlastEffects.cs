namespace Pebblemoor.CoreGame.Rules;

/// <summary>The flashes and tremors that show what a blast has hit; no rule depends on them.</summary>
public sealed class BlastEffects(LevelData levelData, LayoutsConfig layouts) : Node("BlastEffects")
{
    private const string RigName = "effects/blast";

    private readonly Dictionary<string, Particles> _bursts = [];
    private Tween? _shake;

    /// <summary>Lights up a cell that is being hit.</summary>
    public void Scorch(Int2 coord)
    {
        if (levelData.HasCurrentRegionCoord(coord))
            Throw(coord, "scorch");
    }

    public void FlashMuzzle(Int2 coord) => Throw(coord, "flash", "ring");

    public void BurstRainbow(Int2 coord) => Throw(coord, "flash", "ring", "confetti");

    /// <summary>Shakes the view by the animation's degree, in cells. Tremors do not add up, however many bombs go off together.</summary>
    public void Shake(AnimationConfig shake)
    {
        if (_shake is not { IsPlaying: true })
            _shake = Stage.Camera.Shake(shake.Degree, shake.Duration);
    }

    private void Throw(Int2 coord, params ReadOnlySpan<string> bursts)
    {
        foreach (var burst in bursts)
        {
            if (!_bursts.TryGetValue(burst, out var particles))
                _bursts[burst] = particles = Add(new Particles(RigName, burst));
            particles.WorldPosition = layouts.PositionOf(coord);
            particles.Play();
        }
    }
}
