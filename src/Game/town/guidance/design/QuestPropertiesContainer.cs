using Pebblemoor.Town.Guidance.Quests;

namespace Pebblemoor.Town.Guidance.Design;

/// <summary>The town's quests, in design order.</summary>
public sealed record QuestPropertiesContainer(IReadOnlyList<QuestProperties> Quests)
{
    public const string File = "config/town-quests";
}
