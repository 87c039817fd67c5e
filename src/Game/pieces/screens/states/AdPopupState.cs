using Pebblemoor.Pieces.Popups;
using Pebblemoor.Services.Ads;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>A screen that offers an ad and reports the offer.</summary>
public abstract class AdPopupState<TPopup>(Factory<TPopup> factory, AdZone zone, AnalyticsEventEmitter analytics)
    : PopupState<TPopup>(factory)
    where TPopup : ScreenPopup
{
    public override void Initialize()
    {
        base.Initialize();
        analytics.AdNetwork.OnAdReady(zone);
    }
}

/// <summary>The offer of moves for an ad, before a loss.</summary>
public sealed class ExtraMoveAdPopupState(ExtraMoveAdPopupController.Factory factory, AnalyticsEventEmitter analytics)
    : AdPopupState<ExtraMoveAdPopupController>(factory, AdZone.ExtraMove, analytics);

/// <summary>The offer of gems for an ad, after a win.</summary>
public sealed class ExtraGemAdPopupState(ExtraGemAdPopupController.Factory factory, AnalyticsEventEmitter analytics)
    : AdPopupState<ExtraGemAdPopupController>(factory, AdZone.ExtraGem, analytics);
