/*
 * Offers a rainbow for a rewarded ad: the watch button requests the ad, and its completion
 * callback grants the rainbow and closes the popup. OnClose leads on to the retry popup whether or
 * not a rainbow was granted.
 */
using Autofac;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Ads;
using Pebblemoor.Pieces.Screens;
using Pebblemoor.Services.Ads;

namespace Pebblemoor.Pieces.Popups;

/// <summary>Offers a rainbow at the start of the next attempt for an ad.</summary>
public sealed class CoreRainbowAdPopupController(
    PopupController controller,
    CoreSceneStateManager screens,
    UIEventManager uiEventManager,
    AdNetworkManager ads,
    RainbowAdOffer rainbowOffer)
    : LevelAdPopup(
        controller,
        screens,
        uiEventManager,
        Texts.Get("play.ad-rainbow-title"),
        new AdOffer("icons/power-rainbow", 1, Texts.Get("play.ad-rainbow")))
{
    public override void OnClose() => LeadTo(CoreSceneState.RetryLevelPopup);

    protected override void OnWatchClick() => ads.RequestRainbowRewardedAd(OnAdComplete);

    private void OnAdComplete()
    {
        // Granted before closing, so the offer already holds the rainbow when the retry popup
        // follows.
        rainbowOffer.Grant();
        Close();
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<CoreRainbowAdPopupController>(scope);
}
