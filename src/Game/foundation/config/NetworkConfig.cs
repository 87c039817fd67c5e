namespace Pebblemoor.Foundation.Config;

/// <summary>How the game talks to its backend.</summary>
public sealed record NetworkConfig
{
    /// <summary>Seconds.</summary>
    public required int NetworkRequestTimeout { get; init; }
}
