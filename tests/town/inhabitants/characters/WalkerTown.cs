using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.Inhabitants.Groups;
using Pebblemoor.Town.Inhabitants.Navigation;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using Waypoint = Pebblemoor.Town.Inhabitants.Navigation.Graph.Waypoint;

namespace Pebblemoor.Tests.Town.Inhabitants.Characters;

/// <summary>
/// A scene of the town's grid, a walkers' graph, the minds' shared part and the groups' registries, over content of the tests' own: a
/// walker's rig with every clip of the walkers and no pictures, the bubbles' art, and small comment tables.
/// </summary>
internal sealed class WalkerTown : StageDriver
{
    public const string Rig = "town/people/tester";

    /// <summary>What the tests' table says of the resort, and what a bird says from perch 0.</summary>
    public const string ResortComment = "چه استراحتگاهی @!";
    public const string PerchComment = "چه منظره‌ای!";

    private readonly DirectoryInfo _folder;

    public WalkerTown()
        : this(Content())
    {
    }

    private WalkerTown(DirectoryInfo folder)
        : base((preferences, log, clock) => new Stage(new StageOptions
        {
            Preferences = preferences,
            Logger = log,
            WallClock = clock,
            Content = new ContentStore(folder.FullName),
            InstallProject = bindings => bindings.Single<WorldSpecifications>(),
            Scenes = [new("Walkers", _ => { })],
        }), null, null)
    {
        _folder = folder;
        Step(2);
        FrameSeconds = 0.1f;
        var world = Scene.Add(new Node("World"));
        Iso = world.Attach(new IsoWorldManager());
        Graph = world.Attach(Graph.With(random: new Random(7)));
        Minds = world.Attach(new MindsController());
        Groups = world.Attach(new CharacterMindPlacement());
        Scenes = world.Attach(new NewBuildingCharacterPlacement(new CharacterMindCommentsContainer([])));
    }

    public IsoWorldManager Iso { get; }

    public Graph Graph { get; }

    public MindsController Minds { get; }

    public CharacterMindPlacement Groups { get; }

    public NewBuildingCharacterPlacement Scenes { get; }

    /// <summary>The world point of a grid point.</summary>
    public Vector2 At(float x, float y) => Iso.IsoToCart(new Vector2(x, y));

    /// <summary>Lays the graph's waypoints in the middles of the cells, joined where they are side neighbours.</summary>
    public void Walkway(params (int X, int Y)[] cells) =>
        Graph.Setup([.. cells.Select(cell => new Waypoint(WaypointType.Road, At(cell.X + 0.5f, cell.Y + 0.5f)))]);

    /// <summary>A walker of the tests' rig that has started, not yet set up on the walkways.</summary>
    public Character Walker(CharacterType type = CharacterType.OldMan, params Mind.ActivitySpec[] activities)
    {
        var node = Scene.Add(CharacterTemplates.Make("tester", () => "Ali", Rig));
        var character = node.Get<Character>()!;
        character.characterType = type;
        if (activities.Length > 0)
            character.mind.activities = activities;
        Step();
        return character;
    }

    /// <summary>A bench of the scene on the grid point, facing the other.</summary>
    public SittingPlace Seat(Vector2 grid, Vector2 facing)
    {
        var bench = Scene.Add(new Node("Bench") { Position = Iso.IsoToCart(grid) });
        var face = bench.Add(new Node("Facing") { Position = Iso.IsoToCart(facing) - bench.Position });
        return bench.Attach(new SittingPlace { directionFromOrigin = face });
    }

    public new void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            _folder.Delete(recursive: true);
        }
    }

    private static DirectoryInfo Content()
    {
        var folder = Directory.CreateTempSubdirectory("walkers");
        var real = ContentStore.Default.Root;
        var tests = Path.Combine(Path.GetDirectoryName(real)!, "tests", "town", "inhabitants", "characters");
        void Copy(string from, string to)
        {
            var path = Path.Combine(folder.FullName, to);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Copy(from, path);
        }

        Copy(Path.Combine(tests, "tester-rig.json"), $"rigs/{Rig}.json");
        foreach (var art in new[] { "kit/bubble", "kit/bubble-tail", "town/people/bubble-quest", "town/people/bubble-quest-tail" })
            Copy(Path.Combine(real, "art", art + ".svg"), $"art/{art}.svg");
        Directory.CreateDirectory(Path.Combine(folder.FullName, "MetaGame", "DesignData"));
        File.WriteAllText(Path.Combine(folder.FullName, MindsController.BuildingCommentsFile + ".csv"),
            $"Name,Comment\nresort,{ResortComment}\nhotel,هتل خوبی است\nhotel,اتاقی رو به دریا\n");
        File.WriteAllText(Path.Combine(folder.FullName, MindsController.PerchCommentsFile + ".csv"), $"points,comment\n1,{PerchComment}\n");
        return folder;
    }
}
