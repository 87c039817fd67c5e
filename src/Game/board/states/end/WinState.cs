/*
 * Marks the level as no longer in progress in the analytics data, then opens the win popup.
 */
using Pebblemoor.Board.Outcome;
using Pebblemoor.Pieces.Screens;

namespace Pebblemoor.Board.States.End;

/// <summary>The end of a won level.</summary>
public sealed class WinState(CoreSceneStateManager screens, CoreLevelAnalyticsData analyticsData) : LevelStateBase
{
    public override void Initialize()
    {
        analyticsData.IsInTheMiddleOfLevel = false;
        screens.ChangeState(CoreSceneState.WinPopup);
    }
}
