using Pebblemoor.Town.Inhabitants.Navigation;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>What the minds share: the waypoints and seats they hold, and what characters and birds say.</summary>
public class MindsController : Component
{
    /// <summary>The map scene's one; null in any other scene.</summary>
    public static MindsController? Instance => Stage.Current.Scenes.Scene.Lookup<MindsController>();

    public HashSet<Graph.Waypoint> OccupiedPoints { get; } = [];

    public HashSet<SittingPlace> OccupiedSittingPlace { get; } = [];

    public SittingPlace? GetFreeSittingPlace(SittingPlace? excluded, Vector2 position) => throw new NotImplementedException();

    public string? GetComment(string buildingName) => throw new NotImplementedException();

    public string? GetAnimalComment(int perch) => throw new NotImplementedException();
}
