/*
 * Supplies the fallback that PieceStrategies puts in each of its properties, so callers can invoke
 * a strategy without checking for null.
 */
using Pebblemoor.Board.Grid;

namespace Pebblemoor.Pieces.Strategies;

/// <summary>Stands in wherever a kind of piece has nothing particular to do.</summary>
public sealed class DefaultStrategy
    : IHitStrategy, ITargetHitStrategy, ILayerStrategy, IOnSpawnStrategy, IHintStrategy, IOnGravityFinishedStrategy
{
    /// <summary>
    /// One instance can serve all pieces because it holds no state.
    /// </summary>
    public static readonly DefaultStrategy Instance = new();

    public void Hit()
    {
    }

    public void TargetHit(Action? callback = null)
    {
    }

    public void ChangeLayer(int layer, bool isInitial)
    {
    }

    public void OnSpawn()
    {
    }

    public void ApplyHint(Int2 keyNode, bool isDirectional, Side direction)
    {
    }

    public void StopHint()
    {
    }

    /// <summary>
    /// With no landing effect to wait for, the callback runs before this method returns.
    /// </summary>
    public void OnGravityFinished(Action? callback = null) => callback?.Invoke();
}
