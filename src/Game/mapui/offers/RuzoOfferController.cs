/*
 * Lays out the limited offer's popup, fills its row with a card for each type and ties the timer
 * to the remaining time. Awake builds the content, and Start watches the offer's active flag to
 * close the popup. Buying is left to the cards.
 */
using Autofac;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Widgets;
using R3;

namespace Pebblemoor.MapUI.Offers;

/// <summary>The limited offer's three cards and its remaining time; it closes when the offer ends.</summary>
public sealed class RuzoOfferController(
    PopupController controller,
    MetaSceneStateManager states,
    PreferencesManager preferences,
    RuzoLiveOpsManager liveOps,
    RuzoOfferCardController.Factory cardFactory) : MapPopup(controller, states)
{
    protected override void Awake()
    {
        // Cards 412 wide with 70 between them have centres 482 apart, so the gaps are centred 241
        // to either side, where the arrows stand. Change the spacing and the arrows together.
        var cards = new Row(spacing: 70);
        var timer = new Pill("icons/clock", width: 290) { Position = new(-10, -408) };
        AddPanel(new Panel(Texts.Get("shop.limited-title"), new(1540, 860), Theme.SuperHard)
        {
            Position = new(0, -45),
            Children =
            {
                cards,
                new Sprite("icons/arrow") { Size = new(76), Position = new(241, 0), Rotation = -90 },
                new Sprite("icons/arrow") { Size = new(76), Position = new(-241, 0), Rotation = -90 },
                timer,
            },
        });
        // Relies on the enum's values running without gaps from Bronze to Gold.
        for (var type = RuzoOfferType.Bronze; type <= RuzoOfferType.Gold; type++)
            cardFactory.Create(type, cards);
        timer.Label.Follow(liveOps.RuzoOfferRemainingTime, Countdown.DaysOrHours);
    }

    protected override void Start() =>
        preferences.LiveOpsData.IsRuzoOfferActiveRx.Where(isActive => !isActive).Subscribe(_ => Close()).AddTo(this);

    public sealed class Factory(ILifetimeScope scope) : Factory<RuzoOfferController>(scope);
}
