namespace Pebblemoor.CoreGame.Board;

/// <summary>A state of the level; most have nothing to do when they are left.</summary>
public abstract class LevelState : IStateEntity
{
    public abstract void Initialize();

    public virtual void Dispose()
    {
    }
}

/// <summary>A state whose whole work is one system, which enters the next state itself.</summary>
public sealed class SystemState<TSystem>(TSystem system) : LevelState
    where TSystem : ISystem
{
    public override void Initialize() => system.Operate();
}

/// <summary>Stands behind the values that no road of the level enters.</summary>
public sealed class ReservedState : LevelState
{
    public override void Initialize()
    {
    }
}
