/*
 * Checks the parrot event at the level of the project services, with no map or level on screen.
 * Announce is the common way in: it sets the player's level, hands a time window to the manager
 * and returns whether the event is active. The tests then compare the saved step and iterations
 * with FakeStep and FakeIteration, which trail the saved values by one win until a loss or a
 * restart brings them level.
 */
namespace Pebblemoor.Tests;

/// <summary>When the parrot event runs, and how its jar fills and empties.</summary>
public sealed class ParrotEventTests
{
    /// <summary>
    /// The window is given in seconds from now. In the last case it closes before it opens, and
    /// zero levels above the unlock level is not enough.
    /// </summary>
    [Theory]
    [InlineData(1, -60, 60, true)]
    [InlineData(0, -60, 60, false)]
    [InlineData(1, 30, 60, false)]
    [InlineData(1, -60, -30, false)]
    [InlineData(1, 60, -60, false)]
    public void ItStartsInsideTheWindowAndAboveItsLevel(int levelsAbove, int opensIn, int closesIn, bool starts)
    {
        using var game = new ProjectDriver();
        Assert.Equal(starts, Announce(game, levelsAbove, opensIn, closesIn));
    }

    [Fact]
    public void WinsFillTheJarAndALossEmptiesIt()
    {
        using var game = new ProjectDriver();
        var parrot = game.Get<ParrotProgressionEventManager>();
        var saved = game.Saved().ProgressionEventsData;
        // The event has not been announced yet, so this win must leave no trace: the first counted
        // win below still gives step 1.
        parrot.IncrementStep();
        Announce(game);

        (int Step, int Wins, bool IsNewStep)[] afterEachWin =
        [
            (1, 0, true), (2, 0, true), (2, 1, false), (3, 0, true), (3, 1, false), (4, 0, true), (4, 1, false), (4, 2, false),
            (5, 0, true),
        ];
        // The steps cost 1, 1, 2, 2 and 3 wins, nine in all. From step 4, for example, two wins
        // give (4, 1) and (4, 2), and the third gives (5, 0).
        foreach (var expected in afterEachWin)
        {
            // Taken before the win, because the fake values must equal the state before it: when
            // the third win saves (2, 1), they still read (2, 0).
            var shown = (saved.ParrotEventStep, saved.ParrotEventCurrentStepIterations);
            // Cleared by hand so that a true afterwards can come from this win alone.
            parrot.HasStepIncremented = false;
            parrot.IncrementStep();
            Assert.Equal(expected, (saved.ParrotEventStep, saved.ParrotEventCurrentStepIterations, parrot.HasStepIncremented));
            Assert.Equal(shown, (parrot.FakeStep, parrot.FakeIteration));
        }

        parrot.IncrementStep();
        Assert.Equal((5, 1), (saved.ParrotEventStep, saved.ParrotEventCurrentStepIterations));
        parrot.DecrementStep();
        Assert.Equal((0, 0, 0, 0), (saved.ParrotEventStep, saved.ParrotEventCurrentStepIterations, parrot.FakeStep, parrot.FakeIteration));
    }

    [Fact]
    public void ItLastsItsOwnDurationWhateverTheWindowAndAcrossARestart()
    {
        using var before = new ProjectDriver();
        // The window closes in a minute, yet the event runs for its three hours: after two hours
        // away, 3600 seconds remain.
        Announce(before, hours: 3);
        before.Get<ParrotProgressionEventManager>().IncrementStep();

        using var game = before.Restart(TimeSpan.FromHours(2));
        var parrot = game.Get<ParrotProgressionEventManager>();
        Assert.Equal(3600, parrot.RemainingTime.Value.TotalSeconds, tolerance: 1);
        // Before the restart this would still trail at 0; a new start takes up the saved step.
        Assert.Equal(1, parrot.FakeStep);

        game.Skip(TimeSpan.FromHours(1));
        var saved = game.Saved().ProgressionEventsData;
        Assert.Equal((false, 0, 0), (saved.IsParrotEventActiveRx.CurrentValue, saved.ParrotEventStep, parrot.FakeStep));
        // With zero hours announced, the duration comes from the config.
        Assert.True(Announce(game));
        Assert.Equal(game.Get<ProgressionEventsConfig>().ParrotEventDurationHours, saved.ParrotEventDuration);
    }

    internal static bool Announce(ProjectDriver game, int levelsAbove = 1, int opensIn = -60, int closesIn = 60, int hours = 0)
    {
        var parrot = game.Get<ParrotProgressionEventManager>();
        var now = game.WallClock.UtcNow.ToUnixTimeSeconds();
        game.Saved().CoreGameData.CurrentLevel = game.Get<ProgressionEventsConfig>().ParrotEventUnlockLevelNumber + levelsAbove;
        parrot.SaveLiveEventData(now + opensIn, now + closesIn, hours);
        return parrot.IsEventActive();
    }
}
