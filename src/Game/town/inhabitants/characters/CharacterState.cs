namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>The mood in which a character is shown beside a line of dialog.</summary>
public enum CharacterState
{
    None = 0,
    Happy = 1,
    Thinking = 2,
    Sad = 3,
    Singing = 4,
    LovelyWatch = 5,
    Proud = 6,
    Wonder = 7,
    Like = 8,
    Sad2 = 9,
}
