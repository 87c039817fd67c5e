using Pebblemoor.Foundation.Saves;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Notices;

/// <summary>The player is asked for a rating, which happens once.</summary>
public sealed class RatingPopupState(PreferencesManager preferences, RatingPopupController.Factory factory) : MapScreenState
{
    public override void Initialize()
    {
        preferences.GameData.IsRatingPopupShown = true;
        factory.Create();
    }
}
