/*
 * Trades a BombBlaster power-up for one bomb and one line blaster, planted through the shared
 * ExplosivePlanter; with none in stock it leaves the board alone.
 */
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Pieces.Powerups;

/// <summary>Starts the level with a bomb and a line blaster.</summary>
public sealed class BombBlasterPowerUpSystem(
    PreferencesManager preferencesManager,
    ResourceManager resourceManager,
    ExplosivePlanter planter) : ISystem
{
    public void Operate(Action? callback = null)
    {
        if (preferencesManager.ResourcesData.BombBlasterPowerUpCount <= 0)
            return;
        // Consumed once for the pair, not once per item.
        resourceManager.ConsumePowerUp(PowerUpType.BombBlaster);
        planter.Plant(ExplosiveItemType.Bomb);
        planter.Plant(ExplosiveItemType.LineBlaster);
    }
}
