/*
 * Shows the offer and requests a rewarded video when its button is clicked. Completion leaves the
 * reward to RainbowAdOffer, which arms the rainbow and records the time, and then closes the
 * popup.
 */
using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.Services.Ads;

namespace Pebblemoor.MapUI.Ads;

/// <summary>Offers a player who keeps losing a level a rainbow to start it with, for a video.</summary>
public sealed class RainbowAdPopupController(
    PopupController controller,
    MetaSceneStateManager states,
    RainbowAdOffer rainbowOffer,
    AdNetworkManager ads,
    UIEventManager uiEventManager) : Popup(controller)
{
    /// <summary>
    /// Leads on to the level's status whether or not the video was watched, so declining the offer
    /// doesn't stop the player from going on.
    /// </summary>
    public override void OnClose() => states.ChangeState(MetaSceneState.LevelStatus);

    protected override void Awake()
    {
        var offer = new AdOffer("icons/power-rainbow", 1, Texts.Get("map.rainbow-text"));
        AddPanel(new Panel(Texts.Get("map.rainbow-title"), offer.Size) { Children = { offer, Mascot.BesidePanel("talk") } });
        uiEventManager.SetButtonListener(offer.WatchButton, () => ads.RequestRainbowRewardedAd(OnAdComplete));
    }

    private void OnAdComplete()
    {
        // Must come before Close, so that the rainbow is already armed when the level status state
        // begins.
        rainbowOffer.Grant();
        Close();
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<RainbowAdPopupController>(scope);
}
