namespace Pebblemoor.Tools;

/// <summary>The message boxes, the buy-item popup and the loading overlay.</summary>
public sealed class MessagesPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = GameDriver.OnMap();
        var messages = game.Get<UIMessageManager>();
        Show("message-store-not-available", () => messages.ShowStoreNotAvailable());
        Show("message-purchase-successful", () => messages.ShowSuccessfulPurchase());
        Show("message-purchase-failed", () => messages.ShowFailedPurchase());
        Show("message-ad-error", () => messages.ShowAdRequestError());
        Show("message-no-internet", () => messages.ShowNoInternetConnection());
        Show("message-force-update", () => messages.ShowForceUpdate());
        Show("message-no-browser", () => messages.ShowNoBrowser(new Uri(game.Get<ProjectConfigs>().TelegramLink)));
        Show("message-update", () => messages.ShowUpdate(null, null));
        foreach (var type in Enum.GetValues<ResourceType>().Where(type => type.IsBooster() || type.IsPowerUp()))
            Show($"buy-{type}".ToLowerInvariant(), () => game.Get<BuyItemPopupController.Factory>().Create(type, null));
        Show("loading-overlay", game.Get<UIEventManager>().StartLoading);

        void Show(string name, Action open)
        {
            open();
            game.Run(0.6f);
            shots.Take(name, game.Stage);
            game.Press(Key.Escape);
            game.Run(0.6f);
        }
    }
}
