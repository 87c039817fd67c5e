/*
 * Decides on entry which screen a player bound for a level sees next. The checks run in order and
 * the first match wins: no level, a rainbow offer that is due, no lives, and otherwise the
 * pre-level popup. The first three hand over to another state.
 */
using Pebblemoor.Board.Levels;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.MapUI.Ads;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.PreLevel;

/// <summary>The road into a level: perhaps a rainbow for a video, then the pre-level popup, or the lives popup without lives.</summary>
public sealed class LevelStatusState(
    MetaSceneStateManager states,
    MetaSceneData sceneData,
    PreferencesManager preferences,
    RainbowAdOffer rainbowOffer,
    LifeManager lifeManager,
    LevelModelManager levelModelManager,
    LevelStatusPopupController.Factory factory) : MapScreenState
{
    public override void Initialize()
    {
        if (levelModelManager.GetCurrentLevelModel() is null)
        {
            states.ChangeState(MetaSceneState.Default);
        }
        else if (rainbowOffer.IsDue && !sceneData.IsRainbowAdPopupShown)
        {
            // Set before the change of state, so that the next entry skips the offer and goes on
            // to the lives check.
            sceneData.IsRainbowAdPopupShown = true;
            states.ChangeState(MetaSceneState.RainbowAdPopup);
        }
        else if (preferences.ResourcesData.Lives == 0 && !lifeManager.HasInfiniteLife.Value)
        {
            states.ChangeState(MetaSceneState.LivesPopup);
        }
        else
        {
            factory.Create();
        }
    }
}
