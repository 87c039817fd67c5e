/*
 * Gathers the contents of popups and reminders in one record whose properties can be set only
 * during initialization. Each is required, so a new entry makes every object initializer that
 * leaves it out fail to compile.
 */
namespace Pebblemoor.Foundation.Messaging;

/// <summary>The standard messages and the reminders.</summary>
public sealed record Messages
{
    public required UIMessageContent PurchaseSuccessful { get; init; }
    public required UIMessageContent PurchaseError { get; init; }
    public required UIMessageContent StoreNotAvailable { get; init; }
    public required UIMessageContent ExitGameConfirmation { get; init; }
    public required UIMessageContent ExitCoreGameConfirmation { get; init; }
    public required UIMessageContent Update { get; init; }
    public required UIMessageContent ForceUpdate { get; init; }
    public required UIMessageContent AdRequestError { get; init; }
    public required UIMessageContent NoInternetConnectionError { get; init; }
    public required UIMessageContent FreeGemCharging { get; init; }

    /// <summary>Neither the save nor its last good copy could be read.</summary>
    public required UIMessageContent SaveLost { get; init; }

    /// <summary>
    /// NotificationOptions requires the texts and icons of a reminder but neither Id nor
    /// DeliveryTime, so one that omits those still compiles, with an Id of 0 and the default time.
    /// </summary>
    public required NotificationOptions LifeNotification { get; init; }
    public required NotificationOptions RetentionNotification { get; init; }
    public required NotificationOptions DailyRewardNotification1 { get; init; }
    public required NotificationOptions DailyRewardNotification2 { get; init; }
    public required NotificationOptions SpecialOfferNotification { get; init; }
}
