/*
 * Registers what the interface needs in one chain: settings records tied to their config paths,
 * then the services bound with Single, then the popups and widgets bound with Template. Several
 * templates have a nested Factory through which other classes create them, as UIMessageManager
 * does with its message boxes.
 */
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.Foundation.UI;

/// <summary>Binds the interface services and the popups that both scenes use.</summary>
public static class UIInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Config<Sprites>("config/sprites")
        .Config<UIConfig>("config/ui")
        .Config<UIAnimationsConfig>("config/ui-animations")
        .Single<UIEventManager>()
        .Single<UIEffectManager>()
        .Single<UIAnimationManager>()
        .Single<UIMessageManager>()
        .Single<UIHelper>()
        .Template<PopupController>()
        .Template<TargetIconController>()
        .Template<LoadingController>()
        .Template<MessagePopupController>()
        .Template<ConfirmationPopupController>()
        .Template<BuyItemPopupController>()
        .Template<ResourceItemController>();
}
