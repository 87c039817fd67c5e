namespace Pebblemoor.Town.World.Buildings;

/// <summary>
/// The character spots of the town's buildings, registered as the buildings are made, for the inhabitants to seat their characters:
/// one list of the spots that the minds use and one of those that the scene of a new building uses.
/// </summary>
/// <remarks>Entries stay when a building goes, so readers take the standing ones, which keeps any list they derive parallel.</remarks>
public sealed class CharacterSpots : Component
{
    private readonly List<CharacterSpot> _mind = [];
    private readonly List<CharacterSpot> _newBuilding = [];

    /// <summary>The map scene's registry; null in any other scene.</summary>
    public static CharacterSpots? Instance => Stage.Current.Scenes.Scene.Lookup<CharacterSpots>();

    /// <summary>Every spot registered for the minds, in order, gone buildings included.</summary>
    public IReadOnlyList<CharacterSpot> CharacterMindProperties => _mind;

    /// <summary>Every spot registered for a new building's scene, in order, gone buildings included.</summary>
    public IReadOnlyList<CharacterSpot> CharacterNewBuildingProperties => _newBuilding;

    /// <summary>The spots of the minds whose building still stands.</summary>
    public List<CharacterSpot> StandingMindSpots => Standing(_mind);

    /// <summary>The types of <see cref="StandingMindSpots"/>, one for each, in the same order.</summary>
    public List<int> StandingMindTypes => [.. StandingMindSpots.Select(spot => spot.Type)];

    /// <summary>The spots of a new building's scene whose building still stands.</summary>
    public List<CharacterSpot> StandingNewBuildingSpots => Standing(_newBuilding);

    public void AddMindSpot(CharacterSpot spot) => _mind.Add(spot);

    public void AddNewBuildingSpot(CharacterSpot spot) => _newBuilding.Add(spot);

    private static List<CharacterSpot> Standing(List<CharacterSpot> spots) => [.. spots.Where(spot => spot.IsStanding)];
}
