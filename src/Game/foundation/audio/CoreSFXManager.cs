/*
 * Gives each level sound a method of its own that passes the matching catalogue item to
 * AudioManager without a delay. It holds no state and offers no stop. Since AudioManager keeps one
 * player per item, different sounds overlap, while a repeated one starts again from its beginning.
 */
namespace Pebblemoor.Foundation.Audio;

/// <summary>Plays the sounds of a level.</summary>
public sealed class CoreSFXManager(AudioManager audioManager, AudioItems audioItems)
{
    /// <summary>
    /// In a quick cascade each call cuts the match sound before it, so only the last is heard to
    /// its end.
    /// </summary>
    public void PlayMatchSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.Match);

    public void PlayExplosiveItemGenerationSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.ExplosiveItemGeneration);

    public void PlayLineBlasterSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.LineBlaster);

    public void PlayRainbowSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.Rainbow);

    public void PlayBombSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.Bomb);

    public void PlayRocketTakeOffSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.RocketTakeOff);

    public void PlayHammerSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.Hammer);

    public void PlayHandSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.Hand);

    public void PlaySledgehammerSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.Sledgehammer);

    public void PlaySwapBackSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.SwapBack);

    public void PlayFishSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.Fish);

    public void PlayRopeSFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.Rope);

    public void PlayCottonCandySFX() => audioManager.PlayCoreSFX(audioItems.CoreSFX.CottonCandy);
}
