/*
 * Plays whole levels through LevelDriver with a temporary data folder, then compares the events
 * left on disk with the expected text. Each test closes the level before it reads the file, and
 * copies out beforehand any figure that only the running level knows. EventsOfTheLevel cuts off
 * what was logged before the match was loaded. AssertEvents then compares the rest in full and in
 * order, with Opening in front, so an extra, missing or moved event fails the test.
 */
using static Pebblemoor.Services.Analytics.Attribution.AttributionEventConstants;

namespace Pebblemoor.Tests;

/// <summary>What levels played with the pointer leave in the file of events.</summary>
public sealed class PlayedLevelTests : IDisposable
{
    /// <summary>
    /// The level number here must match the one Start passes, as must the 13 in the literal lines
    /// below.
    /// </summary>
    private const string Progress = "feature_name=difficulty_core player_level=13 page_source=normal";
    private const string Help = "feature_name=move_efficiency player_level=13 page_source=normal";

    /// <summary>
    /// AssertEvents puts these two lines before the expected ones, so the tests list only what
    /// follows the start of the match.
    /// </summary>
    private static readonly string[] Opening =
    [
        $"{LoadMatchEventToken} {Progress} page_number=2 page_name=match activity_type=pre_match activity_name=load_match",
        "progression Start Level 13",
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory("pebblemoor-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ALevelWonWithAHammer()
    {
        // Declared outside the block because the model is read while the level is open and the
        // figure is needed after it has closed.
        int reward;
        using (var level = Start("goals red 3"))
        {
            reward = level.Get<LevelModel>().BaseReward;
            level.Press("HammerButton");
            level.Game.Run(1);
            level.Click(4, 0);
            level.WaitForBoard();
            level.Win();
        }

        // The order is part of the check: the hammer's resource line comes first, but its powerup
        // line only after the coin reward. The reward is booked under endMatch-14 although the
        // level played is 13.
        AssertEvents(
            "resource Sink hammer 1 boost match-13",
            $"resource Source coin {reward} continuity endMatch-14",
            "design Levels:13:Win:ConsumedHammerBooster 1",
            $"{PowerUpEventToken} {Help} page_number=3 page_name=match item_type=ingame_booster activity_type=in_match "
            + "activity_name=powerup item_name=hammer transaction_id=1 amount=-1",
            $"{WinEventToken} {Progress} page_number=19 page_name=result_win activity_type=end_match activity_step=1 "
            + $"activity_name=result_win amount2={reward} transaction_id=0",
            "progression Complete Level 13 19",
            $"{ResultChoiceEventToken} {Progress} page_number=1 page_name=result_win activity_type=end_match activity_step=10 "
            + "activity_name=result_choices");
    }

    [Fact]
    public void ALevelLostAfterBuyingMoves()
    {
        // Price and moves are taken from the shop package, so the expected lines follow the
        // package if its figures change.
        ExtraMoveOffer offer;
        int left;
        using (var level = Start("goals red 500, blue 500"))
        {
            offer = level.Get<ShopPackages>().GetExtraMove(1);
            level.RunOutOfMoves();
            level.Press("Buy");
            // The bought moves must be in play before they can run out again, so this waits for
            // the level to accept input. The second shortage is then given up instead of paid for.
            level.RunUntil(LevelState.Waiting);
            level.RunOutOfMoves();
            level.Press("GiveUp");
            // Adds up what is still missing from the goals after giving up; the result_choices
            // line must carry this sum as its page_number.
            left = level.Goals.Values.Sum();
        }

        // The price appears twice, positive in the gem line and negative in the extra_move line.
        // That second line is written only after the defeat has been reported.
        AssertEvents(
            $"resource Sink gem {offer.Price} additionalMoves movepurchase-13",
            "resource Sink heart 1 continuity startMatch-13",
            $"{DefeatEventToken} {Progress} page_number=12 page_name=result_lose activity_type=end_match activity_step=1 "
            + "activity_name=result_lose amount4=-1 transaction_id=1",
            "progression Fail Level 13",
            $"{ResultChoiceEventToken} {Progress} page_number={left} page_name=result_lose activity_type=end_match activity_step=21 "
            + "activity_name=result_choices",
            $"{ExtraMovesEventToken} {Help} page_name=end_match page_number=1 activity_type=end_match activity_step={offer.Moves} "
            + $"activity_name=extra_move amount1=-{offer.Price} transaction_id=1",
            "design Levels:13:Lose:MovePurchasedTrue");
    }

    [Fact]
    public void ALevelLeftWithItsFirstGoalMet()
    {
        using (var level = Start("goals red 3, doughnut 2"))
        {
            // Makes the first goal's match and lets the board settle before Escape, so that the
            // exit is reported with red already met.
            level.BeginMatch();
            level.WaitForBoard();
            level.Game.Press(Key.Escape);
            level.Press("Confirm");
        }

        // With the 3 reds cleared and 2 doughnuts left, result_choices carries page_number=2, the
        // same kind of sum as in the lost level. The exit line comes before the heart is taken.
        AssertEvents(
            $"{ExitMatchEventToken} {Progress} page_number=19 page_name=match activity_type=in_match activity_step=2 "
            + "activity_name=in_match_back amount4=-1 transaction_id=1",
            "resource Sink heart 1 continuity startMatch-13",
            $"{DefeatEventToken} {Progress} page_number=2 page_name=result_lose activity_type=end_match activity_step=3 "
            + "activity_name=result_lose amount4=-1 transaction_id=1",
            "progression Fail Level 13",
            $"{ResultChoiceEventToken} {Progress} page_number=2 page_name=result_lose activity_type=end_match activity_step=20 "
            + "activity_name=result_choices");
    }

    /// <summary>The steps are reported by their place in a level's file, so a lesson that is edited can fall out of the reports.</summary>
    [Theory]
    [InlineData(1, "9")]
    [InlineData(2, "19 17")]
    [InlineData(3, "28 30")]
    [InlineData(4, "39 41")]
    [InlineData(5, "48")]
    [InlineData(6, "53")]
    [InlineData(8, "")]
    [InlineData(9, "tutorial_finish 67")]
    [InlineData(12, "69")]
    [InlineData(27, "86")]
    [InlineData(31, "88")]
    [InlineData(36, "91")]
    [InlineData(41, "92")]
    [InlineData(51, "98")]
    [InlineData(91, "100")]
    public void EachLessonReportsItsOnboardingStepsOnce(int number, string steps)
    {
        using (var level = LevelDriver.Open(new LaunchOptions { Level = number, DataFolder = _folder }))
        {
            // The board has to settle before the tutorial is asked whether it goes on, at the
            // start and after each step. A step that cannot be followed fails at once instead of
            // looping forever.
            var (pupil, tutorial) = (new TutorialFollower(level), level.Get<TutorialData>());
            for (level.WaitForBoard(); tutorial.IsInProgress; level.WaitForBoard())
                Assert.True(pupil.TryFollow());
        }

        var reported = EventsOfTheLevel().Where(record => record.Event is TutorialEventToken or TutorialFinishEventToken);
        // An onboarding step shows its activity_step, and a record without one shows its
        // flag_name, as in "tutorial_finish 67". The numbers stay in the order written, so level 2
        // reads "19 17", and a step reported twice would show up twice. Level 8 expects no reports
        // at all.
        Assert.Equal(steps, string.Join(' ', reported.Select(record => record["activity_step"] ?? record["flag_name"])));
    }

    private LevelDriver Start(string goals) =>
        LevelDriver.Open(ScreenLevels.LaunchOf(goals, number: 13) with { DataFolder = _folder }).WaitForBoard();

    /// <summary>
    /// Drops start-up records such as app_open; the load event itself is kept, because Opening
    /// begins with it.
    /// </summary>
    private IEnumerable<AnalyticsRecord> EventsOfTheLevel() =>
        AnalyticsFile.Read(_folder).SkipWhile(record => record.Event != LoadMatchEventToken);

    /// <summary>
    /// Metrics records are compared by their brief text alone, while those of other services get
    /// their event token in front, as the expected lines do.
    /// </summary>
    private void AssertEvents(params string[] afterOpening) => Assert.Equal(
        [.. Opening, .. afterOpening],
        EventsOfTheLevel().Select(record => record.Service == "metrics" ? record.Brief() : $"{record.Event} {record.Brief()}"));
}
