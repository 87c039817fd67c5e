using Pebblemoor.Town.World.Saves;

namespace Pebblemoor.Town.World.Repairs;

/// <summary>
/// Mends the quests of an older save: the quest manager runs it as the last step of its set-up, and every saved building completes the
/// active quest that asks for the quest of the building's id, if one does.
/// </summary>
public sealed class MetaQuestFix(ForegroundDatabase foreground, IQuestRepairQuests? quests = null) : Component
{
    /// <summary>A quest for an item type asks for no unit type.</summary>
    private const int NoUnitType = -1;

    /// <summary>The map scene's repair; null in any other scene.</summary>
    public static MetaQuestFix? Instance => Stage.Current.Scenes.Scene.Lookup<MetaQuestFix>();

    public void QuestUpdate()
    {
        if (quests is null)
        {
            Log.Error("The quests cannot be mended: the town has no quests.");
            return;
        }

        foreach (var record in foreground.GetBuildings())
            quests.CompleteQuest(quests.GetQuestId(record.Id), NoUnitType);
    }
}
