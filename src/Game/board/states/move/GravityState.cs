using Pebblemoor.Board.Gravity;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;

namespace Pebblemoor.Board.States.Move;

/// <summary>Lets the items fall; when it ends, every cell may be hit again.</summary>
public sealed class GravityState(GravitySystem gravitySystem, GamePlayData gamePlayData, Inventory inventory) : LevelStateBase
{
    public override void Initialize()
    {
        Log.Info("GravityState");
        gravitySystem.Operate();
    }

    public override void Dispose()
    {
        gravitySystem.Stop();
        gamePlayData.AlreadyHitCoords.Clear();
        inventory.Item.ClearTemporaryItems();
    }
}
