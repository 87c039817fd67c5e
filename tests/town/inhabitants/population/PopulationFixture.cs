using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Cars;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests.Town.Inhabitants.Population;

/// <summary>A spawner over a small road map of its own, with neighbours that write down what they are asked to do.</summary>
/// <remarks>Rows of the map run along y: 'c' is a car road, 'w' a walkway, anything else no road.</remarks>
public sealed class PopulationFixture : IDisposable
{
    public static readonly PopulationDesign Design = new()
    {
        CarRatio = 0.5f,
        PeopleRatio = 0.5f,
        NecessaryPeopleRatio = 0.5f,
        CarTags = ["taxi", "van"],
        CharactersTag = ["oldman", "lady1", "kids"],
        Parents = new PopulationParents("Cars", "People", "Birds"),
    };

    private readonly TownDriver _game;

    public PopulationFixture(
        string[] map, int level = 5, PopulationDesign? design = null, bool editMode = false, Action<TownDriver>? prepare = null,
        int seed = 7)
    {
        Neighbours = new RecordingNeighbours();
        _game = new TownDriver(scene => scene
            .Instance(design ?? Design)
            .Instance(Templates)
            .Instance<IPopulationNeighbours>(Neighbours)
            .Instance(new Random(seed))
            .Single(_ => Roads(map))
            .Single<PopulationManager>(), editMode);
        _game.Saved().CoreGameData.CurrentLevel = level;
        prepare?.Invoke(_game);
    }

    /// <summary>Walkers, cars and birds as the pool makes them: a node with the one component that the spawner looks for, which stays
    /// still, since the neighbours are the ones who start it.</summary>
    public static PopulationTemplates Templates { get; } = new(
        tag => Made(tag, new StillCharacter()),
        tag => Made(tag, new StillCar()),
        tag => Made(tag, new StillBird { BirdType = PopulationManager.FindBirdType(tag) }));

    public RecordingNeighbours Neighbours { get; }

    public TownDriver Game => _game;

    public PopulationManager Population => _game.Get<PopulationManager>();

    public RoadManager RoadNetwork => _game.Get<RoadManager>();

    /// <summary>The road network reports its set-up, as the town's does after the building layer's.</summary>
    public void BuildRoads() => RoadNetwork.CreateRoadGraph();

    /// <summary>The tags of the characters out of the pool now.</summary>
    public List<string> PeopleOut() => [.. Population.characters.Where(entry => entry.SceneObject.IsActive).Select(entry => entry.Tag)];

    public void Dispose() => _game.Dispose();

    private static Node Made(string tag, Component component)
    {
        var node = new Node(tag);
        node.Attach(component);
        return node;
    }

    private static RoadManager Roads(string[] map) => RoadManager.Over(map.Length, map.Max(row => row.Length), cell =>
        cell.y < map[cell.x].Length && map[cell.x][cell.y] is 'c' or 'w'
            ? new TileAbs(TileType.Road, map[cell.x][cell.y] == 'c' ? RoadTiles.CarRoad : RoadTiles.Walkway)
            : new TileAbs(TileType.Ground, 0), random: new Random(3));
}

/// <summary>The spawner's neighbours, as far as a test needs them, with a line for each thing that the spawner has them do.</summary>
public sealed class RecordingNeighbours : IPopulationNeighbours
{
    private readonly List<Action> _waiting = [];

    public List<string> Calls { get; } = [];

    public List<CharacterData> RosterData { get; set; } = [];

    public HashSet<CharacterType> Kept { get; } = [];

    public List<Animal> AnimalList { get; } = [];

    public bool IsGraphSet { get; set; } = true;

    public bool IsBirdSceneDone { get; set; } = true;

    public bool TutorialDone { get; set; } = true;

    public IReadOnlyList<Animal> Animals => AnimalList;

    public IReadOnlyCollection<int> PerchBuildingTypes { get; } = [231, 232, 233, 234];

    /// <summary>A roster of the first <paramref name="count"/> named characters, every one from level 1.</summary>
    public static List<CharacterData> RosterOf(int count) =>
    [
        .. Enum.GetValues<CharacterType>().Where(type => type != CharacterType.None).Take(count)
            .Select(type => new CharacterData { Name = PopulationManager.FindTag(type), CharacterType = type, CoreLevel = 1 }),
    ];

    /// <summary>The graph reports its set-up: whatever waits for it runs, in the order it began to wait.</summary>
    public void FinishGraph()
    {
        IsGraphSet = true;
        foreach (var step in _waiting.ToList())
            step();
    }

    public void WhenGraphSet(Action step)
    {
        _waiting.Remove(step);
        _waiting.Add(step);
    }

    public void StopWaitingForGraph(Action step) => _waiting.Remove(step);

    public IReadOnlyList<CharacterData> Roster(int coreLevel) => RosterData.FindAll(data => data.CoreLevel <= coreLevel);

    public bool KeepsItsPlace(CharacterType type) => Kept.Contains(type);

    public void SeatGroups() => Calls.Add("groups");

    public IReadOnlyList<Node> Perches(string tag) => AnimalList.Find(animal => animal.Tag == tag)?.Positions ?? [];

    public void StartCar(Car car, Point2INT cell, Point2INT heading) => Calls.Add($"car {car.Node.Name} {cell}");

    public void StopCar(Car car) => Calls.Add($"stop {car.Node.Name}");

    public void StartCharacter(Character character, Point2INT cell, bool firstTime) =>
        Calls.Add($"walk {character.characterType} {cell}{(firstTime ? " first" : "")}");

    public void Stand(Character character) => Calls.Add($"stand {character.characterType}");

    public void PlaceBird(Bird bird, Vector2 point) => Calls.Add($"place {bird.BirdType} {point}");

    public void TurnBird(Bird bird, Vector2 point) => Calls.Add($"turn {bird.BirdType} {point}");

    public void FlyBird(Bird bird, Animal animal, Vector2 target, Vector2 lookAt)
    {
        Calls.Add($"fly {bird.BirdType} {target}");
        bird.Node.WorldPosition = target;
    }

    public void ShowBirdComment(Node bird, int perch) => Calls.Add($"says {bird.Name} {perch}");

    public bool IsTutorialDone(int number) => TutorialDone;

    /// <summary>A bird with perches at the points, looking at points one unit above each.</summary>
    public Animal AddBird(string tag, Scene scene, params Vector2[] perches)
    {
        var animal = new Animal
        {
            Tag = tag,
            animalType = Animal.AnimalType.Bird,
            birdType = PopulationManager.FindBirdType(tag),
            Positions = [.. perches.Select(point => scene.Add(new Node("perch") { Position = point }))],
            LookAtPositions = [.. perches.Select(point => scene.Add(new Node("look") { Position = point + Vector2.UnitY }))],
        };
        AnimalList.Add(animal);
        return animal;
    }
}

/// <summary>A character that neither wakes nor walks of its own accord.</summary>
public sealed class StillCharacter : Character
{
    protected override void Awake()
    {
    }

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}

/// <summary>A car that neither wakes nor drives of its own accord.</summary>
public sealed class StillCar : Car
{
    protected override void Awake()
    {
    }

    protected override void Start()
    {
    }
}

/// <summary>A bird that neither wakes nor flies of its own accord.</summary>
public sealed class StillBird : Bird
{
    protected override void Awake()
    {
    }

    protected override void Start()
    {
    }
}
