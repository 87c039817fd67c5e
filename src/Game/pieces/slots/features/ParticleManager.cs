using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Animation;

namespace Pebblemoor.Pieces.Slots.Features;

/// <summary>Plays pooled particle effects on slots.</summary>
public sealed class ParticleManager : Node
{
    private readonly Inventory _inventory;
    private readonly Pool<RocketTargetParticleController> _rocketTargets;

    public ParticleManager(Inventory inventory, LevelModel levelModel)
        : base("Particles")
    {
        // Enough for a rainbow that turns every bead of one colour into a rocket.
        var initialSize = levelModel.GetMaximumSlotCountInRegions() / levelModel.LevelBeadsColor.Count;
        _rocketTargets = new(this, initialSize, () => new RocketTargetParticleController());
        _inventory = inventory;
    }

    public void PlayRocketTargetParticle(Int2 coord) => _rocketTargets.Take().OnSpawned(_inventory.Slot.GetSlot(coord), _rocketTargets);
}

/// <summary>The flash where a rocket comes down.</summary>
public sealed class RocketTargetParticleController() : ParticleSystemController("effects/rocket-impact")
{
    public void OnSpawned(SlotData slot, Pool<RocketTargetParticleController> pool)
    {
        Position = slot.Position;
        SetOnFinishCallback(() => pool.Return(this));
        Play();
    }
}
