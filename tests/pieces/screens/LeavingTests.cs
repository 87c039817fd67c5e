/*
 * Follows a level from its goals' screen through the HUD to the ways out of it, and checks what
 * each exit costs. Leaving is free until a move has begun; after that Escape asks first, and
 * confirming takes one of the five lives. BeginMatch and BeginLastMove return while the swap is
 * still under way, which lets the later tests press keys or open popups in the middle of a move.
 */
using Autofac;
using Autofac.Core;

namespace Pebblemoor.Tests;

/// <summary>The goals' screen, the HUD, the settings and the ways out of a level in play.</summary>
public sealed class LeavingTests
{
    [Fact]
    public void TheGoalsShowFirstAndAClickStartsPlayEarly()
    {
        using var level = LevelDriver.Open(LevelDriver.LaunchOf("goals red 12, blue 7\nboard\n  r r g r"));
        var popup = level.WaitForPopup<LevelTargetController>();
        // The loading screen has to be gone first, so that the click reaches the goals' popup.
        level.Game.RunUntil(() => !level.Game.Shows<SceneLoadingController>());
        Assert.Equal([12, 7], popup.FindAll<TargetIconController>().Select(icon => icon.TargetData.Count));

        level.Game.ClickAt(Vector2.Zero);
        level.Game.Run(0.3f);

        Assert.Equal((CoreSceneState.Board, LevelState.Waiting), (level.CurrentScreen, level.State));
    }

    /// <summary>
    /// The failures are used up in order. With 1, the red icon fails once and its second try
    /// succeeds; with 2, both of its tries fail, so red is left out and blue, prepared next, still
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 12, 7 })]
    [InlineData(2, new[] { 7 })]
    public void AGoalsIconIsTriedTwiceAndThenLeftOut(int failures, int[] shown)
    {
        // The lambda captures the parameter itself, so the count goes down across all icons.
        // Autofac raises OnPreparing before it builds the instance, and the exception therefore
        // looks like a failed resolve.
        using var level = ScreenLevels.Open("goals red 12, blue 7", bindings => bindings.Builder.RegisterType<TargetIconController>()
            .OnPreparing(_ =>
            {
                if (failures-- > 0)
                    throw new DependencyResolutionException("Not now.");
            }));

        var icons = level.WaitForPopup<LevelTargetController>().FindAll<TargetIconController>();

        Assert.Equal(shown, icons.Select(icon => icon.TargetData.Count));
    }

    [Fact]
    public void AGoalThatComesBackShowsItsNumberAgain()
    {
        using var level = ScreenLevels.Start("goals red 12");
        var counter = level.Game.Find<TargetItemController>()!;
        var count = level.Get<TargetData>().RemainedTargetItemsTextView[TargetItem.RedBead];

        // No game time passes between a change and its check, so the counter must follow the value
        // at once. At zero the rig stands in for the number, and above zero the number returns.
        count.Value = 0;
        Assert.Empty(level.Game.TextsOf(counter));
        Assert.True(counter.Find<Rig>()!.IsActive);

        count.Value = 1;
        Assert.Equal(["1"], level.Game.TextsOf(counter));
        Assert.False(counter.Find<Rig>()!.IsActive);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(5, true)]
    public void TheMovesThrobOnlyOnceTheyRunLow(int moves, bool throbs)
    {
        using var level = ScreenLevels.Start();
        level.Get<LevelData>().Moves.Value = moves;
        // The throb is a change of scale over time, so the label is read a moment into it, not at
        // the start.
        level.Game.Run(0.3f);

        Assert.Equal(throbs, level.Game.Find<RemainedMovesController>()!.Find<Label>()!.Scale.X > 1);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(9, 9)]
    [InlineData(13, 4)]
    public void TheHudWithFourGoalsStaysOnTheScreenAndOffTheBoard(int width, int height)
    {
        var rows = string.Concat(Enumerable.Repeat("\n " + string.Concat(Enumerable.Repeat(" ?", width)), height));
        using var level = LevelDriver.Start($"goals red 90, blue 90, green 90, pink 90\nboard{rows}");
        // The centre of the last column plus 0.7 of a cell: half a cell to its edge and 0.2 for
        // the frame. Screen x is 0 in the middle, so the negated value marks the board's left
        // side.
        var boardEdge = level.ScreenPointOf(new Int2(width - 1, 0)).X + level.Game.Stage.Camera.PixelsPerUnit * 0.7f;

        // Hidden and fully transparent sprites are left out, since they may lie anywhere without
        // covering the board.
        var pictures = level.Get<CoreSceneCanvasController>().FindAll<Sprite>()
            .Where(sprite => sprite is { IsActiveInTree: true, Alpha: > 0 });
        Assert.All(pictures.Select(sprite => sprite.ScreenBounds), bounds =>
        {
            Assert.True(bounds.Min.X >= boardEdge || bounds.Max.X <= -boardEdge);
            Assert.True(Screen.Bounds.Contains(bounds.Min) && Screen.Bounds.Contains(bounds.Max));
        });
    }

    [Fact]
    public void LeavingFromTheSettingsBeforeAnyMoveIsFree()
    {
        using var level = ScreenLevels.Start();
        level.Press("SettingsButton");
        level.Press("Music");
        // The sound is checked too, so that the music's switch is seen to change only its own
        // setting.
        Assert.Equal((false, true), (level.Saved().SettingsData.IsMusicOn, level.Saved().SettingsData.IsSoundOn));

        level.Press("Leave");
        level.WaitForMap();

        Assert.Equal(5, level.Owned().Lives);
    }

    [Fact]
    public void LeavingAfterAMoveAsksAndCostsOneLife()
    {
        using var level = ScreenLevels.Start();
        level.PlayAnyMove();
        level.Game.Press(Key.Escape);
        level.Press("Cancel");
        level.Game.Run(0.5f);
        // Cancelling returns to play with all lives, so the life is taken by the confirmation and
        // not by the question.
        Assert.Equal((CoreSceneState.Board, 5), (level.CurrentScreen, level.Owned().Lives));

        level.Game.Press(Key.Escape);
        level.Press("Confirm");
        level.WaitForPopup<PreRetryPopupController>();
        level.Game.Press(Key.Escape);
        level.WaitForMap();

        Assert.Equal(4, level.Owned().Lives);
    }

    /// <summary>
    /// The swap has not landed yet, but the move must already count as begun; otherwise Escape
    /// would take the free way out.
    /// </summary>
    [Fact]
    public void EscapeDuringTheFirstSwapAsksRatherThanLeavingALevelThatThenCountsAsAbandoned()
    {
        using var level = ScreenLevels.Start();
        level.BeginMatch();
        level.Game.Press(Key.Escape);

        Assert.Equal(CoreSceneState.ExitConfirmation, level.CurrentScreen);
    }

    [Fact]
    public void AFirstSwapThatLandsAfterThePlayerHasLeftCostsNoSecondLife()
    {
        using var level = ScreenLevels.Start();
        level.BeginMatch();
        level.Game.Press(Key.Escape);
        level.Press("Confirm");
        // The life is gone while the swap is still in flight; it lands during the next second,
        // after the loss.
        Assert.Equal((LevelState.Swap, 4), (level.State, level.Owned().Lives));
        level.Game.Run(1);

        // A restart reads the saved state, where a level marked as unfinished by the late swap
        // would cost another life.
        using var next = level.Game.Restart().ReachMap();

        Assert.Equal(4, next.Owned().Lives);
    }

    /// <summary>
    /// The same last match of three red beads wins under "goals red 3" and loses under the default
    /// goals.
    /// </summary>
    [Theory]
    [InlineData(CoreSceneState.Settings, "goals red 3", CoreSceneState.WinPopup)]
    [InlineData(CoreSceneState.Settings, "", CoreSceneState.LosePopup)]
    [InlineData(CoreSceneState.ExitConfirmation, "goals red 3", CoreSceneState.WinPopup)]
    [InlineData(CoreSceneState.ExitConfirmation, "", CoreSceneState.LosePopup)]
    public void APopupLeftOpenClosesWhenTheLevelEnds(CoreSceneState open, string goals, CoreSceneState end)
    {
        using var level = ScreenLevels.Start(goals);
        level.BeginLastMove();
        level.Get<CoreSceneStateManager>().ChangeState(open);

        level.Game.RunUntil(() => level.CurrentScreen == end);
        level.Game.Run(1);

        Assert.Equal((end, false), (level.CurrentScreen, level.Game.Shows<ScreenPopup>()));
    }

    [Fact]
    public void GivingUpWhileTheLastMovePlaysLosesOnce()
    {
        using var level = ScreenLevels.Start();
        level.BeginLastMove();
        level.Game.Press(Key.Escape);
        level.Press("Confirm");
        // Long enough for the last move to end in its own loss, which must neither take a second
        // life nor replace the retry popup.
        level.Game.Run(10);

        Assert.Equal((CoreSceneState.PreRetryPopup, 4), (level.CurrentScreen, level.Owned().Lives));
    }
}
