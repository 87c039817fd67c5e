using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Cars;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.Inhabitants.Population;

/// <summary>What the spawner asks of the other inhabitants, and what it has the spawned ones do; the town's answers are
/// <see cref="TownNeighbours"/>.</summary>
/// <remarks>The spawner decides who comes, how many and where; starting a car, a walker or a bird is theirs.</remarks>
public interface IPopulationNeighbours
{
    /// <summary>The walkers' graph is built.</summary>
    bool IsGraphSet { get; }

    /// <summary>Runs the step once the graph is built; a step that waits already waits once.</summary>
    void WhenGraphSet(Action step);

    void StopWaitingForGraph(Action step);

    /// <summary>The named characters that live in the town from the match-3 level on, in roster order.</summary>
    IReadOnlyList<CharacterData> Roster(int coreLevel);

    /// <summary>The character stands at a building's spot or in a new building's scene, and keeps that place.</summary>
    bool KeepsItsPlace(CharacterType type);

    /// <summary>Seats the groups at the buildings' spots once the building layer is set up, and plays what they do there.</summary>
    void SeatGroups();

    /// <summary>The animals of the design, in order.</summary>
    IReadOnlyList<Animal> Animals { get; }

    /// <summary>The building types that carry the perches after the first, in saved order.</summary>
    IReadOnlyCollection<int> PerchBuildingTypes { get; }

    IReadOnlyList<Node> Perches(string tag);

    void StartCar(Car car, Point2INT cell, Point2INT heading);

    /// <summary>Lets go of what the car holds before it goes back to the pool.</summary>
    void StopCar(Car car);

    void StartCharacter(Character character, Point2INT cell, bool firstTime);

    void Stand(Character character);

    void PlaceBird(Bird bird, Vector2 point);

    void TurnBird(Bird bird, Vector2 point);

    void FlyBird(Bird bird, Animal animal, Vector2 target, Vector2 lookAt);

    void ShowBirdComment(Node bird, int perch);

    bool IsTutorialDone(int number);

    bool IsBirdSceneDone { get; }
}
