namespace Pebblemoor.Foundation.Config;

/// <summary>Lives, unlock levels and the rules of the timed offers.</summary>
public sealed record DesignConfigs
{
    public required int MaxLife { get; init; }

    /// <summary>The time one life takes to charge; days don't count.</summary>
    public required TimeStruct LifeChargeCooldownTime { get; init; }

    public required int HammerBossterUnlockLevel { get; init; }
    public required int SledgeHammerBossterUnlockLevel { get; init; }
    public required int HandBossterUnlockLevel { get; init; }
    public required int RainbowPowerUpUnlockLevel { get; init; }
    public required int BombBlastPowerUpUnlockLevel { get; init; }
    public required int DoubleRocketPowerUpUnlockLevel { get; init; }
    public required int RatingPopupUnlockLevel { get; init; }
    public required int DailyRewardUnlockLevel { get; init; }

    public required int StarterOfferUnlockLevel { get; init; }

    /// <summary>A player with more gems than this gets no starter offer.</summary>
    public required int StarterOfferMaximumGem { get; init; }

    /// <summary>How often the starter offer comes back after its first time.</summary>
    public required int StarterOfferMaxAppearance { get; init; }

    /// <summary>How long a timed offer runs; days don't count.</summary>
    public required TimeStruct OfferCountdownTime { get; init; }

    /// <summary>The pause before the next timed offer, and before a new player's first; days don't count.</summary>
    public required TimeStruct OfferRestTime { get; init; }

    public required string HammerNewPopupDescription { get; init; }
    public required string SledgehammerNewPopupDescription { get; init; }
    public required string GloveNewPopupDescription { get; init; }
    public required string RainbowNewPopupDescription { get; init; }
    public required string BombBlasterNewPopupDescription { get; init; }
    public required string DoubleRocketNewPopupDescription { get; init; }
}
