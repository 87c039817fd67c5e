namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Plays pooled particle effects on slots.</summary>
public sealed class ParticleManager(Scene scene, Inventory inventory, LevelModel levelModel)
{
    // Enough for a rainbow that turns every bead of one colour into a rocket.
    private readonly Pool<RocketTargetParticleController> _rocketTargets = new(
        scene.Add(new Node("Particles")),
        levelModel.GetMaximumSlotCountInRegions() / levelModel.LevelBeadsColor.Count,
        () => new RocketTargetParticleController());

    public void PlayRocketTargetParticle(Int2 coord) => _rocketTargets.Take().OnSpawned(inventory.Slot.GetSlot(coord), _rocketTargets);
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
