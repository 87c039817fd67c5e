using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Play;

namespace Pebblemoor.Rules.Explosives;

/// <summary>The flashes and tremors that show what a blast has hit; no rule depends on them.</summary>
public sealed class BlastEffects(LevelData levelData, LayoutsConfig layouts) : Node("BlastEffects")
{
    private const string RigName = "effects/blast";

    // Between the carpets and the items.
    private const int FloorOrder = 5;

    private readonly Dictionary<Int2, Rig> _floors = [];
    private readonly Dictionary<string, Particles> _bursts = [];
    private Tween? _shake;

    /// <summary>Lights the floor of a cell that is being hit.</summary>
    public void Scorch(Int2 coord)
    {
        if (!levelData.HasCurrentRegionCoord(coord))
            return;
        if (!_floors.TryGetValue(coord, out var floor))
        {
            _floors[coord] = floor = Add(new Rig(RigName) { Sorting = new Sorting(SortingLayer.World, FloorOrder) });
            floor.WorldPosition = layouts.PositionOf(coord);
        }

        floor.Play("scorch");
    }

    public void FlashMuzzle(Int2 coord)
    {
        Scorch(coord);
        Throw(coord, "flash", "ring");
    }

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
