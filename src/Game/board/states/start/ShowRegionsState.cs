/*
 * Passes the change to WaitForStart as a callback, so this state lasts until the tour system
 * invokes it.
 */
using Pebblemoor.Board.Regions;

namespace Pebblemoor.Board.States.Start;

/// <summary>Tours the regions before play begins.</summary>
public sealed class ShowRegionsState(CoreGameStateManager stateManager, ShowRegionsSystem showRegionsSystem) : LevelStateBase
{
    public override void Initialize() => showRegionsSystem.Operate(() => stateManager.ChangeState(GameState.WaitForStart));
}
