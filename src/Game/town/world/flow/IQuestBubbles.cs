namespace Pebblemoor.Town.World.Flow;

/// <summary>The quest bubbles over the town's characters, which a story dialog hides while it is open.</summary>
/// <remarks>The quests come with the guidance, which puts its manager into the map scene; until then <see cref="NoQuests"/> answers.
/// </remarks>
public interface IQuestBubbles
{
    /// <summary>Hides every quest bubble.</summary>
    void EnterToDialog();

    /// <summary>Shows the quest bubbles again.</summary>
    void ExitFromDialog();
}
