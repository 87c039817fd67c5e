namespace Pebblemoor.Foundation.UI;

/// <summary>The timings of the interface's animations.</summary>
public sealed record UIAnimationsConfig
{
    /// <summary>Its degree is the scale that the popup grows from.</summary>
    public required AnimationConfig PopupEnter { get; init; }

    /// <summary>Its degree is the scale that the popup shrinks to.</summary>
    public required AnimationConfig PopupExit { get; init; }

    public required AnimationConfig LoadingEntranceAnimation { get; init; }

    public required AnimationConfig BlurFadeAnimation { get; init; }

    public required AnimationConfig MetaHUDMoveOutAnimation { get; init; }

    public required AnimationConfig DailyRewardCardFadeOutAnimation { get; init; }

    public required AnimationConfig CoinHintAnimation { get; init; }
}
