namespace Pebblemoor.Foundation.Config;

/// <summary>What this build tells the backend about itself.</summary>
public sealed record ProjectConfig
{
    public required int VersionCode { get; init; }
    public required string Market { get; init; }

    /// <summary>An installation draws one of these and keeps it; "2" sees the second shop catalogue.</summary>
    public required IReadOnlyList<string> Cohorts { get; init; }
}
