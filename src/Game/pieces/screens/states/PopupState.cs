using Pebblemoor.Board.States;
using Pebblemoor.Pieces.Popups;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>A screen that is one popup, which opens and closes with it.</summary>
public abstract class PopupState<TPopup>(Factory<TPopup> factory) : LevelStateBase
    where TPopup : ScreenPopup
{
    private TPopup? _popup;

    public override void Initialize() => _popup = factory.Create();

    public override void Dispose()
    {
        _popup?.Dismiss();
        _popup = null;
    }
}

/// <summary>The level's settings.</summary>
public sealed class SettingsState(SettingsPopupController.Factory factory) : PopupState<SettingsPopupController>(factory);

/// <summary>The news of the lost life.</summary>
public sealed class PreRetryPopupState(PreRetryPopupController.Factory factory) : PopupState<PreRetryPopupController>(factory);

/// <summary>The offer of a rainbow for an ad, before a retry.</summary>
public sealed class CoreRainbowAdPopupState(CoreRainbowAdPopupController.Factory factory)
    : PopupState<CoreRainbowAdPopupController>(factory);
