using Pebblemoor.MapUI.Town.Guidance.Dialogs;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Quests;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds what guides the player through the town to the map scene: the quests, the dialog box, the tutorials, the story
/// scenes, their stores, and the answers that the world, the inhabitants and the HUD take from them.</summary>
/// <remarks>Bound after the town's HUD. The stores read their saved progress as they start, before the population's set-up-complete
/// event, on which the quests set up; the conductor and the story scenes wait for the quests.</remarks>
public static class GuidanceInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Single<QuestsPropertiesDatabase>()
        .Single<DialogBoxDatabase>()
        .Single<UiDialogBoxManager>()
        .Single<DialogueAnswerManager>()
        .Single<TutorialPopUp>()
        .Template<TutorialLevel0>();
}
