/*
 * Reports the start, win, defeat, result choice and exit of an attempt at a level. Each method
 * extends the helper's progress set for the given level model and reads the outcome from the
 * shared level data, so that data must be up to date before an event is sent. Win, Defeat and Exit
 * also pass a transaction, from which the helper works out the transaction id and amounts.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Economy;
using static Pebblemoor.Services.Analytics.Attribution.AttributionEventConstants;

namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The attribution events of an attempt at a level.</summary>
public sealed class AttributionCoreProgressEventEmitter(AttributionEventHelper helper, CoreLevelAnalyticsData level)
{
    /// <summary>
    /// Read afresh at each call, so a loss that is counted before Defeat runs makes that defeat
    /// report as a repeated attempt.
    /// </summary>
    private bool IsFirstAttempt => level.LoseCountsInLevel == 0;

    /// <summary>
    /// A retry from the core gives page_number 0 whatever the loss count; otherwise it is 2 with no
    /// losses and 1 after a loss.
    /// </summary>
    public void Start(LevelModel levelModel) => helper.TrackAttributionEvent(
        LoadMatchEventToken,
        helper.GetProgressEventParameters(levelModel).With(
            ("page_number", level.IsRetryFromCore ? 0 : IsFirstAttempt ? 2 : 1),
            ("page_name", MatchPageName),
            ("activity_type", PreMatchActivityType),
            ("activity_name", LoadMatchActivityName)));

    /// <summary>
    /// A negative count of remaining moves is reported as 0. The base reward is a coin source, so
    /// it lands in amount2.
    /// </summary>
    public void Win(LevelModel levelModel) => helper.TrackEventWithTransactions(
        WinEventToken,
        helper.GetProgressEventParameters(levelModel).With(
            ("page_number", Math.Max(level.RemainedMoves, 0)),
            ("page_name", ResultWinPageName),
            ("activity_type", EndMatchActivityType),
            ("activity_step", IsFirstAttempt ? 1 : 0),
            ("activity_name", ResultWinActivityName)),
        TransactionData.Source(ResourceType.Coin, levelModel.BaseReward));

    /// <summary>
    /// Leaving the level outranks the attempt count: activity_step is 3 on exit, else 1 on the
    /// first attempt and 2 later. The lost life reaches amount4 only while no infinite life runs.
    /// </summary>
    public void Defeat(LevelModel levelModel, bool isExitFromLevel) => helper.TrackEventWithTransactions(
        DefeatEventToken,
        helper.GetProgressEventParameters(levelModel).With(
            ("page_number", GetLosePage()),
            ("page_name", ResultLosePageName),
            ("activity_type", EndMatchActivityType),
            ("activity_step", isExitFromLevel ? 3 : IsFirstAttempt ? 1 : 2),
            ("activity_name", ResultLoseActivityName)),
        TransactionData.Sink(ResourceType.Life, 1));

    /// <summary>
    /// After a win page_number is the moves used, so 20 moves with 5 left give 15; after a loss it
    /// is the sum of the targets left. Two purchases of extra moves make activity_step 12 on a win
    /// and 22 on a loss.
    /// </summary>
    public void ResultChoice(LevelModel levelModel) => helper.TrackAttributionEvent(
        ResultChoiceEventToken,
        helper.GetProgressEventParameters(levelModel).With(
            ("page_number", level.IsWin ? levelModel.MovesCount - level.RemainedMoves : GetRemainedTargets().Sum()),
            ("page_name", level.IsWin ? ResultWinPageName : ResultLosePageName),
            ("activity_type", EndMatchActivityType),
            ("activity_step", level.PurchasedExtraMoves + (level.IsWin ? 10 : 20)),
            ("activity_name", ResultChoicesActivityName)));

    /// <summary>
    /// The remaining moves come from the caller, while activity_step takes the missed goals from
    /// the level data.
    /// </summary>
    public void Exit(LevelModel levelModel, int remainedMoves) => helper.TrackEventWithTransactions(
        ExitMatchEventToken,
        helper.GetProgressEventParameters(levelModel).With(
            ("page_number", remainedMoves),
            ("page_name", MatchPageName),
            ("activity_type", InMatchActivityType),
            ("activity_step", GetLosePage()),
            ("activity_name", InMatchBackActivityName)),
        TransactionData.Sink(ResourceType.Life, 1));

    /// <summary>
    /// Null targets become an empty array, which sums to 0 and gives lose page -1. The order of the
    /// values decides which goal is first or last: 3, 0, 2 gives 12, while a single missed goal
    /// gives 1 because the two-ended patterns need two elements.
    /// </summary>
    private int[] GetRemainedTargets() => [.. level.RemainedTargets?.Values ?? []];

    /// <summary>Which goals were missed: 1 for the first, 2 for the last, 12 for both. Those between do not count.</summary>
    private int GetLosePage() => GetRemainedTargets() switch
    {
        [> 0, .., > 0] => 12,
        [_, .., > 0] => 2,
        [> 0, ..] => 1,
        _ => -1,
    };
}
