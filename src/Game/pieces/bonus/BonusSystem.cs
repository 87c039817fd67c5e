namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Plays the bonus phase at the end of a won level.</summary>
public sealed class BonusSystem(CoreGameStateManager stateManager, WinSystem winSystem) : ISystem
{
    public void Operate(Action? callback = null)
    {
        winSystem.Operate();
        stateManager.ChangeState(GameState.Win);
    }
}
