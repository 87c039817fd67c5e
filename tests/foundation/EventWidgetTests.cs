/*
 * Drives the rope on which the treasure chest and the parrot hang, the popups behind them, and the
 * rolling credits. Events are entered before the rope is hung, since a test wants it to come up
 * with them already running. Most tests use a project without a map; InLevel puts that project in
 * the level state, where the chest behaves differently, and the last test goes through a real map.
 * Many checks depend on exact times, so a change to an animation's length will show here.
 */
namespace Pebblemoor.Tests;

/// <summary>The rope with its chest and parrot, their popups, and the credits.</summary>
public sealed class EventWidgetTests
{
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "falling_down_A")]
    [InlineData(false, true, "falling_down_A")]
    [InlineData(true, true, "falling_down_B")]
    public void TheRopeCarriesWhatIsRunningWithinReach(bool hasChest, bool hasParrot, string? clip)
    {
        using var game = new ProjectDriver();
        if (hasChest)
            game.EnterTreasure(levelsWon: 1);
        if (hasParrot)
            game.EnterParrotEvent(step: 0, iteration: 0);
        var rope = game.HangRope();
        game.Run(2);

        // With nothing running the rope stays hidden and has no clip. One passenger, whichever it
        // is, uses the A clip, and both together the B clip.
        Assert.Equal(clip is not null, rope.IsActive);
        Assert.Equal(clip, rope.Find<Rig>()!.ClipOn());
        Assert.Equal((hasChest, hasParrot), (game.CanClick(rope.Chest.Button), game.CanClick(rope.Parrot.Button)));
    }

    [Fact]
    public void TheChestShowsTheLevelsWonAndItsPopupThoseLeft()
    {
        using var game = new ProjectDriver();
        var treasure = game.EnterTreasure(levelsWon: 1);
        var chest = game.HangRope().Chest;
        game.Run(3);
        Assert.Equal(["1", "از", Texts.Number(treasure.Steps)], game.TextsOf(chest));

        game.Click(chest.Button);
        game.Run(1);
        // The rope counts levels won and the popup those still to win, so with one won it must
        // show Steps - 1.
        Assert.Contains(Texts.Get("events.treasure-remaining", treasure.Steps - 1), game.TextsOf());
        game.Click("Continue");
        game.RunUntil(() => !game.Shows<IslandTreasurePopupController>());
    }

    [Fact]
    public void AfterTheLastWinTheChestCountsUpAndOpensInTheMiddle()
    {
        using var game = InLevel();
        // All levels are won from the start, so the chest has its last count to show: Steps - 1
        // until at least 1.4 seconds, and the full number by 2.4.
        var treasure = game.EnterTreasure(game.Get<ShopPackages>().IslandTreasures[0].Steps);
        var chest = game.HangRope().Chest;
        game.Run(1.4f);
        Assert.Equal(Texts.Number(treasure.Steps - 1), game.TextsOf(chest)[0]);
        game.Run(1);
        Assert.Equal(Texts.Number(treasure.Steps), game.TextsOf(chest)[0]);
        game.Click(chest.Button);
        // In the level state a click on the chest must not open its popup.
        Assert.False(game.Shows<IslandTreasurePopupController>());

        var openings = 0;
        chest.OpenChest(() => openings++);
        game.Run(0.9f);
        // The callback waits for the chest to open: not yet after 0.9 seconds, and exactly once by
        // 3.9.
        Assert.Equal(0, openings);
        game.Run(3);
        Assert.Equal(1, openings);
        Assert.Equal(0, chest.Button.ScreenPosition.X, tolerance: 1);
        // Counting distinct positions shows that no two rewards lie on top of each other.
        Assert.Equal(treasure.RewardItems.Count, chest.FindAll<RewardItemController>().DistinctBy(item => item.ScreenPosition).Count());
    }

    [Fact]
    public void AfterAWinTheOldJarShowsBeforeTheNewOne()
    {
        using var game = InLevel();
        game.EnterParrotEvent(step: 2, iteration: 1);
        var parrotEvent = game.Get<ParrotProgressionEventManager>();
        // The step is raised before the rope is hung, so the rope finds a win that it has not
        // shown yet.
        parrotEvent.IncrementStep();
        var jar = game.HangRope().Parrot.Jar;

        game.Run(1.4f);
        Assert.Equal("ruzo_jar_3", jar.ClipOn());
        // The mark of a new step is already cleared while the old jar is still on view, so the
        // change to the new jar cannot depend on it any longer.
        Assert.False(parrotEvent.HasStepIncremented);
        game.Run(0.3f);
        Assert.Equal("ruzo_jar_4", jar.ClipOn());
    }

    /// <summary>
    /// Step and iteration choose the picture together: at step 5, iteration 0 gives 9 and iteration
    /// 7 gives 10, while step 2 in iteration 2 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 1, 5)]
    [InlineData(4, 2, 8)]
    [InlineData(5, 0, 9)]
    [InlineData(5, 7, 10)]
    [InlineData(6, 0, 0)]
    public void EachStateHasItsJar(int step, int iteration, int picture) => Assert.Equal(picture, JarPictures.Of(step, iteration));

    [Fact]
    public void TheParrotsPopupCountsDownAndClosesWithItsEvent()
    {
        using var game = new ProjectDriver();
        game.EnterParrotEvent(step: 1, iteration: 0, hoursLeft: 51);
        var parrot = game.HangRope().Parrot;
        game.Run(2);
        game.Click(parrot.Button);
        var popup = game.WaitFor<ParrotProgressionEventController>();
        game.Run(1);
        // Days are rounded up: 51 hours are 2.125 days and show as 3.
        Assert.Contains(Texts.Get("common.days", 3), game.TextsOf(popup));

        // Skips to where 5 hours, 4 minutes and half a second remain. The extra half second keeps
        // the reading away from the moment the clock changes.
        game.Skip(game.Get<ParrotProgressionEventManager>().RemainingTime.Value - new TimeSpan(0, 5, 4, 0, 500));
        Assert.Contains("05:04:00", game.TextsOf(popup));

        // Six hours are more than what is left, so the event ends and has to take its open popup
        // with it.
        game.Skip(TimeSpan.FromHours(6));
        game.RunUntil(() => popup.IsDestroyed);
    }

    [Fact]
    public void TheCreditsRollToTheirEndAndLeave()
    {
        using var game = new ProjectDriver();
        var credits = game.Get<CreditController.Factory>().Create();
        var roll = credits.Find<ScrollView>()!;
        game.Run(31);
        // Half the way after 31 seconds means a steady roll of about 62. The credits are still
        // there at 61.5 seconds and gone by 63.
        Assert.Equal(0.5f, roll.Offset / roll.MaxOffset, tolerance: 0.01f);
        game.Run(30.5f);
        Assert.False(credits.IsDestroyed);
        game.Run(1.5f);
        Assert.True(credits.IsDestroyed);
    }

    [Fact]
    public void OnTheMapTheChestsPopupAndTheCreditsLeadBackToTheirScreens()
    {
        using var game = MapPlayer.Start(level: 7);
        var screens = game.Get<MetaSceneStateManager>();
        game.Run(1);
        game.Tap("Treasure");
        Assert.True(game.Shows<IslandTreasurePopupController>());
        game.Tap("Continue");
        // The chest's popup must leave the map in its default state, with no trace of itself as
        // the previous one.
        Assert.Equal((MetaSceneState.Default, MetaSceneState.Default), (screens.PreviousState, screens.CurrentState));

        game.Tap("Settings", "Credits");
        Assert.True(game.Shows<CreditController>());
        game.Tap("Close");
        // Closing the credits returns to the settings they were opened from, not to the bare map.
        Assert.Equal(MetaSceneState.Settings, screens.CurrentState);
    }

    private static ProjectDriver InLevel()
    {
        var game = new ProjectDriver();
        // Changes the game's state without starting a level, which is enough for the rope, then
        // lets the change settle.
        game.Get<GameStateManager>().ChangeState(GameState.CoreGame);
        game.Run(2);
        return game;
    }
}
