/*
 * Holds the event tokens, the shared page and activity names and the transaction ids that go into
 * attribution events. Emitters pass a token and names to the helper, which hands them to the
 * attribution service, while the helper itself picks the transaction id. All are compile-time
 * constants copied into the code that uses them, so an assembly built separately keeps the old
 * value until it is rebuilt.
 */
namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The tokens and shared names by which the attribution service knows our events.</summary>
public static partial class AttributionEventConstants
{
    /// <summary>
    /// Tokens reach the service exactly as written here, whereas TrackAttributionEvent lowers the
    /// case of the parameter values.
    /// </summary>
    public const string LoadMatchEventToken = "wj3deg";
    public const string WinEventToken = "zdpcf5";
    public const string DefeatEventToken = "4erf5d";
    public const string ResultChoiceEventToken = "hqd3dq";
    public const string ExitMatchEventToken = "ciu4jh";
    public const string ExtraMovesEventToken = "vmgnzg";
    public const string PowerUpEventToken = "edp95w";
    public const string PurchaseEventToken = "77zvrm";
    public const string PurchaseFailedEventToken = "rfv9x6";
    public const string FirstPurchaseEventToken = "ueh4kx";
    public const string BonusEventToken = "j94cew";
    public const string InventoryEventToken = "xy97ef";
    public const string PowerUpPurchaseEventToken = "t8edv6";
    public const string ItemEventToken = "u2yb7y";
    public const string UnitItemEventToken = "kh9dpu";
    public const string UnitItemVariationEventToken = "ir339f";
    public const string ItemMovementEventToken = "k63ti5";
    public const string AreaUnlockEventToken = "t4y2qj";
    public const string QuestReadyEventToken = "fmjqqa";
    public const string QuestDoneEventToken = "9msuaj";
    public const string DialogueSkipEventToken = "4zwid7";
    public const string ShopOpenEventToken = "3333g8";
    public const string RateUsCloseEventToken = "3dnep6";
    public const string RateUsConfirmEventToken = "khxdga";
    public const string SocialFlowEventToken = "jgzbep";
    public const string FirstLoadEventToken = "2jsyz8";
    public const string AppOpenEventToken = "hh9788";
    public const string AdRequestEventToken = "vfjgxs";
    public const string AdReadyEventToken = "8kbpzj";
    public const string AdIncompleteEventToken = "bvfszk";
    public const string AdNotAvailableEventToken = "yqxqnr";
    public const string AdCompleteEventToken = "3qn9yb";
    public const string TutorialEventToken = "bt8sny";
    public const string TutorialStartEventToken = "6yzfqg";
    public const string TutorialFinishEventToken = "q8nxp8";

    /// <summary>
    /// Sent under page_name. The result names have twins with the same text for activity_name, so
    /// changing one leaves the other as it was.
    /// </summary>
    public const string ResultWinPageName = "result_win";
    public const string ResultLosePageName = "result_lose";
    public const string MatchPageName = "match";
    /// <summary>
    /// MovePurchased also sends this text as a literal page_name, which does not follow a change
    /// made here.
    /// </summary>
    public const string EndMatchActivityType = "end_match";
    /// <summary>
    /// GetShopPageName repeats this text and that of InMatchActivityType as literals for the shop's
    /// page, so those need their own edit.
    /// </summary>
    public const string PreMatchActivityType = "pre_match";
    public const string InMatchActivityType = "in_match";
    public const string ResultWinActivityName = "result_win";
    public const string ResultLoseActivityName = "result_lose";
    public const string ResultChoicesActivityName = "result_choices";
    public const string LoadMatchActivityName = "load_match";
    public const string InMatchBackActivityName = "in_match_back";

    /// <summary>
    /// The values of transaction_id, chosen by the directions found among the transactions of one
    /// call; a call without transactions sends -1 instead.
    /// </summary>
    public const int Source = 0;
    public const int Sink = 1;
    /// <summary>
    /// Used when one call both gives and takes, as building does when it costs coins and grants
    /// gems and XP.
    /// </summary>
    public const int SourceAndSink = 10;
}
