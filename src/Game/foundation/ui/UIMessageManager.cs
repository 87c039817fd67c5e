/*
 * Pairs each standard message with the popup that shows it and hands the caller's callback to that
 * popup's factory. Nearly all go through the one-callback message box; only the optional update
 * uses the confirmation box. The contents come from Messages, except for the browser message,
 * which is built on the spot because it includes the page's address. The class keeps no record of
 * the boxes it opens.
 */
using Pebblemoor.Foundation.Messaging;
using Pebblemoor.Foundation.Popups;

namespace Pebblemoor.Foundation.UI;

/// <summary>Opens the standard message boxes. A message's callback runs once its box is gone.</summary>
public sealed class UIMessageManager(
    Messages messages,
    MessagePopupController.Factory messageFactory,
    ConfirmationPopupController.Factory confirmationFactory)
{
    public void ShowStoreNotAvailable(Action? callback = null) => messageFactory.Create(messages.StoreNotAvailable, callback);

    public void ShowSuccessfulPurchase(Action? callback = null)
    {
        Log.Info("UIMessageManager ShowSuccessfulPurchase");
        messageFactory.Create(messages.PurchaseSuccessful, callback);
    }

    public void ShowFailedPurchase(Action? callback = null) => messageFactory.Create(messages.PurchaseError, callback);

    /// <summary>
    /// The player can decline this one, so it takes a callback for each answer, and both must be
    /// passed, even if null. ShowForceUpdate offers no such choice and has a single callback.
    /// </summary>
    public void ShowUpdate(Action? confirmCallback, Action? cancelCallback) =>
        confirmationFactory.Create(messages.Update, confirmCallback, cancelCallback);

    public void ShowForceUpdate(Action? callback = null) => messageFactory.Create(messages.ForceUpdate, callback);

    public void ShowAdRequestError(Action? callback = null) => messageFactory.Create(messages.AdRequestError, callback);

    /// <summary>Says that no browser opened the page, and gives its address to open by hand.</summary>
    public void ShowNoBrowser(Uri page) =>
        messageFactory.Create(new UIMessageContent(UIMessageType.NotAvailable, Texts.Get("common.no-browser", page.AbsoluteUri)), null);

    public void ShowNoInternetConnection(Action? callback = null) => messageFactory.Create(messages.NoInternetConnectionError, callback);

    public void ShowSaveLost(Action? callback = null) => messageFactory.Create(messages.SaveLost, callback);
}
