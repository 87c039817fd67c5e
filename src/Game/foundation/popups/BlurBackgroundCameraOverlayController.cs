using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Popups;

/// <summary>A veil that is sorted apart from its popup, a few orders behind it in the same layer.</summary>
public sealed class BlurBackgroundCameraOverlayController(UIEventManager uiEventManager, UIEffectManager uiEffectManager)
    : BlurBackgroundController(uiEventManager, uiEffectManager)
{
    private const int OrdersBehind = 5;

    protected override void Start()
    {
        var popup = Parent!.EffectiveSorting;
        Sorting = popup with { Order = popup.Order - OrdersBehind };
        base.Start();
    }
}
