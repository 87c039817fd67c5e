using Autofac;
using Pebblemoor.MapUI.Town.Guidance;
using Pebblemoor.MapUI.Town.Guidance.Dialogs;
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.Guidance.Scenes;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.World.Repairs;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds what guides the player through the town to the map scene: the quests, the dialog box, the tutorials, the story
/// scenes, their stores, and the answers that the world, the inhabitants and the HUD take from them.</summary>
/// <remarks>Bound after the town's HUD. The stores read their saved progress as they start, before the population's set-up-complete
/// event, on which the quests set up; the conductor and the story scenes wait for the quests. Each tutorial is made by the container
/// and put on the conductor's own node, where the conductor finds it.</remarks>
public static class GuidanceInstaller
{
    private const string Made = "made";

    public static void InstallBindings(Bindings bindings)
    {
        bindings
            .Single<QuestsPropertiesDatabase>()
            .Single<QuestDatabase>()
            .Single<QuestManager>()
            .Single<MetaQuestFix>()
            .Single<QuestButtons>()
            .Single<QuestPopUp>()
            .Single<DialogBoxDatabase>()
            .Single<DatabaseTutorial>()
            .Single<ScenarioDatabase>()
            .Single<UiDialogBoxManager>()
            .Single<DialogueAnswerManager>()
            .Single<TutorialPopUp>()
            .Single(Conductor);
        OnConductor<TutorialLevel0>(bindings);
        OnConductor<TutorialLevel1>(bindings);
        OnConductor<TutorialLevel2>(bindings);
        OnConductor<TutorialLevel3>(bindings);
        OnConductor<TutorialLevel4>(bindings);
        OnConductor<TutorialItemMovement>(bindings);
        OnConductor<PowerupsTutorial>(bindings);
        OnConductor<EventsTutorial>(bindings);
        bindings.Single<TownGuidanceAnswers>();
    }

    private static TutorialManager Conductor(IComponentContext context)
    {
        var conductor = new TutorialManager(context.Resolve<Foundation.Saves.PreferencesManager>(), context.Resolve<DatabaseTutorial>());
        context.Resolve<ContainerRoot>().Add(new Node(nameof(TutorialManager))).Attach(conductor);
        return conductor;
    }

    private static void OnConductor<T>(Bindings bindings)
        where T : Component
    {
        bindings.Builder.RegisterType<T>().Keyed<T>(Made).ExternallyOwned();
        bindings.Single(context => context.Resolve<TutorialManager>().Node.Attach(context.ResolveKeyed<T>(Made)));
    }
}
