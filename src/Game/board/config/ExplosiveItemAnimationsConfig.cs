namespace Pebblemoor.Board.Config;

/// <summary>How items move under the spell of an explosive item.</summary>
public sealed record ExplosiveItemAnimationsConfig
{
    /// <summary>The swelling of an item that a rainbow has picked.</summary>
    public required AnimationConfig ItemOnRainbowAnimation { get; init; }
}
