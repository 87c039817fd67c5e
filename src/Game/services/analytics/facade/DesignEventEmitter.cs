/*
 * Forwards shop, rating and social-link actions to attribution, with no game-metrics side. The two
 * methods that tell why the shop opened send nothing, so a visit is counted through ShopOpen
 * alone.
 */
using Pebblemoor.Services.Analytics.Attribution;

namespace Pebblemoor.Services.Analytics.Facade;

/// <summary>Reports visits to the shop, the rating popup and the social links.</summary>
public sealed class DesignEventEmitter(AttributionEventEmitter attribution) : EventCategory
{
    public void ShopOpenOnGemBarClick() => Send();

    public void ShopOpenOnNoGem() => Send();

    public void ShopOpen() => Send(attribution.Design.ShopOpen);

    public void RateUsClose() => Send(attribution.Design.RateUsClose);

    public void RateUsConfirm() => Send(attribution.Design.RateUsConfirm);

    public void OnFollowTelegram() => Send(attribution.Design.OnFollowTelegram);

    public void OnFollowInstagram() => Send(attribution.Design.OnFollowInstagram);
}
