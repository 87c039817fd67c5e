namespace Pebblemoor.Services.Ads;

/// <summary>The places where a rewarded ad is offered.</summary>
public enum AdZone
{
    None,
    FreeLife,
    FreeRainbow,
    FreeGem,
    ExtraMove,
    PreLevelExtraMove,
    ExtraGem,
}
