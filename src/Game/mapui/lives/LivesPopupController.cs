/*
 * Handles the popup's actions and picks the screen that follows. Awake builds the view, whose
 * buttons call back into Buy and Play and which calls Close itself once lives are full. Closing
 * ends in OnCloseComplete, which chooses the next state unless Play has taken that over.
 */
using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Widgets;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.MapUI.Lives;

/// <summary>Sells a refill of lives for gems, or leads on to the level while infinite life runs.</summary>
public sealed class LivesPopupController(
    PopupController controller,
    MetaSceneStateManager states,
    ShopStateManager shop,
    ShopPackages shopPackages,
    ResourceManager resourceManager,
    PreferencesManager preferences,
    LifeManager lifeManager,
    AnalyticsEventEmitter analytics,
    AdNetworkConfig adNetworkConfig,
    GameClock clock,
    LivesPopupView.Factory viewFactory) : MapPopup(controller, states)
{
    private bool _isLeftThroughPlay;

    public ShopPackage LifeOffer => shopPackages.LifeOffer;

    /// <summary>
    /// Days counts whole days only: 23 hours since the last free life give 0 and fail, 24 give 1
    /// and pass.
    /// </summary>
    private bool HasFreeLifeConditions =>
        !lifeManager.HasInfiniteLife.Value
        && preferences.ResourcesData.Lives == 0
        && (clock.Now - preferences.AdNetworkData.FreeLifeForAdLastUsedTime).Days > 0
        && preferences.CoreGameData.CurrentLevel >= adNetworkConfig.FreeLifeUnlockLevel;

    public void Buy()
    {
        if (resourceManager.BuyHeart(LifeOffer))
        {
            Close();
            return;
        }

        // Reports the shortfall: a price of 900 against 650 gems gives 250. This path opens the
        // shop without calling Close.
        analytics.Resource.InventoryFailed(InventoryFailedOrigin.Heart, LifeOffer.Price - preferences.ResourcesData.Gems, 0);
        shop.OpenShopOnDemand(ShopOpenSource.HeartPopup);
    }

    public void Play()
    {
        // Set before Close, so that OnCloseComplete leaves the next state to Play instead of
        // choosing one itself.
        _isLeftThroughPlay = true;
        Close();
        States.ChangeState(MetaSceneState.LevelStatus);
    }

    public override void OnCloseComplete()
    {
        if (!_isLeftThroughPlay)
            States.ChangeState(HasFreeLifeConditions ? MetaSceneState.FreeLifeAdPopup : MetaSceneState.Default);
    }

    protected override void Awake() => Controller.CloseButton = viewFactory.Create(this, Content).Panel.CloseButton;

    public sealed class Factory(ILifetimeScope scope) : Factory<LivesPopupController>(scope);
}
