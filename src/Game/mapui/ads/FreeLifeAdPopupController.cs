/*
 * Shows the offer and waits for its button, which requests a rewarded video. When the ad manager
 * calls back, OnAdComplete records the time, adds the life and closes the popup. Closing sends the
 * map back to its default state, with or without a video.
 */
using Autofac;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.Services.Ads;

namespace Pebblemoor.MapUI.Ads;

/// <summary>Offers a life for a video.</summary>
public sealed class FreeLifeAdPopupController(
    PopupController controller,
    MetaSceneStateManager states,
    PreferencesManager preferences,
    LifeManager lifeManager,
    AdNetworkManager ads,
    UIEventManager uiEventManager,
    GameClock clock) : Popup(controller)
{
    public override void OnClose() => states.ChangeState(MetaSceneState.Default);

    protected override void Awake()
    {
        var offer = new AdOffer("icons/heart", 1, Texts.Get("map.free-life-text"));
        AddPanel(new Panel(Texts.Get("map.free-life-title"), offer.Size) { Children = { offer, Mascot.BesidePanel("talk") } });
        uiEventManager.SetButtonListener(offer.WatchButton, () => ads.RequestFreeLifeRewardedAd(OnAdComplete));
    }

    /// <summary>
    /// The only place here that gives the life or stamps the time, so a player who closes the popup
    /// without finishing a video uses up nothing.
    /// </summary>
    private void OnAdComplete()
    {
        preferences.AdNetworkData.FreeLifeForAdLastUsedTime = clock.Now;
        lifeManager.ChangeLivesCount(1, sendEvent: false);
        Close();
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<FreeLifeAdPopupController>(scope);
}
