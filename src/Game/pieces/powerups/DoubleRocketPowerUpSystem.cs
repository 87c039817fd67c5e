/*
 * Spends a DoubleRocket power-up, if the player has one, and marks the level's LevelData.
 */
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Pieces.Powerups;

/// <summary>Doubles every rocket of the level.</summary>
public sealed class DoubleRocketPowerUpSystem(PreferencesManager preferencesManager, ResourceManager resourceManager, LevelData levelData)
    : ISystem
{
    public void Operate(Action? callback = null)
    {
        if (preferencesManager.ResourcesData.DoubleRocketPowerUpCount <= 0)
            return;
        resourceManager.ConsumePowerUp(PowerUpType.DoubleRocket);
        // No rocket is touched here: the flag is the whole effect, and it takes hold where
        // LevelData is read.
        levelData.HasDoubleRocket = true;
    }
}
