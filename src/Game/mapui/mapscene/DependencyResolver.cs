using Autofac;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Design;
using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.Guidance.Design;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.World.Design;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>The way to the map's services and design data for objects that the map's container does not construct.</summary>
public sealed record DependencyResolver(
    ILifetimeScope DiContainer,
    PreferencesManager PreferencesManager,
    MetaSFXManager MetaSFXManager,
    UISFXManager UISFXManager,
    MetaSceneStateManager SceneStateManager,
    ResourceManager ResourceManager,
    AnalyticsEventEmitter AnalyticsEmitter,
    QuestPropertiesContainer QuestPropertiesContainer,
    DialogsContainer DialogsContainer,
    PropertiesContainer PropertiesContainer,
    SegmentsContainer SegmentsContainer,
    AccessMapContainer AccessMapContainer,
    MetaRewardsData MetaRewardData,
    CharacterMindCommentsContainer CharacterMindCommentsContainer,
    StoryQuestionsData StoryQuestionsData,
    UIHelper UiHelper,
    MainCanvasController MainCanvasController,
    LevelContainer LevelContainer,
    ShopPackages ResourcePackages)
{
    /// <summary>The loaded map's resolver; null in any other scene.</summary>
    public static DependencyResolver? Instance =>
        Stage.Current.Scenes.Scene is { IsBuilt: true } scene ? scene.Container.ResolveOptional<DependencyResolver>() : null;
}
