namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Plays pooled particle effects on slots.</summary>
public sealed class ParticleManager(Scene scene, Inventory inventory)
{
    private Pool<RocketTargetParticleController> RocketTargets =>
        field ??= new(scene.Add(new Node("Particles")), initialSize: 0, () => new RocketTargetParticleController());

    public void PlayRocketTargetParticle(Int2 coord) => RocketTargets.Take().OnSpawned(inventory.Slot.GetSlot(coord), RocketTargets);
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
