using Pebblemoor.Board.Gravity;
using Pebblemoor.Board.Input;
using Pebblemoor.Foundation.App;
using Pebblemoor.Pieces.Bonus;

namespace Pebblemoor.Board.States;

/// <summary>A state of the level; most have nothing to do when they are left.</summary>
public abstract class LevelStateBase : IStateEntity
{
    public abstract void Initialize();

    public virtual void Dispose()
    {
    }
}

/// <summary>A state whose whole work is one system, which enters the next state itself.</summary>
public abstract class SystemState(ISystem system) : LevelStateBase
{
    public override void Initialize() => system.Operate();
}

/// <summary>Rearranges a board that offers no move.</summary>
public sealed class AutoShuffleState(AutoShuffleSystem system) : SystemState(system);

/// <summary>Tries the swap that the player has asked for.</summary>
public sealed class SwapState(BoardSwapSystem system) : SystemState(system);

/// <summary>Acts on the slot that the player has tapped.</summary>
public sealed class TapState(TapSystem system) : SystemState(system);

/// <summary>Plays the next round of the bonus phase.</summary>
public sealed class BonusTimeState(BonusSystem system) : SystemState(system);

/// <summary>Stands behind the values that no road of the level enters.</summary>
public sealed class ReservedState : LevelStateBase
{
    public override void Initialize()
    {
    }
}
