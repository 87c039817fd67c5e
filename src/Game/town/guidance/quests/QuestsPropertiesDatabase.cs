using Pebblemoor.Town.Guidance.Design;

namespace Pebblemoor.Town.Guidance.Quests;

/// <summary>The town's quests as the designers gave them, looked up by id or by what they ask for.</summary>
/// <remarks>The list is the design container's own, not a copy; design order is its order.</remarks>
public sealed class QuestsPropertiesDatabase(QuestPropertiesContainer container) : Component
{
    private readonly IReadOnlyList<QuestProperties> _quests = container.Quests;
    private readonly Dictionary<int, int> _lookupDic = Index(container.Quests);

    /// <summary>The map scene's table; null in any other scene.</summary>
    public static QuestsPropertiesDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<QuestsPropertiesDatabase>();

    public IReadOnlyList<QuestProperties> Quests => _quests;

    /// <summary>The quest of that id; an empty one, every number 0 and every text empty, for an id that the table lacks.</summary>
    public QuestProperties GetQuest(int id) => _lookupDic.TryGetValue(id, out var index) ? _quests[index] : Empty;

    /// <summary>The first quest in design order that asks for that part of that unit, or for that decoration with -1; null and an
    /// error in the log for none.</summary>
    public QuestProperties? GetQuest(int itemType, int unitType)
    {
        foreach (var quest in _quests)
        {
            if (quest.ItemType == itemType && quest.UnitType == unitType)
                return quest;
        }

        Log.Error("Quest Not Found!");
        return null;
    }

    /// <summary>As <see cref="GetQuest(int, int)"/>, for a caller to whom no quest is an answer, not an error.</summary>
    public QuestProperties? GetQuestOrNone(int itemType, int unitType) =>
        _quests.FirstOrDefault(quest => quest.ItemType == itemType && quest.UnitType == unitType);

    /// <summary>The id and match-3 level of every quest given by that level, in design order.</summary>
    public List<(int Id, int CoreLevel)> GetQuestsBeforeCore(int coreLevel) =>
        [.. _quests.Where(quest => quest.CoreLevel <= coreLevel).Select(quest => (quest.Id, quest.CoreLevel))];

    private static QuestProperties Empty => new() { UnitType = 0, StartBeforeDialogId = 0, AfterDialogId = 0, Count = 0 };

    private static Dictionary<int, int> Index(IReadOnlyList<QuestProperties> quests)
    {
        var index = new Dictionary<int, int>();
        for (var i = 0; i < quests.Count; i++)
        {
            if (!index.TryAdd(quests[i].Id, i))
                throw new ContentException(QuestPropertiesContainer.File, $"the quest id {quests[i].Id} is given twice");
        }

        return index;
    }
}
