/*
 * Turns the life count and the infinite-life flag into one of three looks of a single pill:
 * charging, infinite or full. The constructor builds the nodes once, and the local Show then
 * switches them on and off as either value changes. The two countdown labels follow their own time
 * streams, apart from Show.
 */
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using R3;

namespace Pebblemoor.MapUI.Hud;

/// <summary>Shows the lives, with the time to the next one or what is left of infinite life; a click opens the lives popup.</summary>
public sealed class LifeBarController : Node
{
    public LifeBarController(
        PreferencesManager preferences,
        LifeManager lifeManager,
        DesignConfigs design,
        UIEventManager uiEventManager,
        MetaSceneStateManager states)
    {
        var pill = Add(new Pill("icons/heart", Texts.Get("map.full"), width: 290));
        Size = pill.Size;
        var onHeart = TextStyles.Outlined(46, Theme.Normal.RibbonShade);
        var quantity = pill.Icon.Add(new Label("", onHeart) { Size = new(60), Position = new(0, 5) });
        var chargeTime = pill.Add(new Label("", pill.Label.TextStyle) { Fill = new(52, 10, 70, 12) });
        var infiniteTime = pill.Add(new Label("", pill.Label.TextStyle) { Fill = pill.Label.Fill });
        var plus = BalanceBar.PlusIcon();
        var buyHeart = Add(new Button("LifeBar") { Fill = new(0, -8, -26, -8), Children = { plus } });

        chargeTime.Follow(lifeManager.ChargeRemainingTime, Countdown.Minutes);
        infiniteTime.Follow(lifeManager.InfiniteLifeRemainingTime, Countdown.HoursOrMinutes);
        // Show needs both values together, as the count alone cannot tell charging from infinite
        // life.
        preferences.ResourcesData.LivesRx.CombineLatest(lifeManager.HasInfiniteLife, ValueTuple.Create).Subscribe(Show).AddTo(this);
        uiEventManager.SetButtonListener(buyHeart, () => states.ChangeState(MetaSceneState.LivesPopup));

        void Show((int Lives, bool IsInfinite) now)
        {
            // With a maximum of 5, 3 lives charge and 5 are full; infinite life overrides both, so
            // exactly one of the three texts shows.
            var isCharging = now.Lives < design.MaxLife && !now.IsInfinite;
            pill.Icon.Picture = now.IsInfinite ? "icons/heart-infinite" : "icons/heart";
            quantity.Text = Texts.Number(now.Lives);
            quantity.IsActive = !now.IsInfinite;
            infiniteTime.IsActive = now.IsInfinite;
            chargeTime.IsActive = plus.IsActive = isCharging;
            // Only full lives lock the button; infinite life keeps it open, but without the plus.
            buyHeart.IsInteractable = isCharging || now.IsInfinite;
            pill.Label.IsActive = !isCharging && !now.IsInfinite;
        }
    }
}
