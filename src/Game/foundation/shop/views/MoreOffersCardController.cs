/*
 * Draws a button as large as a gem pack's card, so that it fits the same grid, and runs the given
 * action when tapped.
 */
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Shop.Views;

/// <summary>The card that brings out the rest of the shop.</summary>
public sealed class MoreOffersCardController : Button
{
    public MoreOffersCardController(Action onClickAction, UIEventManager uiEventManager)
        : base("MoreOffers")
    {
        Size = GemPackageController.CardSize;
        Add(new Sprite("kit/card-lapis") { Fill = Insets.None });
        Add(new Showcase("icons/shop", 190) { Position = new(0, 55) });
        // Only the picture of a button: the listener below sits on the whole card.
        Add(new Sprite("kit/button-gold") { Size = new(290, 90), Position = new(0, -128) })
            .Add(new Label(Texts.Get("shop.more"), TextStyles.Outlined(36, Palette.Ink)) { Fill = new(24, 10, 24, 22) });
        uiEventManager.SetButtonListener(this, onClickAction);
    }
}
