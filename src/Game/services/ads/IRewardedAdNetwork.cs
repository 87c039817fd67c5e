namespace Pebblemoor.Services.Ads;

/// <summary>An ad that is ready to be shown.</summary>
public sealed record RewardedAd(string ZoneId, string AdId);

/// <summary>How the view of an ad ended.</summary>
public sealed record AdResult(string ZoneId, string AdId, bool Completed, bool Rewarded);

/// <summary>How an ad is shown.</summary>
/// <param name="BackDisabled">The back key does not close it.</param>
/// <param name="ImmersiveMode">It hides the game completely.</param>
/// <param name="ShowDialog">It asks before it is closed early.</param>
public sealed record AdShowOptions(bool BackDisabled, bool ImmersiveMode, bool ShowDialog);

/// <summary>The answers to a request; an ad that was available may still fail or expire instead of finishing.</summary>
public sealed record AdRequestHandlers(
    Action<RewardedAd> OnAvailable, Action OnNoAd, Action<string> OnError, Action OnNoNetwork, Action<RewardedAd> OnExpiring);

/// <summary>The outside network that supplies rewarded ads; it answers on the main thread, on a later frame.</summary>
public interface IRewardedAdNetwork
{
    event Action<AdResult?>? AdFinished;

    void Initialize(string applicationKey);

    void RequestAd(string zoneId, bool isCached, AdRequestHandlers handlers);

    void ShowAd(RewardedAd ad, AdShowOptions options);
}
