using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.World.Data;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>What the minds share: the waypoints and seats they hold, and what characters and birds say.</summary>
/// <remarks>The two tables are read as the controller wakes: the building comments by the design name of a building ("Name",
/// "Comment"), and the birds' by their perch's number plus one ("points", "comment"). A row that lacks a column stops the load with
/// the table's name.</remarks>
public class MindsController(
    string commentsCsvPath = MindsController.BuildingCommentsFile,
    string animalCommentsCsvPath = MindsController.PerchCommentsFile) : Component
{
    public const string BuildingCommentsFile = "MetaGame/DesignData/building-comments";
    public const string PerchCommentsFile = "MetaGame/DesignData/perch-comments";

    private readonly Dictionary<string, List<string>> _comments = [];
    private readonly Dictionary<int, List<string>> _animalComments = [];

    // The scene's seats in scene order, found once: a town's tree is thousands of nodes, and a seat is asked for every few seconds.
    private List<SittingPlace>? _seats;

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static MindsController? Instance => Stage.Current.Scenes.Scene.Lookup<MindsController>();

    public string commentsCsvPath { get; } = commentsCsvPath;

    public string animalCommentsCsvPath { get; } = animalCommentsCsvPath;

    public HashSet<Graph.Waypoint> OccupiedPoints { get; } = [];

    public HashSet<SittingPlace> OccupiedSittingPlace { get; } = [];

    /// <summary>A seat drawn from those of the scene that are switched on, not held by a mind, not the one excluded, and reachable on
    /// the walkers' graph from the position; null when there is none.</summary>
    public SittingPlace? GetFreeSittingPlace(SittingPlace? excluded, Vector2 position)
    {
        var graph = Graph.Instance;
        _seats ??= Stage.Scenes.Scene.FindAll<SittingPlace>();
        var free = _seats.FindAll(seat => seat.IsActiveInTree && seat != excluded
            && !OccupiedSittingPlace.Contains(seat) && graph?.IsAccessible(position, seat.Position) == true);
        return free.Count == 0 ? null : free[Dice.Cosmetic.Next(free.Count)];
    }

    /// <summary>A seat has come or gone: the next look for one finds the scene's seats again.</summary>
    public void OnSeatsChanged() => _seats = null;

    /// <summary>A remark on buildings of that design name, or null when there is none.</summary>
    public string? GetComment(string buildingName) => Draw(_comments.GetValueOrDefault(buildingName));

    /// <summary>A bird's remark from the perch of that number plus one, or null when there is none.</summary>
    public string? GetAnimalComment(int perch) => Draw(_animalComments.GetValueOrDefault(perch));

    protected override void Awake()
    {
        Load(commentsCsvPath, row => Add(_comments, row.Text("Name"), row.Text("Comment")));
        Load(animalCommentsCsvPath, row => Add(_animalComments, row.Int("points"), row.Text("comment")));
    }

    private static void Add<TKey>(Dictionary<TKey, List<string>> table, TKey key, string comment)
        where TKey : notnull
    {
        if (!table.TryGetValue(key, out var list))
            table[key] = list = [];
        list.Add(comment);
    }

    // Which remark is heard changes nothing else, so it is drawn from the looks' stream, as the seats are.
    private static string? Draw(List<string>? comments) =>
        comments is { Count: > 0 } ? comments[Dice.Cosmetic.Next(comments.Count)] : null;

    private static void Load(string path, Action<CsvRow> read)
    {
        foreach (var row in CSVHelper.Read(path))
        {
            try
            {
                read(row);
            }
            catch (FormatException exception)
            {
                throw new ContentException(path, exception.Message);
            }
        }
    }
}
