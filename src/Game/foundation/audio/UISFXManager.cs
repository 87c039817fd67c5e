/*
 * Passes the interface's catalogue items to AudioManager, one method per sound and without delay,
 * so a quick repeat restarts the sound.
 */
namespace Pebblemoor.Foundation.Audio;

/// <summary>Plays the sounds of the interface.</summary>
public sealed class UISFXManager(AudioManager audioManager, AudioItems audioItems)
{
    public void PlayClickSFX() => audioManager.PlayUISFX(audioItems.UISFX.Click);

    public void PlayIncreaseGemSFX() => audioManager.PlayUISFX(audioItems.UISFX.IncreaseGem);

    /// <summary>
    /// Going through PlayCoreSFX does not pick the group; the item's AudioOutputType does.
    /// </summary>
    public void PlayLoseSFX() => audioManager.PlayCoreSFX(audioItems.UISFX.Lose);

    public void PlayWinSFX() => audioManager.PlayCoreSFX(audioItems.UISFX.Win);

    public void PlayIncreaseXpLevel() => audioManager.PlayMetaSFX(audioItems.UISFX.IncreaseXp);

    public void PlayArchiveItem() => audioManager.PlayUISFX(audioItems.UISFX.Archive);

    public void PlayBuyItem() => audioManager.PlayUISFX(audioItems.UISFX.BuyItem);

    public void PlayOpenShop() => audioManager.PlayUISFX(audioItems.UISFX.Shop);
}
