/*
 * Applies what the player brings into the level, then opens play. Initialize looks up the planting
 * cells, runs the system of each chosen power-up, and adds the ad's rainbow. The parrot's system
 * comes last and receives StartPlay as its callback; without a parrot step StartPlay is called
 * directly. Either way, StartPlay precomputes the matches and enters Waiting.
 */
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Pieces.Powerups;
using Pebblemoor.Rules.Detection;

namespace Pebblemoor.Board.States.Start;

/// <summary>Plants the chosen power-ups, the rainbow won by an ad and the parrot's reward.</summary>
public sealed class InitialPowerUpsState(
    CoreGameStateManager stateManager,
    MatchDetectionSystem matchDetectionSystem,
    BombBlasterPowerUpSystem bombBlasterSystem,
    RainbowPowerUpSystem rainbowSystem,
    DoubleRocketPowerUpSystem doubleRocketSystem,
    ParrotProgressionEventSystem parrotSystem,
    LevelData levelData,
    Inventory inventory,
    PreLevelData preLevelData,
    CoreLevelAnalyticsData analyticsData,
    PreferencesManager preferencesManager) : LevelStateBase
{
    public override void Initialize()
    {
        levelData.FindCoordsForPlantingExplosiveItems(inventory);
        // Loops over a copy, because the body writes to the dictionary that the pairs come from.
        foreach (var (powerUp, isChosen) in preLevelData.IsPowerUpActive.ToList())
        {
            // A chosen rainbow that gives way to the ad's is not kept chosen: the next level must not spend it unasked.
            preLevelData.IsPowerUpActive[powerUp] = false;
            if (isChosen && !(powerUp == PowerUpType.Rainbow && preLevelData.IsRainbowByAdActive))
                Apply(powerUp);
        }

        if (preLevelData.IsRainbowByAdActive)
            rainbowSystem.Operate();
        // HeadStart asks only whether the event is active, so this state can be entered at step 0.
        // Nothing is planted for the parrot then, and play starts at once.
        if (preferencesManager.ProgressionEventsData is { IsParrotEventActive: true, ParrotEventStep: > 0 })
            parrotSystem.Operate(StartPlay);
        else
            StartPlay();
    }

    private void Apply(PowerUpType powerUp)
    {
        switch (powerUp)
        {
            case PowerUpType.BombBlaster:
                bombBlasterSystem.Operate();
                analyticsData.ConsumedBombBlasterPowerUp = 1;
                break;
            case PowerUpType.Rainbow:
                rainbowSystem.Operate();
                analyticsData.ConsumedRainbowPowerUp = 1;
                break;
            case PowerUpType.DoubleRocket:
                doubleRocketSystem.Operate();
                analyticsData.ConsumedDoublePlanePowerUp = 1;
                break;
            default:
                // Reached only for a chosen kind without a case above, so a new power-up type
                // needs its own case here.
                throw new ArgumentOutOfRangeException(nameof(powerUp), powerUp, null);
        }
    }

    private void StartPlay()
    {
        matchDetectionSystem.PreCompute();
        stateManager.ChangeState(GameState.Waiting);
    }
}
