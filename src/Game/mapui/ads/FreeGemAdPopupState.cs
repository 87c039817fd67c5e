using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Ads;

/// <summary>The gems for a watched video are on show.</summary>
public sealed class FreeGemAdPopupState(FreeGemAdPopupController.Factory factory) : MapScreenState
{
    public override void Initialize() => factory.Create();
}
