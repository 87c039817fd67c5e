using Pebblemoor.Services.Settings;

namespace Pebblemoor.Services.Ads;

/// <summary>Stands in for the ad network with an ad of our own, or with the failure that the settings ask for.</summary>
public sealed class SimulatedAdNetwork(ServiceSettings settings, Stage stage, SimulatedAd.Factory showAd) : IRewardedAdNetwork
{
    public event Action<AdResult?>? AdFinished;

    public void Initialize(string applicationKey) => Log.Info("Ads are a local simulation");

    public void RequestAd(string zoneId, bool isCached, AdRequestHandlers handlers) => stage.Post(settings.Ads.Answer switch
    {
        AdAnswer.NoAd => handlers.OnNoAd,
        AdAnswer.Error => () => handlers.OnError("The simulated ad network is set to fail"),
        AdAnswer.NoNetwork => handlers.OnNoNetwork,
        _ => () => handlers.OnAvailable(new RewardedAd(zoneId, "simulated")),
    });

    public void ShowAd(RewardedAd ad, AdShowOptions options) =>
        showAd.Create(options, completed => AdFinished?.Invoke(new AdResult(ad.ZoneId, ad.AdId, completed, Rewarded: true)));
}
