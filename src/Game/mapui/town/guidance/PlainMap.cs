using Pebblemoor.Foundation.Shop;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Town.Guidance.Dialogs;
using Pebblemoor.MapUI.Town.Guidance.Scenes;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Town.World.Flow;

namespace Pebblemoor.MapUI.Town.Guidance;

/// <summary>Whether the map stands bare for the guidance to begin something: no map popup, no shop, no town panel, no conversation
/// and no tutorial holding the screen.</summary>
public static class PlainMap
{
    /// <summary>The map's screen is the default one, the shop is closed, the town's flow state is the plain map and no level-up popup
    /// is up or due, as one is in the moment after a quest's reward has raised the level; a town without the map's screens or shop (a
    /// test's) has none to stand in the way.</summary>
    public static bool IsPlain(MetaSceneStateManager? screens, ShopStateManager? shop) =>
        screens?.CurrentState is null or MetaSceneState.Default
        && shop?.CurrentState is null or ShopStateEntity.Null
        && StateManager.Instance is not { CurrentState: not FlowState.Map }
        && Stage.Current.Scenes.Scene.Lookup<HUDLevelUp>() is not ({ Current: not null } or { mustOpen: true });

    /// <summary>A conversation plays, a story scene has begun (the birds' waits for its tap under a dimming), or a tutorial other
    /// than the idle nudge holds the screen.</summary>
    public static bool IsGuided => UiDialogBoxManager.Instance is { IsOpen: true }
        || ScenarioManager.Instance is { } scenes && (scenes.RuzoZideScenario.ScenarioStarted || scenes.Zone3.ScenarioStarted)
        || TutorialManager.Instance is { } conductor
        && (conductor.Level0.TutorialStarted || conductor.Level1.TutorialStarted || conductor.Level2.TutorialStarted
            || conductor.Level3.TutorialStarted || conductor.ItemMovement.TutorialStarted || conductor.PowerUps.TutorialStarted
            || conductor.Events.TutorialStarted);

    /// <summary>Game seconds until the clock's next whole second, where the town's steady motion draws a frame anyway, so that a wait
    /// for the plain map costs the resting map no frame of its own.</summary>
    public static float UntilNextPass() =>
        Stage.Current.Clock is var clock && clock.TimeScale > 0 ? (float)(clock.SecondsUntilStep(1) * clock.TimeScale) : 1;
}
