/*
 * Prepares a level attempt in one synchronous run and then moves on to ShowRegions. The analytics
 * record, the move count and the unlock gifts are settled first, and the generators follow. The
 * change of state comes last, when every generator has returned, because it hands control to the
 * next state. Some inputs are used up on the way: the extra move won by an ad is cleared from
 * PreLevelData as soon as it is counted.
 */
using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.States;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Board.States.Start;

/// <summary>Opens the attempt and builds the board.</summary>
public sealed class CreationState(
    CoreGameStateManager stateManager,
    GameStateManager gameStateManager,
    LevelModel levelModel,
    LevelData levelData,
    PreLevelData preLevelData,
    CoreLevelAnalyticsData analyticsData,
    PreferencesManager preferencesManager,
    DesignConfigs designConfigs,
    ProgressionEventsConfig eventsConfig,
    TargetGenerator targetGenerator,
    SlotGenerator slotGenerator,
    WallGenerator wallGenerator,
    BoardBorderGenerator borderGenerator,
    ItemGenerator itemGenerator,
    StaticItemGenerator staticItemGenerator,
    GameClock clock) : LevelStateBase
{
    /// <summary>How many of a booster or power-up the level that unlocks it starts with, at least.</summary>
    private const int UnlockCount = 3;

    public override void Initialize()
    {
        Log.Info($"Level {levelModel.LevelNumber} begins.");
        OpenAnalyticsRecord();
        SetMoves();
        levelData.HasWall = levelModel.Walls.Count > 0;
        TopUpWhatThisLevelUnlocks();

        targetGenerator.Generate();
        slotGenerator.Generate();
        wallGenerator.Generate();
        borderGenerator.Generate();
        itemGenerator.GenerateInitialItems();
        staticItemGenerator.GenerateInitialItems();
        stateManager.ChangeState(GameState.ShowRegions);
    }

    private void OpenAnalyticsRecord()
    {
        analyticsData.ResetData();
        analyticsData.IsInTheMiddleOfLevel = true;
        analyticsData.LevelModel = levelModel;
        // The cast keeps the low 32 bits of the millisecond count, so the id can be negative and
        // its values repeat after about 49.7 days.
        analyticsData.MatchId = unchecked((int)clock.UtcNow.ToUnixTimeMilliseconds());
        // The short name GameState means the board's own type here, since enclosing namespaces are
        // searched before the usings; the application's type therefore needs its qualified name.
        analyticsData.IsRetryFromCore = gameStateManager.PreviousState == Foundation.States.GameState.CoreGame;
        analyticsData.LoseCountsInLevel = preferencesManager.CoreGameData.LoseCountInCurrentLevel;
    }

    private void SetMoves()
    {
        var moves = levelModel.MovesCount + (preLevelData.HasReceivedAdRewardedPreLevelExtraMove ? PreLevelData.AdRewardedMoves : 0);
        preLevelData.HasReceivedAdRewardedPreLevelExtraMove = false;
        // Steps count from 1 and the list from 0, so step 2 reads entry 1. With 25 moves and a
        // decrease of 3, the level starts with 22; step 0 takes nothing away.
        if (preferencesManager.ProgressionEventsData is { IsParrotEventActive: true, ParrotEventStep: > 0 and var step })
            moves -= eventsConfig.ParrotEventSteps[step - 1].MoveDecreaseValue;
        levelData.Moves.Value = moves;
    }

    private void TopUpWhatThisLevelUnlocks()
    {
        var (level, owned) = (levelModel.LevelNumber, preferencesManager.ResourcesData);
        // Math.Max only ever raises a stock: 1 becomes 3, while 5 stays 5. Replaying the level
        // therefore adds nothing to a stock of 3 or more. The chain stops at its first match, so
        // one level tops up one kind.
        if (level == designConfigs.HammerBossterUnlockLevel)
            owned.HammerBoosterCount = Math.Max(owned.HammerBoosterCount, UnlockCount);
        else if (level == designConfigs.SledgeHammerBossterUnlockLevel)
            owned.LineBlastBoosterCount = Math.Max(owned.LineBlastBoosterCount, UnlockCount);
        else if (level == designConfigs.HandBossterUnlockLevel)
            owned.HandBoosterCount = Math.Max(owned.HandBoosterCount, UnlockCount);
        else if (level == designConfigs.RainbowPowerUpUnlockLevel)
            owned.RainbowPowerUpCount = Math.Max(owned.RainbowPowerUpCount, UnlockCount);
        else if (level == designConfigs.BombBlastPowerUpUnlockLevel)
            owned.BombBlasterPowerUpCount = Math.Max(owned.BombBlasterPowerUpCount, UnlockCount);
        else if (level == designConfigs.DoubleRocketPowerUpUnlockLevel)
            owned.DoubleRocketPowerUpCount = Math.Max(owned.DoubleRocketPowerUpCount, UnlockCount);
    }
}
