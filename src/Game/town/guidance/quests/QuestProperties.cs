using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Guidance.Quests;

/// <summary>The design of one quest: who gives it, what it asks, from when, what is said before and after, and the gems it pays.</summary>
public sealed record QuestProperties
{
    public int Id { get; init; }

    /// <summary>Whose bubble carries it.</summary>
    public CharacterType Character { get; init; }

    /// <summary>Who is shown in the quest popup and on the HUD's quest button.</summary>
    public CharacterType PopUpCharacter { get; init; }

    public QuestType QuestType { get; init; }

    /// <summary>The large building's type; -1 for decorations.</summary>
    public int UnitType { get; init; } = -1;

    /// <summary>The part's number, from 1, or the decoration's type.</summary>
    public int ItemType { get; init; }

    /// <summary>The match-3 levels to win before the quest is given.</summary>
    public int CoreLevel { get; init; }

    public int StartBeforeDialogId { get; init; } = -1;

    public int AfterDialogId { get; init; } = -1;

    public string BeforePopUpText { get; init; } = "";

    public string AfterPopUpText { get; init; } = "";

    public int RewardGem { get; init; }

    public string BeforeComment { get; init; } = "";

    public string AfterComment { get; init; } = "";

    /// <summary>The steps that the goal needs; 2 or more makes a counted quest.</summary>
    public int Count { get; init; } = 1;
}
