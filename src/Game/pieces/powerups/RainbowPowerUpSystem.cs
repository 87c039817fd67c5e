using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Pieces.Powerups;

/// <summary>Starts the level with a rainbow: the one won by an ad if there is one, or else one that the player owns.</summary>
public sealed class RainbowPowerUpSystem(
    PreferencesManager preferencesManager,
    ResourceManager resourceManager,
    PreLevelData preLevelData,
    ExplosivePlanter planter) : ISystem
{
    public void Operate(Action? callback = null)
    {
        if (preLevelData.IsRainbowByAdActive)
            preLevelData.IsRainbowByAdActive = false;
        else if (preferencesManager.ResourcesData.RainbowPowerUpCount > 0)
            resourceManager.ConsumePowerUp(PowerUpType.Rainbow);
        else
            return;
        planter.Plant(ExplosiveItemType.Rainbow);
    }
}
