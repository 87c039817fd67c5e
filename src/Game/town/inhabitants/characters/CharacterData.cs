namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>One named character of the roster.</summary>
public sealed class CharacterData
{
    /// <summary>The character's tag, which is also its pool tag.</summary>
    public string Name { get; set; } = "";

    public CharacterType CharacterType { get; set; }

    /// <summary>The lowest match-3 level at which the character lives in the town.</summary>
    public int CoreLevel { get; set; }

    /// <summary>The name shown, in logical order.</summary>
    public string PersianName { get; set; } = "";

    /// <summary>The rig of the character's dialog portrait, under content/rigs; empty for none.</summary>
    public string Skeleton { get; set; } = "";

    /// <summary>The character's picture on the quest buttons, under content/art; empty for none.</summary>
    public string uiSprite { get; set; } = "";

    public string GetAnimationName(CharacterState mood) => "idle_Character_1";

    public string PopUpAnimation => "idle_Character_4";
}
