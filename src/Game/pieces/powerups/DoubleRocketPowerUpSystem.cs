namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Doubles every rocket of the level.</summary>
public sealed class DoubleRocketPowerUpSystem(PreferencesManager preferencesManager, ResourceManager resourceManager, LevelData levelData)
    : ISystem
{
    public void Operate(Action? callback = null)
    {
        if (preferencesManager.ResourcesData.DoubleRocketPowerUpCount <= 0)
            return;
        resourceManager.ConsumePowerUp(PowerUpType.DoubleRocket);
        levelData.HasDoubleRocket = true;
    }
}
