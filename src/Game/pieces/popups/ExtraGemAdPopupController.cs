/*
 * Pays gems for a watched ad before the player leaves the level. The watch button only requests
 * the ad; its completion callback stamps the time, raises the day's count, grants the gems and
 * closes the popup. OnClose leads to the exit with or without a reward.
 */
using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.Pieces.Screens;
using Pebblemoor.Services.Ads;

namespace Pebblemoor.Pieces.Popups;

/// <summary>Offers a few gems for an ad on the way out of a won level.</summary>
public sealed class ExtraGemAdPopupController(
    PopupController controller,
    CoreSceneStateManager screens,
    UIEventManager uiEventManager,
    AdNetworkManager ads,
    AdNetworkConfig config,
    PreferencesManager preferencesManager,
    ResourceManager resourceManager,
    GameClock clock)
    : LevelAdPopup(
        controller,
        screens,
        uiEventManager,
        Texts.Get("play.ad-gems-title"),
        new AdOffer("shop/gems-1", config.ExtraGemByAdCount, Texts.Get("play.ad-gems", config.ExtraGemByAdCount)))
{
    public override void OnClose() => LeadTo(CoreSceneState.Exit);

    protected override void OnWatchClick() => ads.RequestExtraGemRewardedAd(OnAdComplete);

    private void OnAdComplete()
    {
        // ExtraGemOffer reads this time and count for its daily limit, so both must be written
        // with each grant, or the limit would not hold.
        var saved = preferencesManager.AdNetworkData;
        saved.ExtraGemByAdLastUsedTime = clock.Now;
        saved.ReceivedExtraGemsInADay++;
        resourceManager.GrantItems([new ShopItem(ResourceType.Gem, config.ExtraGemByAdCount)]);
        Close();
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<ExtraGemAdPopupController>(scope);
}
