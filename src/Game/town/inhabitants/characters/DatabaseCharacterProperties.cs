namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>The roster of the named characters, corrected from the roster's design table.</summary>
public class DatabaseCharacterProperties : Component
{
    /// <summary>The map scene's roster; null in any other scene.</summary>
    public static DatabaseCharacterProperties? Instance => Stage.Current.Scenes.Scene.Lookup<DatabaseCharacterProperties>();

    public List<CharacterData> characters { get; } = [];

    public CharacterData GetCharacter(CharacterType type) => throw new NotImplementedException();

    public List<CharacterData> GetCharactersLessCore(int coreLevel) => throw new NotImplementedException();
}
