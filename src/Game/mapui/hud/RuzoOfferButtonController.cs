/*
 * Ties a side button to the limited offer's saved active flag and its remaining time. The flag
 * alone decides whether the button shows; the countdown only fills the caption.
 */
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using R3;

namespace Pebblemoor.MapUI.Hud;

/// <summary>Counts down the limited offer while it runs; a click opens it.</summary>
public sealed class RuzoOfferButtonController : SideButton
{
    public RuzoOfferButtonController(
        RuzoLiveOpsManager liveOps,
        PreferencesManager preferences,
        ShopData shopData,
        UIEventManager uiEventManager,
        MetaSceneStateManager states)
        : base("RuzoOffer", "shop/bundle-5", 120, states)
    {
        Caption.Follow(liveOps.RuzoOfferRemainingTime, Countdown.DaysOrHours);
        preferences.LiveOpsData.IsRuzoOfferActiveRx.Subscribe(isActive => IsActive = isActive).AddTo(this);
        uiEventManager.SetButtonListener(this, () =>
        {
            // Set before the state change, so that whatever the change runs already finds the
            // button named as the way in.
            shopData.OpenMethod = EventTriggerMethod.Button;
            states.ChangeState(MetaSceneState.RuzoOffer);
        });
    }
}
