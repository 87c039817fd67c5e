/*
 * Opens messages and popups one at a time over the map in a shared game, then photographs the
 * saving notices in a second game. The local Show opens, waits, takes the picture and presses
 * Escape, so that one message is gone before the next opens.
 */
namespace Pebblemoor.Tools;

/// <summary>The message boxes, the buy-item popup, the loading overlay and the notices about saving.</summary>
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
        Show("message-save-lost", () => messages.ShowSaveLost());
        // The kinds are read from the enum, so a new booster or power-up gets its picture without
        // a change here. HammerBooster becomes buy-hammerbooster.
        foreach (var type in Enum.GetValues<ResourceType>().Where(type => type.IsBooster() || type.IsPowerUp()))
            Show($"buy-{type}".ToLowerInvariant(), () => game.Get<BuyItemPopupController.Factory>().Create(type, null));
        Show("loading-overlay", game.Get<UIEventManager>().StartLoading);
        SavingNotices(shots);

        void Show(string name, Action open)
        {
            open();
            game.Run(0.6f);
            shots.Take(name, game.Stage);
            game.Press(Key.Escape);
            game.Run(0.6f);
        }
    }

    private static void SavingNotices(IShots shots)
    {
        var storage = new MemoryPreferenceStorage();
        using var game = new GameDriver(storage: storage).ReachMap();
        // Refusing starts after the map is reached, so just the change of gems below fails to
        // save.
        storage.Refuses = true;
        game.Owned().Gems++;
        game.Run(1);
        shots.Take("notice-save-failing", game.Stage);
        // No new change is made: the gems still waiting to be saved are what bring the second
        // notice.
        storage.Refuses = false;
        game.Run(1);
        shots.Take("notice-save-working", game.Stage);
    }
}
