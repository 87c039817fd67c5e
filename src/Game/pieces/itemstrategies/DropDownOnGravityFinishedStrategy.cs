using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;
using Pebblemoor.Rules.Hits.Items;

namespace Pebblemoor.Pieces.ItemStrategies;

/// <summary>A drop-down that comes to rest on a landing slot is collected, and its cell is refilled when the level next waits.</summary>
public sealed class DropDownOnGravityFinishedStrategy(
    ItemFacade dropDown,
    Inventory inventory,
    GamePlayData gamePlayData,
    Lazy<CoreGameStateManager> stateManager,
    Lazy<DropDownHitHandler> hitHandler) : IOnGravityFinishedStrategy
{
    public void OnGravityFinished(Action? callback = null)
    {
        var slot = inventory.Slot.GetSlotByItemIndex(dropDown.ItemDataHolder.Index);
        if (slot.IsLandingSlot)
        {
            gamePlayData.ActionsToBeDoneOnWaitingState.Add(() => stateManager.Value.ChangeState(GameState.Gravity));
            hitHandler.Value.Handle(slot.Coord);
        }

        callback?.Invoke();
    }
}
