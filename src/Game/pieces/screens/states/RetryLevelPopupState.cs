using Pebblemoor.MapUI.Ads;
using Pebblemoor.Pieces.Popups;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>Offers another attempt, and before it a rainbow for an ad to a player who keeps losing.</summary>
public sealed class RetryLevelPopupState(
    RetryLevelPopupController.Factory factory,
    CoreSceneStateManager screens,
    CoreSceneData sceneData,
    RainbowAdOffer rainbowOffer) : PopupState<RetryLevelPopupController>(factory)
{
    public override void Initialize()
    {
        if (sceneData.IsRainbowAdPopupShown || !CanReceiveRainbowByAd())
        {
            base.Initialize();
            return;
        }

        sceneData.IsRainbowAdPopupShown = true;
        screens.ChangeState(CoreSceneState.RainbowAdPopup);
    }

    public bool CanReceiveRainbowByAd() => rainbowOffer.IsDue;
}
