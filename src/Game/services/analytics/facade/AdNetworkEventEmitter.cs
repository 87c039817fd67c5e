using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Services.Ads;
using Pebblemoor.Services.Analytics.Attribution;

namespace Pebblemoor.Services.Analytics.Facade;

/// <summary>Reports each step of a rewarded ad, from its offer to its end.</summary>
public sealed class AdNetworkEventEmitter(AttributionEventEmitter attribution) : EventCategory
{
    public void OnAdRequest(AdZone adZone) => Send(() => attribution.AdNetwork.OnAdRequest(adZone));

    /// <summary>An offer to watch an ad was shown.</summary>
    public void OnAdReady(AdZone adZone) => Send(() => attribution.AdNetwork.OnAdReady(adZone));

    public void OnAdIncomplete(AdZone adZone) => Send(() => attribution.AdNetwork.OnAdIncomplete(adZone));

    public void OnAdNotAvailable(AdZone adZone) => Send(() => attribution.AdNetwork.OnAdNotAvailable(adZone));

    public void OnAdComplete(AdZone adZone, ShopItem? reward) => Send(() => attribution.AdNetwork.OnAdComplete(adZone, reward));
}
