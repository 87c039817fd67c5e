namespace Pebblemoor.CoreGame.Board;

/// <summary>The end of a won level.</summary>
public sealed class WinState(CoreSceneStateManager screens, CoreLevelAnalyticsData analyticsData) : LevelStateBase
{
    public override void Initialize()
    {
        analyticsData.IsInTheMiddleOfLevel = false;
        screens.ChangeState(CoreSceneState.WinPopup);
    }
}
