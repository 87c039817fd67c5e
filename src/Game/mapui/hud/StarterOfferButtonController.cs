/*
 * Shows a side button for as long as the saved offer flag is on, with the offer manager's
 * remaining time as its caption. Running out of time does not hide it here; only the flag does.
 */
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using R3;

namespace Pebblemoor.MapUI.Hud;

/// <summary>Counts down the timed offer while one runs; a click opens it.</summary>
public sealed class StarterOfferButtonController : SideButton
{
    public StarterOfferButtonController(
        OfferManager offerManager,
        PreferencesManager preferences,
        ShopData shopData,
        UIEventManager uiEventManager,
        MetaSceneStateManager states)
        : base("StarterOffer", "shop/offer", 128, states)
    {
        Caption.Follow(offerManager.ChargeRemainingTime, Countdown.Hours);
        preferences.GameData.IsOfferActiveRx.Subscribe(isActive => IsActive = isActive).AddTo(this);
        uiEventManager.SetButtonListener(this, () =>
        {
            // Recorded ahead of the state change, so code run by it can read the value.
            shopData.OpenMethod = EventTriggerMethod.Button;
            states.ChangeState(MetaSceneState.StarterOffer);
        });
    }
}
