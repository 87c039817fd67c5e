using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.Population;

/// <summary>Fills the town with its cars, characters, passers-by and birds, empties its streets while a building is held, and finds
/// them for the quests and scenes.</summary>
public class PopulationManager : Component
{
    /// <summary>The map scene's spawner; null in any other scene.</summary>
    public static PopulationManager? Instance => Stage.Current.Scenes.Scene.Lookup<PopulationManager>();

    /// <summary>The spawned birds that the birds' story scene takes.</summary>
    public List<Node> BirdsGO { get; } = [];

    public void Setup() => throw new NotImplementedException();

    public void SubscribeForSetupComplete(Action callback) => throw new NotImplementedException();

    public void UnSubscribeForSetupComplete(Action callback) => throw new NotImplementedException();

    public Character? GetCharacter(CharacterType type) => throw new NotImplementedException();

    public bool CharacterExists(CharacterType type) => throw new NotImplementedException();

    public Node[] GetTutorialCharacters(CharacterType[] types) => throw new NotImplementedException();

    public void SetupCharacter(CharacterType type) => throw new NotImplementedException();

    public void SitPerson(int x, int y, CharacterType type) => throw new NotImplementedException();

    public void DisableAllCars() => throw new NotImplementedException();

    public void DisableCar(Node car) => throw new NotImplementedException();

    public void DisableAllPeople() => throw new NotImplementedException();

    public void DisableCharacter(Character character) => throw new NotImplementedException();

    public Bird? GetBird(Animal.BirdType type) => throw new NotImplementedException();

    public void SitAnimal(string tag, Node perch, Node lookAt) => throw new NotImplementedException();

    public void DisableAllAnimals() => throw new NotImplementedException();

    public static CharacterType FindType(string tag) => throw new NotImplementedException();

    public static string FindTag(CharacterType type) => throw new NotImplementedException();

    public static Animal.BirdType FindBirdType(string tag) => throw new NotImplementedException();
}
