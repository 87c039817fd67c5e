namespace Pebblemoor.Town.Inhabitants.Animals;

/// <summary>The animals of the town and the buildings that carry the birds' perches.</summary>
public class AnimalManager : Component
{
    /// <summary>The map scene's one; null in any other scene.</summary>
    public static AnimalManager? Instance => Stage.Current.Scenes.Scene.Lookup<AnimalManager>();

    public List<Animal> Animals { get; } = [];

    /// <summary>The building types whose buildings carry the perches after the first, in saved order.</summary>
    public int[] zideUnitTypes { get; set; } = [231, 232, 233, 234];

    public List<Node> GetAnimalPositions(string tag) => throw new NotImplementedException();
}
