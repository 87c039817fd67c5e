namespace Pebblemoor.Town.Inhabitants.Population;

/// <summary>What the inhabitants ask of the quests, tutorials and story scenes, which they may not reach themselves.</summary>
/// <remarks>Without an answer in the scene, no tutorial or scene is waited for and no quest asks for anything.</remarks>
public interface IInhabitantsGuidance
{
    /// <summary>The map scene's guidance; null while it has none.</summary>
    static IInhabitantsGuidance? Instance => Stage.Current.Scenes.Scene.Lookup<IInhabitantsGuidance>();

    /// <summary>Whether the town tutorial of that number is done.</summary>
    bool IsTutorialDone(int number);

    /// <summary>Whether the two birds' story scene has been played.</summary>
    bool IsBirdSceneDone { get; }

    /// <summary>How many of the item the quest that asks for it wants: a decoration's type with -1, or a part's type with its unit's;
    /// 1 when no quest asks for it.</summary>
    int QuestCount(int itemType, int unitType);
}
