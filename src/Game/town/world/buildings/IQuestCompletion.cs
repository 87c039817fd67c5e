namespace Pebblemoor.Town.World.Buildings;

/// <summary>What the placeables ask of the quests, which lie in the guidance: whether a completion is being shown, and a step done.
/// </summary>
public interface IQuestCompletion
{
    /// <summary>The map scene's quests; null in any other scene, or until the quests come.</summary>
    static IQuestCompletion? Instance => Stage.Current.Scenes.Scene.Lookup<IQuestCompletion>();

    /// <summary>Whether a quest's completion is being shown; false when the scene has no quests.</summary>
    static bool InProgress => Instance?.CompletingQusetInProgress == true;

    bool CompletingQusetInProgress { get; }

    /// <summary>Reports one step of the quests that ask for the item: a decoration's type, or a part's type with its unit's type.</summary>
    void CompleteQuest(int itemType, int unitType);

    /// <summary>A part of a large building was bought: the quests that ask for it count it once the building is let go.</summary>
    void RegisterForComplete(int itemType, int unitType)
    {
    }

    /// <summary>The gems of the quest that asks for the part of the unit; 0 for none.</summary>
    int QuestGemReward(int itemType, int unitType) => 0;
}
