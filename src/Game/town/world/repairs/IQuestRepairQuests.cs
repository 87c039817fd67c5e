namespace Pebblemoor.Town.World.Repairs;

/// <summary>The quests as the quest repair reaches them: the quest store's look-up and the quest manager's completion.</summary>
/// <remarks>The quests belong to the guidance, which the world may not reach: the map's container hands them over.</remarks>
public interface IQuestRepairQuests
{
    /// <summary>The id of the quest of that id; 0, the id of the empty quest, when the quest store holds none.</summary>
    int GetQuestId(int id);

    /// <summary>Completes the first active quest that asks for the item type with that unit type, if any.</summary>
    void CompleteQuest(int itemType, int unitType);

    /// <summary>Whether every quest whose match-3 level is at most the given one is completed.</summary>
    bool AreQuestsCompletedBeforeCore(int coreLevel);
}
