/*
 * Plays scripted lessons through the level driver and checks which input a lesson accepts while it
 * runs. Each test passes the steps as text, then presses, drags or clicks as a player would and
 * compares the board with what it was before. The current step lives in TutorialData, so the order
 * of input matters: a move that the last step accepts is refused while an earlier step is showing.
 */
namespace Pebblemoor.Tests;

/// <summary>The steps of a level's tutorial.</summary>
public sealed class TutorialTests
{
    [Fact]
    public void StepsFollowEachOtherAndOnlyTheLitMoveIsTaken()
    {
        using var level = ScreenLevels.Start(
            """
            step one
              raise Goals
              arrow Goals right
            step two
              visual explosives
            step three
              use 2,0 2,1
              show 0,0 1,0
              hand swipe 2,1 down
            """,
            prepare: game => game.Get<PreLevelData>().IsRainbowByAdActive = true);
        var (goals, board) = (level.Game.Scene.Find("Goals")!, level.Board);
        Assert.Equal(SortingLayer.Highlight, goals.EffectiveSorting.Layer);
        // This is the very swap that step three lights, tried during step one. If it were taken,
        // the board captured above would no longer match the one compared below.
        level.Swap(2, 1, Side.Bottom);

        level.Press("Continue");
        Assert.Equal(SortingLayer.Interface, goals.EffectiveSorting.Layer);
        level.Press("Continue");
        level.Game.Run(0.5f);
        var hand = level.Game.Find<TutorialHandController>()!;
        Assert.Equal(("swipe_down", level.ScreenPointOf(new Int2(2, 1))), (hand.ClipOn(), hand.Position));
        Assert.Null(level.Game.Scene.Find("Continue"));
        // Cell 2,0 is in the step's use list but its left neighbour 1,0 is merely shown, so a drag
        // between them must leave the board as it was.
        level.Drag(2, 0, Side.Left);
        Assert.Equal((board, LevelState.Waiting), (level.Board, level.State));

        level.Swap(2, 1, Side.Bottom);

        Assert.Equal((19, false), (level.Moves, level.Get<TutorialData>().IsInProgress));
        Assert.Equal(1, level.CountOnBoard(ExplosiveItemType.Rainbow));
        Assert.True(level.Game.CanClick(level.Game.Scene.Find("SettingsButton")!));
    }

    [Fact]
    public void ALessonsBoosterIsFreeAndCannotBePutBack()
    {
        const string steps = "step one\n  use\n  raise HammerButton\nstep two\n  use 1,0\n  raise HammerButton\n  hand tap 1,0";
        using var level = Boards.Start("r b g", steps, number: ScreenLevels.Late);
        var hammers = level.Owned().HammerBoosterCount;

        level.Press("HammerButton");
        // A second press and then Escape both try to put the hammer back. The click that follows
        // still clears 1,0, which proves that the hammer stayed in hand.
        level.Press("HammerButton");
        level.Game.Press(Key.Escape);
        level.Click(1, 0);
        level.WaitForBoard();

        Assert.Equal(("r . g", hammers, false), (level.Rows(), level.Owned().HammerBoosterCount, level.Get<TutorialData>().IsInProgress));
    }

    [Fact]
    public void EscapeInALessonBeforeAnyMoveAsksAndLeavingThenCostsNothing()
    {
        using var level = ScreenLevels.Start("step one\n  use 2,0 2,1\n  hand swipe 2,1 down");
        // Kept so that the test can tell after Cancel that the same step controller is current,
        // and not a restarted lesson.
        var lesson = level.Get<TutorialData>().CurrentStepController!;

        level.Game.Press(Key.Escape);
        level.Game.Run(1);
        Assert.Equal(CoreSceneState.ExitConfirmation, level.CurrentScreen);
        Assert.Contains(level.Game.Stage.Content.Text("play.exit-free"), level.Game.TextsOf());
        level.Press("Cancel");
        level.Game.Run(0.5f);
        Assert.Equal((CoreSceneState.Board, lesson), (level.CurrentScreen, level.Get<TutorialData>().CurrentStepController));

        level.Game.Press(Key.Escape);
        level.Press("Confirm");
        level.WaitForMap();

        Assert.Equal(5, level.Owned().Lives);
    }
}
