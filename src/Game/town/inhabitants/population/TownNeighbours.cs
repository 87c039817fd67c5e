/*
 * Answers the spawner's questions about the map scene and passes its orders on to cars, characters
 * and birds, keeping no state of its own. Scene-wide objects are looked up through their Instance
 * at each call, so an answer can change between calls. While one is absent, its lists come back
 * empty and the graph counts as not set. A step handed to WhenGraphSet is withdrawn by passing an
 * equal delegate to StopWaitingForGraph.
 */
using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Cars;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Groups;
using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Town.Inhabitants.Population;

/// <summary>The spawner's neighbours in the map scene: the walkers' graph, the roster, the groups, the animals and the guidance.
/// </summary>
/// <remarks>Without guidance in the scene, every tutorial counts as done and so does the birds' scene, so that they wander.</remarks>
public sealed class TownNeighbours : IPopulationNeighbours
{
    public bool IsGraphSet => Graph.Instance?.IsSet == true;

    public IReadOnlyList<Animal> Animals => AnimalManager.Instance?.Animals ?? [];

    public IReadOnlyCollection<int> PerchBuildingTypes => AnimalManager.Instance?.zideUnitTypes ?? [];

    public bool IsBirdSceneDone => IInhabitantsGuidance.Instance?.IsBirdSceneDone ?? true;

    public void WhenGraphSet(Action step)
    {
        // Without a graph the step is dropped, not kept for later, so the caller has to ask again.
        if (Graph.Instance is not { } graph)
            return;
        // Removing a handler that is not there does nothing, so asking twice with the same step
        // still leaves one subscription.
        graph.onSetupFinished -= step;
        graph.onSetupFinished += step;
    }

    public void StopWaitingForGraph(Action step)
    {
        if (Graph.Instance is { } graph)
            graph.onSetupFinished -= step;
    }

    public IReadOnlyList<CharacterData> Roster(int coreLevel) =>
        DatabaseCharacterProperties.Instance?.GetCharactersLessCore(coreLevel) ?? [];

    /// <summary>
    /// Matches by type in both placements, whereas Mind.IsHeld asks the first one for the character
    /// itself.
    /// </summary>
    public bool KeepsItsPlace(CharacterType type) =>
        CharacterMindPlacement.Instance?.CharacterTypesInBuildings.Contains(type) == true
        || NewBuildingCharacterPlacement.Instance?.InBuildingCharacterTypes.Contains(type) == true;

    public void SeatGroups()
    {
        if (CharacterMindPlacement.Instance is not { } groups)
            return;
        // Without the layer this is skipped, yet the sitting animation below is still set.
        ForeGroundLayer.Instance?.SubscribeForSetupComplete(groups.PlaceCharactersOnBuilding);
        groups.SetSittedCharsAnimation();
    }

    public IReadOnlyList<Node> Perches(string tag) => AnimalManager.Instance?.GetAnimalPositions(tag) ?? [];

    public void StartCar(Car car, Point2INT cell, Point2INT heading) => car.Setup(cell, heading);

    public void StopCar(Car car) => car.Destroy();

    public void StartCharacter(Character character, Point2INT cell, bool firstTime) => character.Setup(cell, firstTime);

    public void Stand(Character character) => character.Animation.Stand();

    public void PlaceBird(Bird bird, Vector2 point) => bird.SetPosition(point);

    public void TurnBird(Bird bird, Vector2 point) => bird.LookAt(point, 0);

    public void FlyBird(Bird bird, Animal animal, Vector2 target, Vector2 lookAt) => bird.Move(animal, target, lookAt);

    /// <summary>
    /// Silent when the node has no BirdMind or the perch no remark; a remark without a
    /// CommentClient to show it throws.
    /// </summary>
    public void ShowBirdComment(Node bird, int perch) => bird.Find<BirdMind>()?.ShowComment(bird, perch);

    public bool IsTutorialDone(int number) => IInhabitantsGuidance.Instance?.IsTutorialDone(number) ?? true;
}
