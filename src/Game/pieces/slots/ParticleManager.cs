namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Plays the effect on a rocket's target.</summary>
public sealed class ParticleManager
{
    public void PlayRocketTargetParticle(Int2 coord) => throw new NotImplementedException();
}
