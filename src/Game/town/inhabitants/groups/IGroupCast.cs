using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.Groups;

/// <summary>What the groups at the buildings ask of the population and of the characters they seat.</summary>
/// <remarks>The live town's answers come from <see cref="PopulationCast"/>; a test may hand its own to the components.</remarks>
public interface IGroupCast
{
    /// <summary>The spawned character of that type; null when the population has none.</summary>
    Character? Find(CharacterType type);

    /// <summary>Puts the character of that type back on the walkways.</summary>
    void SendToWalkways(CharacterType type);

    /// <summary>Takes the character off its way onto a spot: its plan dropped, its isometric sort off, at the world point, drawn at
    /// the depth.</summary>
    /// <remarks>Called before the character is registered as held, whose mind would keep its plan.</remarks>
    /// <param name="stop">For a scene: stopped as a walker is, without its stand; otherwise only its path is dropped.</param>
    void Seat(Character character, Vector2 world, int depth, bool stop);

    /// <summary>Gives a character that leaves its spot its isometric sort back.</summary>
    void Release(Character character);

    void Face(Character character, Vector2 world);

    /// <summary>Plays what a character does at a spot ("talk", "stand", "hand shake", "sit", "clap"); false for any other name.</summary>
    bool Play(Character character, string animation);

    /// <summary>Has the character's mind say its comment on the building type.</summary>
    void Comment(Character character, int buildingType);

    /// <summary>Has the character's mind say a given line.</summary>
    void Say(Character character, string text);

    void Hush(Character character);
}
