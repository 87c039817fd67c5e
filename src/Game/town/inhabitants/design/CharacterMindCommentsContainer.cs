using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.Design;

/// <summary>What the characters say about the buildings, as the design data gives it.</summary>
public sealed record CharacterMindCommentsContainer(IReadOnlyList<CharacterMindComment> Comments)
{
    public const string File = "config/town-comments";
}

/// <summary>One comment on a building, or on one part of it.</summary>
/// <param name="uniItem">The part that it is about; -1 for the building as a whole.</param>
public sealed record CharacterMindComment(
    int id,
    int buildingId,
    int uniItem,
    IReadOnlyList<CharacterType> mainCharacters,
    CharacterType character,
    string comment);
