/*
 * Reports the extra moves and power-ups that a player takes for a level. Both methods start from
 * the helper's move efficiency set, add their page and activity fields, and pass a sink from which
 * the helper derives the transaction id and the amounts.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using static Pebblemoor.Services.Analytics.Attribution.AttributionEventConstants;

namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The attribution events of the help that a level took.</summary>
public sealed class AttributionCoreLevelDesignEventEmitter(AttributionEventHelper helper, CoreLevelAnalyticsData level)
{
    /// <summary>
    /// The price goes out as a gem sink, so the helper writes it to amount1; the number of moves
    /// bought travels only in activity_step.
    /// </summary>
    public void MovePurchased(LevelModel levelModel, int turn, ExtraMoveOffer extraMovePackage) => helper.TrackEventWithTransactions(
        ExtraMovesEventToken,
        helper.GetMoveEfficiencyEventParameters(levelModel).With(
            ("page_name", "end_match"),
            ("page_number", turn),
            ("activity_type", EndMatchActivityType),
            ("activity_step", extraMovePackage.Moves),
            ("activity_name", "extra_move")),
        TransactionData.Sink(ResourceType.Gem, extraMovePackage.Price));

    /// <summary>
    /// Takes the level from the shared level data, not from the caller, and a null model is
    /// tolerated. A power-up or booster type makes the helper add item_name and amount.
    /// </summary>
    public void PowerUp(ResourceType type, int count, bool isBooster, float averageRemainedTarget) => helper.TrackEventWithTransactions(
        PowerUpEventToken,
        helper.GetMoveEfficiencyEventParameters(level.LevelModel).With(
            ("page_number", averageRemainedTarget),
            ("page_name", MatchPageName),
            ("item_type", isBooster ? "ingame_booster" : "prepaid_powerup"),
            ("activity_type", isBooster ? InMatchActivityType : PreMatchActivityType),
            ("activity_name", "powerup")),
        TransactionData.Sink(type, count));
}
