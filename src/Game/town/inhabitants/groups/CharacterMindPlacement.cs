using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Town.Inhabitants.Groups;

/// <summary>Seats groups of the named characters at the spots of the placed decorations and bought parts, and keeps who sits where.
/// </summary>
public class CharacterMindPlacement : Component, ICharacterPlacement
{
    /// <summary>The map scene's one; null in any other scene.</summary>
    public static CharacterMindPlacement? Instance => Stage.Current.Scenes.Scene.Lookup<CharacterMindPlacement>();

    public List<Character> CharactersInBuildings { get; } = [];

    public List<CharacterType> CharacterTypesInBuildings { get; } = [];

    /// <summary>The world positions of the occupied spots, with who stands on each.</summary>
    public Dictionary<Vector2, Character> SittedCharactersPositionDictionary { get; } = [];

    /// <summary>What each seated character plays.</summary>
    public Dictionary<Character, string> SittedCharactersAnimation { get; } = [];

    /// <summary>Set by the building layer while a building is held for moving.</summary>
    public bool isBuildingStanded { get; set; }

    public void PlaceCharactersOnBuilding() => throw new NotImplementedException();

    public void SetSittedCharsAnimation() => throw new NotImplementedException();

    /// <summary>Plays what a character does at a spot, by its name; false when it cannot be played.</summary>
    public bool GetCharacterAnimation(string animation, Character character) => throw new NotImplementedException();
}
