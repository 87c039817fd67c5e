namespace Pebblemoor.Foundation.Config;

/// <summary>The rules of the limited offer.</summary>
public sealed record LiveOpsConfig
{
    public required TimeStruct RuzoLiveOpsOfferDuration { get; init; }

    /// <summary>How many events a player sits out after buying all three packages.</summary>
    public required int RuzoRestTurnsForCompletePurchase { get; init; }

    /// <summary>The current level must be above this.</summary>
    public required int RuzoLiveOpsUnlockLevelNumber { get; init; }
}
