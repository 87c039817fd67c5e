using LevelState = Pebblemoor.CoreGame.GameState;

namespace Pebblemoor.Tests;

public sealed class OutcomeTests
{
    private static PreferencesManager Save(GameDriver game) => game.Get<PreferencesManager>();

    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 120)]
    public void TheLastMoveCanWinAndTheWinIsSavedBeforeTheBonusPhase(int xpLevel, int reward)
    {
        using var level = Boards.Start("r r g r", "moves 1\ngoals red 3", game => Save(game).ResourcesData.XPLevel = xpLevel);
        var (coins, lives) = (Save(level.Game).ResourcesData.Coins, Save(level.Game).ResourcesData.Lives);
        level.Drag(3, 0, Side.Left);
        level.Game.RunUntil(() => level.Get<LevelOutcome>().IsWon);

        using var restarted = level.Game.Restart(kill: true);
        restarted.Run(5);
        var save = Save(restarted);
        Assert.Equal((3, 0), (save.CoreGameData.CurrentLevel, save.CoreGameData.LoseCountInCurrentLevel));
        Assert.Equal((coins + reward, lives), (save.ResourcesData.Coins, save.ResourcesData.Lives));
    }

    [Fact]
    public void TheLevelStopsWhenItsMovesRunOut()
    {
        using var level = Boards.Start("r r g r", "moves 1\ngoals red 5");
        level.Swap(3, 0, Side.Left);

        Assert.Equal((LevelState.Lose, CoreSceneState.LosePopup), (level.State, level.Get<CoreSceneStateManager>().CurrentState));
        Assert.Equal(2, level.Get<CoreLevelAnalyticsData>().RemainedTargets![TargetItem.RedBead]);
    }

    [Theory]
    [InlineData("moves 1\ngoals red 9")]
    [InlineData("goals red 3")]
    public void ACascadeAfterGivingUpDoesNotEndTheLevelAgain(string statements)
    {
        using var level = Boards.Start("r r g r", statements);
        var save = Save(level.Game);
        var lives = save.ResourcesData.Lives;
        level.Drag(3, 0, Side.Left);
        level.RunUntil(LevelState.Gravity);
        level.Get<LoseSystem>().Operate(ignoreWarning: false, isExitFromLevel: true);
        level.Game.Run(5);
        level.Get<LoseSystem>().Operate(ignoreWarning: false, isExitFromLevel: true);

        Assert.Equal(CoreSceneState.PreRetryPopup, level.Get<CoreSceneStateManager>().CurrentState);
        Assert.True(save.CoreGameData is { CurrentLevel: 2, LoseCountInCurrentLevel: 1, HasStartedLevel: false });
        Assert.Equal(lives - 1, save.ResourcesData.Lives);
    }
}
