using Autofac;
using Pebblemoor.Foundation.Config;
using Pebblemoor.MapUI.Design;
using Pebblemoor.Town.Guidance.Design;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.World.Design;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds the design data of the map and its town, where both scenes can read it. Each game has containers of its own.</summary>
public static class DesignDataInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Config<QuestPropertiesContainer>(QuestPropertiesContainer.File)
        .Config<DialogsContainer>(DialogsContainer.File)
        .Config<PropertiesContainer>(PropertiesContainer.File)
        .Single(context => SegmentsContainer.Load(context.Resolve<ContentStore>()))
        .Single<AccessMapContainer>()
        .Config<MetaRewardsData>("config/meta-rewards")
        .Config<BuildingsUnlockData>("config/building-unlocks")
        .Config<CharacterMindCommentsContainer>(CharacterMindCommentsContainer.File)
        .Config<StoryQuestionsData>(StoryQuestionsData.File)
        .Single<LevelContainer>();
}
