namespace Pebblemoor.Pieces.Strategies;

/// <summary>All that differs between the kinds of piece. What a kind leaves unset does nothing.</summary>
public sealed record PieceStrategies
{
    public static readonly PieceStrategies Default = new();

    public IHitStrategy Hit { get; init; } = DefaultStrategy.Instance;

    public ITargetHitStrategy TargetHit { get; init; } = DefaultStrategy.Instance;

    public ILayerStrategy Layer { get; init; } = DefaultStrategy.Instance;

    public IOnSpawnStrategy OnSpawn { get; init; } = DefaultStrategy.Instance;

    public IHintStrategy Hint { get; init; } = DefaultStrategy.Instance;

    public IOnGravityFinishedStrategy OnGravityFinished { get; init; } = DefaultStrategy.Instance;
}
