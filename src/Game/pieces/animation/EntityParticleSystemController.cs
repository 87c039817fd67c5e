namespace Pebblemoor.Pieces.Animation;

/// <summary>Plays the hit particle of a piece that carries one.</summary>
public sealed class EntityParticleSystemController(Node piece)
{
    /// <summary>Without a particle nothing happens, and <paramref name="callback"/> never runs.</summary>
    public void PlayHitParticle(Action? callback = null)
    {
        if (piece.Find<ParticleSystemController>() is not { } particle)
            return;

        particle.SetOnFinishCallback(callback);
        particle.Play();
    }
}
