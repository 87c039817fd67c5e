/*
 * Shows one catalogue package with its picture, name and price, and turns the player's choice into
 * true or false. The constructor finds the package, builds the panel and connects the buttons;
 * both buttons and the Escape key end in Answer of the base class, which was given onAnswer.
 */
using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Services.Store;

/// <summary>The simulated store's question: buy this product, for no money, or cancel.</summary>
public sealed class PurchaseDialog : SystemDialog
{
    public PurchaseDialog(string productId, Action<bool> onAnswer, StoreCatalogue catalogue, ShopHelper shopHelper, UIEventManager uiEvents)
        : base(onAnswer)
    {
        // An unknown product throws before the panel is built, so the caller gets an exception
        // instead of a refusal.
        var package = catalogue.Find(productId) ?? throw new ArgumentException($"The store does not sell \"{productId}\".");
        // Both buttons are kept in variables because they are used twice: as children of the row
        // and as targets of the listeners.
        var buy = new TextButton("StoreBuy", Texts.Get("services.store-buy"));
        var cancel = new TextButton("StoreCancel", Texts.Get("services.store-cancel"), ButtonColor.Blue);
        var price = Texts.Get("shop.price", package.EffectivePrice);
        var priceStyle = TextStyles.OnArt(58) with { Color = Palette.Brass };
        // With no close button, the panel is left by a button or Escape, each of which gives an
        // answer.
        Add(new Panel(Texts.Get("services.store-title"), new(980, 760), hasCloseButton: false)
        {
            Children =
            {
                new Sprite("kit/card-lapis")
                {
                    Size = new(820, 290),
                    Position = new(0, 115),
                    Children =
                    {
                        new Sprite("kit/glow") { Size = new(300), Position = new(240, 0) },
                        new Sprite(shopHelper.GetPicture(package)) { Size = new(250, 230), Position = new(240, 4) },
                        new Label(package.Name, TextStyles.OnArt(54)) { Size = new(450, 90), Position = new(-140, 55) },
                        new Label(price, priceStyle) { Size = new(450, 90), Position = new(-140, -45) },
                    },
                },
                new Label(Texts.Get("services.store-note"), TextStyles.Body(38)) { Size = new(820, 120), Position = new(0, -105) },
                new Row(spacing: 40) { Position = new(0, -245), Children = { buy, cancel } },
            },
        });
        uiEvents.SetButtonListener(buy, () => Answer(true), hasDeActiveDelay: false);
        uiEvents.SetButtonListener(cancel, () => Answer(false), hasDeActiveDelay: false);
    }

    protected override void Update()
    {
        // Escape gives the same false as the cancel button.
        if (Stage.Input.WasPressed(Key.Escape))
            Answer(false);
    }

    /// <summary>
    /// The type arguments repeat the constructor's first two parameters, so a change to those must
    /// be made here too.
    /// </summary>
    public sealed class Factory(ILifetimeScope scope) : Factory<string, Action<bool>, PurchaseDialog>(scope);
}
