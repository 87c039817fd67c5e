using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Cars;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Pooling;
using Pebblemoor.Town.World.Roads;
using Pebblemoor.Town.World.Saves;
using Pebblemoor.Town.World.Setup;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.Town.Inhabitants.Population;

/// <summary>Fills the town with its cars, characters, passers-by and birds, empties its streets while a building is held, and finds
/// them for the quests and scenes.</summary>
/// <remarks>
/// <para>It spawns once the road network is built: the cars at once, the named characters, the passers-by and the birds once the
/// walkers' graph is built too; then it tells its subscribers, once in its life. Below match-3 level 3 the town stays empty, and the
/// subscribers are told all the same; in edit mode nothing happens at all.</para>
/// <para>Everything comes from its pool and goes back to it, each object at most once: a list keeps every entry of its kind until the
/// next set-up of that kind, and only the entries still out go back.</para>
/// </remarks>
public class PopulationManager(
    PopulationDesign design,
    PopulationTemplates templates,
    RoadManager roads,
    ForegroundDatabase buildings,
    PreferencesManager preferences,
    MetaSFXManager sounds,
    GameController game,
    IPopulationNeighbours? neighbours = null,
    ForeGroundLayer? layer = null,
    Random? random = null) : Component
{
    /// <summary>Below this match-3 level the town has no population.</summary>
    public const int FirstPopulatedLevel = 3;

    /// <summary>Up to this match-3 level the two birds stay away.</summary>
    public const int LastLevelWithoutBirds = 10;

    /// <summary>At this XP level, until its tutorial is done, no group is seated at the buildings.</summary>
    public const int GroupsTutorial = 5;

    /// <summary>The roster below this match-3 level holds every character, for the scripted scenes.</summary>
    public const int WholeRosterLevel = 100;

    private const float SamePoint = 0.00001f;

    private static readonly Dictionary<string, CharacterType> CharacterTags = new()
    {
        ["marisey"] = CharacterType.Zori,
        ["Vadud"] = CharacterType.Vadud,
        ["Abdu"] = CharacterType.Abdu,
        ["Architect"] = CharacterType.Architect,
        ["shirin"] = CharacterType.Shirin,
        ["oldman"] = CharacterType.OldMan,
        ["lady1"] = CharacterType.Lady,
        ["kids"] = CharacterType.Kid,
        ["delroba"] = CharacterType.Delroba,
        ["mehrdad"] = CharacterType.Mehrdad,
        ["kumar"] = CharacterType.Kumar,
        ["houtan"] = CharacterType.Houtan,
    };

    private static readonly Dictionary<string, Animal.BirdType> BirdTags = new()
    {
        ["Zide"] = Animal.BirdType.Zide,
        ["Ruzo"] = Animal.BirdType.Ruzo,
    };

    private readonly IPopulationNeighbours _neighbours = neighbours ?? new TownNeighbours();
    private readonly SetupSignal _onSetupComplete = new(keepsLateSubscribers: true);
    private readonly HashSet<Node> _out = [];

    // Seated while their scene has not played yet, they sit until it has.
    private readonly List<(Animal Animal, Node Node, Bird Bird)> _waitingBirds = [];
    private int _taken;
    private int _returned;

    /// <summary>The map scene's spawner; null in any other scene.</summary>
    public static PopulationManager? Instance => Stage.Current.Scenes.Scene.Lookup<PopulationManager>();

    /// <summary>The pool of every car, walker and bird of the town, made when the spawner wakes.</summary>
    public RecycleCollector? collector { get; private set; }

    public Node? carsParent { get; private set; }

    public Node? peopleParent { get; private set; }

    public Node? birdParent { get; private set; }

    /// <summary>The spawned birds that the birds' story scene takes.</summary>
    public List<Node> BirdsGO { get; } = [];

    public List<ObjectInfo> cars { get; private set; } = [];

    public List<ObjectInfo> characters { get; private set; } = [];

    public List<ObjectInfo> animals { get; } = [];

    /// <summary>The passers-by's tags spawned since the last set-up of the characters.</summary>
    public List<string> tagsList { get; } = [];

    /// <summary>The animal tags seated, each once in the spawner's life.</summary>
    public List<string> animalsTagsList { get; } = [];

    /// <summary>The population has been complete once; it stays so.</summary>
    public bool IsSet => _onSetupComplete.IsSetUp;

    /// <summary>The perches that the birds' last draws claimed, shared by every wandering bird.</summary>
    public Queue<Vector2> sittedPositions { get; } = new();

    public int sittedPositionCounter { get; private set; }

    /// <summary>What has gone out of the pool and come back, for the tools that look for leaks.</summary>
    public PoolCount Pooled => new(_taken, _returned, _out.Count - Listed(cars) - Listed(characters) - Listed(animals));

    /// <summary>The cars, characters and animals out of the pool now.</summary>
    public (int Cars, int People, int Animals) Out => (Listed(cars), Listed(characters), Listed(animals));

    private int CurrentLevel => preferences.CoreGameData.CurrentLevel;

    // Which passer-by or car comes, where each starts and when a bird flies only look, and they are drawn for as long as the town is
    // open: from the looks' stream, so that time spent in the town leaves the next level's draws as the game's seed deals them.
    private Random Random => random ?? Dice.Cosmetic;

    /// <summary>Calls at once when the population is complete, and in every case keeps the callback.</summary>
    public void SubscribeForSetupComplete(Action callback) => _onSetupComplete.Subscribe(callback);

    public void UnSubscribeForSetupComplete(Action callback) => _onSetupComplete.Unsubscribe(callback);

    /// <summary>Spawns the population: run when the road network is built, and each time a held building is put down.</summary>
    public void Setup()
    {
        roads.UnSubscribeOnSetupComplete(Setup);
        ReturnAll(cars, stopsCars: true);
        cars = [];
        if (CurrentLevel >= FirstPopulatedLevel)
        {
            SetupCars();
            SetupCharacters();
            SetupAnimals();
        }

        if (IsSet)
            return;
        if (_neighbours.IsGraphSet)
            SetupComplete();
        else
            _neighbours.WhenGraphSet(SetupComplete);
    }

    /// <summary>The first spawned character of the type; none when there is none.</summary>
    public Character? GetCharacter(CharacterType type) =>
        characters.Select(entry => entry.SceneObject.Find<Character>()).FirstOrDefault(character => character?.characterType == type);

    public bool CharacterExists(CharacterType type) => GetCharacter(type) is not null;

    /// <summary>Takes the roster's characters of the types from the pool, unplaced, in roster order, for a scripted scene to place.
    /// </summary>
    public Node[] GetTutorialCharacters(CharacterType[] types)
    {
        var taken = new List<Node>();
        foreach (var data in _neighbours.Roster(WholeRosterLevel).Where(data => types.Contains(data.CharacterType)))
        {
            if (Take(data.Name) is not { } node)
                continue;
            characters.Add(new ObjectInfo(node, data.Name));
            node.SetParent(peopleParent ?? Node);
            if (node.Find<Character>() is { } character)
                character.characterType = FindType(data.Name);
            taken.Add(node);
        }

        return [.. taken];
    }

    /// <summary>Puts a spawned character back on the walkways: once on each walkway network, so it ends on the last.</summary>
    public void SetupCharacter(CharacterType type)
    {
        for (var i = 0; i < roads.PeopleComponentNumber; i++)
        {
            foreach (var tile in roads.GetInitilizingPositions(roads.PeopleComponentInfo(i).ComponentId, 1, RoadManager.PEOPLE_ROAD_TYPE))
                SitPerson(tile.x, tile.y, type);
        }
    }

    /// <summary>Starts a spawned character on the cell, standing.</summary>
    public void SitPerson(int x, int y, CharacterType type)
    {
        if (GetCharacter(type) is not { } character)
        {
            Log.Error($"No {type} is spawned to stand at ({x}, {y}).");
            return;
        }

        _neighbours.StartCharacter(character, new Point2INT(x, y), !IsSet);
        _neighbours.Stand(character);
    }

    public void DisableAllCars() => ReturnAll(cars, stopsCars: true);

    public void DisableCar(Node car) => ReturnAll(cars.Where(entry => entry.SceneObject == car), stopsCars: true);

    public void DisableAllPeople() => ReturnAll(characters, stopsCars: false);

    /// <summary>Returns every spawned object of the character's type.</summary>
    public void DisableCharacter(Character character) =>
        ReturnAll(characters.Where(entry => FindType(entry.Tag) == character.characterType), stopsCars: false);

    /// <summary>The first spawned bird of the type; none when there is none.</summary>
    public Bird? GetBird(Animal.BirdType type) =>
        animals.Select(entry => entry.SceneObject.Find<Bird>()).FirstOrDefault(bird => bird?.BirdType == type);

    /// <summary>Puts the spawned bird of the tag on the perch, facing the point; nothing when no bird of the tag is spawned.</summary>
    public void SitAnimal(string tag, Node perch, Node lookAt)
    {
        if (!animalsTagsList.Contains(tag))
            return;
        var type = FindBirdType(tag);
        if (animals.Select(entry => entry.SceneObject.Find<Bird>()).LastOrDefault(bird => bird?.BirdType == type) is not { } bird)
            return;

        _neighbours.PlaceBird(bird, perch.WorldPosition);
        _neighbours.TurnBird(bird, lookAt.WorldPosition);
    }

    public void DisableAllAnimals() => ReturnAll(animals, stopsCars: false);

    /// <summary>The birds' scene has played: the two birds seated before it start flying between their perches.</summary>
    public void LetBirdsWander()
    {
        foreach (var (animal, node, bird) in _waitingBirds)
            StartRoutine(Wander(animal, node, bird));
        _waitingBirds.Clear();
    }

    /// <summary>The character of a pool tag, case and all; None for any other text.</summary>
    public static CharacterType FindType(string tag) => CharacterTags.GetValueOrDefault(tag);

    /// <summary>The pool tag of a character; the empty text for a type that has none.</summary>
    public static string FindTag(CharacterType type) => CharacterTags.FirstOrDefault(entry => entry.Value == type).Key ?? "";

    public static Animal.BirdType FindBirdType(string tag) => BirdTags.GetValueOrDefault(tag);

    protected override void Awake()
    {
        collector = Node.Add(new Node("Pool")).Attach(new RecycleCollector(PoolTags()));
        carsParent = Node.Add(new Node(design.Parents.Cars));
        peopleParent = Node.Add(new Node(design.Parents.People));
        birdParent = Node.Add(new Node(design.Parents.Birds));
        if (game.EditMode)
            return;

        roads.SubscribeOnSetupComplete(Setup);
        roads.SubscribeOnSetupComplete(sounds.PlayEnterToWorld);
        if (layer is null)
            return;
        layer.OnBuildingStanded += OnBuildingStanded;
        layer.OnBuildingSitted += OnBuildingSitted;
    }

    protected override void OnDestroy()
    {
        roads.UnSubscribeOnSetupComplete(Setup);
        roads.UnSubscribeOnSetupComplete(sounds.PlayEnterToWorld);
        _neighbours.StopWaitingForGraph(SetupComplete);
        _neighbours.StopWaitingForGraph(SetupCharacters);
        _neighbours.StopWaitingForGraph(SetupAnimals);
        if (layer is null)
            return;
        layer.OnBuildingStanded -= OnBuildingStanded;
        layer.OnBuildingSitted -= OnBuildingSitted;
    }

    private static bool IsPerchBird(Animal animal) =>
        animal is { animalType: Animal.AnimalType.Bird, birdType: Animal.BirdType.Zide or Animal.BirdType.Ruzo };

    private static bool Same(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < SamePoint;

    private IEnumerable<RecycleCollector.ObjectTemplate> PoolTags()
    {
        foreach (var tag in CharacterTags.Keys.Union(design.CharactersTag))
            yield return new(tag, () => templates.Walker(tag));
        foreach (var tag in design.CarTags.Distinct())
            yield return new(tag, () => templates.Car(tag));
        foreach (var tag in BirdTags.Keys)
            yield return new(tag, () => templates.Bird(tag));
    }

    private void OnBuildingStanded(Building building)
    {
        DisableAllCars();
        DisableAllPeople();
    }

    private void OnBuildingSitted(Building building) => Setup();

    private void SetupComplete()
    {
        _neighbours.StopWaitingForGraph(SetupComplete);
        if (!IsSet)
            _onSetupComplete.Complete();
    }

    /// <summary>A car on every so many tiles of each car-road network.</summary>
    private void SetupCars()
    {
        var counts = Enumerable.Range(0, roads.CarComponentNumber).Select(i => roads.CarComponentInfo(i))
            .Select(network => (network.ComponentId, Count: Math.Min((int)(design.CarRatio * network.Size), network.Size)))
            .ToList();
        foreach (var (network, count) in counts)
            SitCars(roads.GetInitilizingPositions(network, count, RoadManager.CAR_ROAD_TYPE));
    }

    private void SitCars(List<Point2INT> tiles)
    {
        foreach (var tile in tiles)
        {
            var tag = design.CarTags[Random.Next(design.CarTags.Count)];
            if (Take(tag) is not { } node)
                continue;
            var heading = roads.GetAppropriateDirection(tile);
            if (node.Find<Car>() is { } car)
                _neighbours.StartCar(car, tile, heading);
            node.SetParent(carsParent ?? Node);
            cars.Add(new ObjectInfo(node, tag));
        }
    }

    /// <summary>The named characters on the first walkway networks' slots, then the passers-by, then the groups at the buildings.
    /// </summary>
    private void SetupCharacters()
    {
        if (!_neighbours.IsGraphSet)
        {
            _neighbours.WhenGraphSet(SetupCharacters);
            return;
        }

        _neighbours.StopWaitingForGraph(SetupCharacters);
        ReturnAll(characters, stopsCars: false);
        characters = [];

        // Passers-by come back after a lift: the last set-up's went back to the pool with everyone else.
        tagsList.Clear();
        var named = new Queue<string>(_neighbours.Roster(CurrentLevel).Select(data => data.Name));
        var networks = Enumerable.Range(0, roads.PeopleComponentNumber).Select(i => roads.PeopleComponentInfo(i))
            .Select(network => (network.ComponentId, Walkers: PerTile(design.PeopleRatio, network.Size),
                Named: PerTile(design.NecessaryPeopleRatio, network.Size)))
            .ToList();
        foreach (var (network, _, count) in networks)
            SitNecessaryPeople(roads.GetInitilizingPositions(network, count, RoadManager.PEOPLE_ROAD_TYPE), named);
        foreach (var (network, count, _) in networks)
            SitPeople(roads.GetInitilizingPositions(network, count, RoadManager.PEOPLE_ROAD_TYPE));

        if (preferences.ResourcesData.XPLevel == GroupsTutorial && !_neighbours.IsTutorialDone(GroupsTutorial))
            return;
        _neighbours.SeatGroups();
    }

    // Rounded to the nearest, a half to the even neighbour, and never more than the network has.
    private static int PerTile(float ratio, int size) => Math.Min((int)MathF.Round(ratio * size), size);

    private void SitNecessaryPeople(List<Point2INT> tiles, Queue<string> named)
    {
        foreach (var tile in tiles)
        {
            if (!named.TryDequeue(out var tag))
                return;
            SitCharacter(tag, tile, keepsHeldPlaces: true);
        }
    }

    private void SitPeople(List<Point2INT> tiles)
    {
        foreach (var tile in tiles)
        {
            var tag = design.CharactersTag[Random.Next(design.CharactersTag.Count)];

            // The passers-by join the roster at its last level: one who has come as a named character does not come again.
            if (tagsList.Contains(tag) || characters.Exists(entry => entry.Tag == tag))
                continue;
            tagsList.Add(tag);
            SitCharacter(tag, tile, keepsHeldPlaces: false);
        }
    }

    /// <summary>Takes a character of the tag from the pool and starts it on the tile, unless it is named and keeps a place at a
    /// building.</summary>
    private void SitCharacter(string tag, Point2INT tile, bool keepsHeldPlaces)
    {
        if (Take(tag) is not { } node)
            return;
        if (node.Find<Character>() is { } character)
        {
            character.characterType = FindType(tag);
            if (!keepsHeldPlaces || !_neighbours.KeepsItsPlace(character.characterType))
                _neighbours.StartCharacter(character, tile, !IsSet);
        }

        node.SetParent(peopleParent ?? Node);
        characters.Add(new ObjectInfo(node, tag));
    }

    /// <summary>Seats each animal once in the spawner's life; the birds only from level 11, and Zide once the offer is bought out.
    /// </summary>
    /// <remarks>The list of animals is kept across set-ups, so that the birds seated before are still found.</remarks>
    private void SetupAnimals()
    {
        if (!_neighbours.IsGraphSet)
        {
            _neighbours.WhenGraphSet(SetupAnimals);
            return;
        }

        _neighbours.StopWaitingForGraph(SetupAnimals);
        var boughtOut = preferences.LiveOpsData.RuzoIsAllPackagesPurchased;
        foreach (var animal in _neighbours.Animals)
        {
            if (CurrentLevel <= LastLevelWithoutBirds && IsPerchBird(animal))
                continue;
            if (!boughtOut && animal.Tag == "Zide")
                continue;
            SitAnimals(_neighbours.Perches(animal.Tag), animal, animal.Tag);
        }
    }

    private void SitAnimals(IReadOnlyList<Node> perches, Animal animal, string tag)
    {
        var unlocked = UnlockedPerchBuildings();
        var positions = IsPerchBird(animal) && RegionManager.Instance?.LastOpenedZone == 1
            ? [.. perches.Take(1).Concat(unlocked.Where(n => n + 1 < perches.Count).Select(n => perches[n + 1]))
                .Select(perch => perch.WorldPosition)]
            : perches.Select(perch => perch.WorldPosition).ToList();
        if (animalsTagsList.Contains(tag))
            return;
        animalsTagsList.Add(tag);
        if (Take(tag) is not { } node)
            return;
        if (preferences.LiveOpsData.RuzoIsAllPackagesPurchased || tag == "Ruzo")
            BirdsGO.Add(node);

        // More unlocked bird buildings than perches would start past the list: the last perch takes them.
        var start = Math.Min(Random.Next(unlocked.Count + 1), positions.Count - 1);
        if (start >= 0)
            node.WorldPosition = positions[start];
        node.SetParent(birdParent ?? Node);
        animals.Add(new ObjectInfo(node, tag));
        animal.SetAvailablePositions(positions);
        animal.SetCurrentPositions(node.WorldPosition);
        if (node.Find<Bird>() is not { } bird)
            return;
        if (start >= 0 && start < animal.LookAtPositions.Count)
            _neighbours.TurnBird(bird, animal.LookAtPositions[start].WorldPosition);
        if (animal.animalType != Animal.AnimalType.Bird)
            return;
        bird.GO = node;
        if (!IsPerchBird(animal))
            return;
        if (_neighbours.IsBirdSceneDone)
            StartRoutine(Wander(animal, node, bird));
        else
            _waitingBirds.Add((animal, node, bird));
    }

    /// <summary>The numbers, among the saved bird buildings in saved order, of those whose first part is bought.</summary>
    private List<int> UnlockedPerchBuildings()
    {
        var types = _neighbours.PerchBuildingTypes;
        return [.. buildings.GetBuildings().Where(record => types.Contains(record.Type))
            .Select((record, number) => (record, number))
            .Where(kept => kept.record.unitItems is [{ isUnlocked: true }, ..])
            .Select(kept => kept.number)];
    }

    /// <summary>A bird sits a while, says its perch's line, sits a while more, and flies to a perch that no bird has just claimed.
    /// </summary>
    private IEnumerator<Wait> Wander(Animal animal, Node node, Bird bird)
    {
        while (true)
        {
            var here = node.WorldPosition;
            var perch = animal.Positions.FindIndex(position => Same(position.WorldPosition, here)) + 1;
            yield return Wait.Seconds(Random.Next(15, 35));
            _neighbours.ShowBirdComment(node, perch);
            yield return Wait.Seconds(Random.Next(10, 20));
            if (sittedPositionCounter == 0)
            {
                sittedPositions.Enqueue(animal.CurrentPosition);
                sittedPositionCounter = 1;
            }

            var claimed = new List<Vector2>();
            while (sittedPositions.TryDequeue(out var position))
                claimed.Add(position);
            var candidates = animal.AvailablePositions.Where(position => !claimed.Any(taken => Same(taken, position))).ToList();

            // Every perch is claimed: the bird stays, and the claims stand for the next draw.
            if (candidates.Count == 0)
            {
                claimed.ForEach(sittedPositions.Enqueue);
                continue;
            }

            var choice = Random.Next(candidates.Count);
            var target = candidates[choice];
            sittedPositions.Enqueue(target);
            if (!Same(target, here))
                _neighbours.FlyBird(bird, animal, target, LookAt(animal, choice, target));
        }
    }

    // The look-at point goes by the candidate's index, as the perches' design expects.
    private static Vector2 LookAt(Animal animal, int index, Vector2 target) =>
        index < animal.LookAtPositions.Count ? animal.LookAtPositions[index].WorldPosition : target;

    private Node? Take(string tag)
    {
        if (collector?.GetObject(tag) is not { } node)
            return null;
        if (!_out.Add(node))
            Log.Error($"The population's pool handed out a {tag} that is out already.");
        _taken++;
        return node;
    }

    /// <summary>Gives back those of the entries that are still out; the entries stay.</summary>
    private void ReturnAll(IEnumerable<ObjectInfo> entries, bool stopsCars)
    {
        foreach (var entry in entries.ToList())
        {
            if (!_out.Remove(entry.SceneObject))
                continue;
            if (stopsCars && entry.SceneObject.Find<Car>() is { } car)
                _neighbours.StopCar(car);
            collector!.RecycleObject(entry.Tag, entry.SceneObject);
            _returned++;
        }
    }

    private int Listed(List<ObjectInfo> entries) => entries.Select(entry => entry.SceneObject).Distinct().Count(_out.Contains);
}

/// <summary>Makes the pool's nodes by tag: a walker (named or passer-by), a car, a bird.</summary>
public sealed record PopulationTemplates(Func<string, Node> Walker, Func<string, Node> Car, Func<string, Node> Bird);

/// <summary>How many objects the spawner has taken from its pool and given back; those out that no list holds are lost.</summary>
public readonly record struct PoolCount(int Taken, int Returned, int Unlisted)
{
    public int Out => Taken - Returned;
}
