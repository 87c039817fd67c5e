using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Lives;

/// <summary>The lives popup is up.</summary>
public sealed class LivesPopupState(LivesPopupController.Factory factory) : MapScreenState
{
    public override void Initialize() => factory.Create();
}
