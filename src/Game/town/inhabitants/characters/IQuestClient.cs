namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>A character's quest bubbles, which the quests put on its node; the inhabitants may not reach the quests themselves.</summary>
public interface IQuestClient
{
    /// <summary>The character has been set up on the walkways again.</summary>
    void OnCharacterSetup();

    /// <summary>Shows the character's quest bubble again; throws when the character carries no quest.</summary>
    void Show();
}
