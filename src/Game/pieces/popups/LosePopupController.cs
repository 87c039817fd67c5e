/*
 * Runs the out-of-moves screen. A purchase pays with gems, applies the offer and leads back to the
 * board; a failed one reports the missing gems and opens the shop. Giving up goes through
 * LoseSystem with its warning allowed. If the popup has closed without being dismissed,
 * OnCloseComplete loses the level and skips the warning.
 */
using Autofac;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Pieces.Powerups;
using Pebblemoor.Pieces.Screens;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Pieces.Popups;

/// <summary>Sells more moves when they have run out. Closing it without buying gives the level up.</summary>
public sealed class LosePopupController : ScreenPopup
{
    private readonly LoseData _loseData;
    private readonly LoseSystem _loseSystem;
    private readonly AnalyticsEventEmitter _analytics;

    public LosePopupController(
        PopupController controller,
        CoreSceneStateManager screens,
        CoreGameStateManager levelStates,
        LosePopupView view,
        LoseData loseData,
        LoseSystem loseSystem,
        ExtraMoveSystem extraMoveSystem,
        ResourceManager resourceManager,
        PreferencesManager preferencesManager,
        ShopStateManager shopStateManager,
        AnalyticsEventEmitter analytics,
        UIEventManager uiEventManager)
        : base(controller, screens)
    {
        _loseData = loseData;
        _loseSystem = loseSystem;
        _analytics = analytics;
        Content.Add(view);
        uiEventManager.SetButtonListener(view.BuyButton, OnBuyMoveClick);
        uiEventManager.SetButtonListener(view.GiveUpButton, OnGiveUpClick);
        // The close button shares the give-up handler, so it too goes through LoseSystem instead
        // of closing outright.
        uiEventManager.SetButtonListener(view.Panel.CloseButton, OnGiveUpClick);

        void OnBuyMoveClick()
        {
            // Read again at the click, so the price charged and the moves given come from one and
            // the same offer.
            var offer = loseData.GetExtraMoveOffer();
            if (resourceManager.BuyExtraMove(offer.Price))
            {
                extraMoveSystem.Operate(offer, () => levelStates.ChangeState(GameState.Waiting));
                // Cleared on a purchase, so the flag does not carry over to the next time the
                // moves run out.
                loseData.IsExitWarningShown = false;
                LeadTo(CoreSceneState.Board);
                return;
            }

            // A price of 900 with 250 gems held gives 650 missing.
            var missing = offer.Price - preferencesManager.ResourcesData.Gems;
            analytics.Resource.InventoryFailed(InventoryFailedOrigin.ExtraMove, missing, loseData.LastBoughtExtraMove);
            shopStateManager.OpenShopOnDemand(ShopOpenSource.PostMatch);
        }
    }

    public override void OnEnterComplete() => _analytics.CoreLevelDesign.NoMove();

    /// <summary>
    /// Takes the warning down together with the popup; without a controller this does nothing.
    /// </summary>
    public override void OnClose() => _loseData.WarningController?.Close();

    public override void OnCloseComplete()
    {
        // With the popup gone, a warning would leave the player nothing to answer it with.
        if (!IsDismissed)
            Lose(ignoreWarning: true);
    }

    /// <summary>
    /// Close is handed over as the callback, so the popup goes when LoseSystem calls back, not at
    /// the click itself.
    /// </summary>
    private void OnGiveUpClick() => Lose(ignoreWarning: false, Close);

    private void Lose(bool ignoreWarning, Action? callback = null) => _loseSystem.Operate(ignoreWarning, isExitFromLevel: false, callback);

    public sealed class Factory(ILifetimeScope scope) : Factory<LosePopupController>(scope);
}
