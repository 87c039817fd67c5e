using Pebblemoor.Pieces.Popups;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>Lets the player see the last move end, and then offers more moves.</summary>
public sealed class LosePopupState(LosePopupController.Factory factory, Scene scene) : PopupState<LosePopupController>(factory)
{
    private const float DelaySeconds = 2;

    private Routine? _delay;

    public override void Initialize() => _delay = scene.After(DelaySeconds, base.Initialize);

    public override void Dispose()
    {
        _delay?.Cancel();
        base.Dispose();
    }
}
