using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.Inhabitants.Groups;
using Pebblemoor.Town.Inhabitants.Population;
using Item = Pebblemoor.Town.World.Buildings.Item;

namespace Pebblemoor.Tests.Town.Inhabitants.Groups;

/// <summary>
/// The placeables' town with the groups and the new building's scene, played by characters of the test's own: plain character
/// objects in the scene that the cast moves by their nodes, and whose clips, lines and walks it only writes down.
/// </summary>
internal sealed class GroupsTown : IDisposable
{
    public const int Bench = 101;
    public const int Fountain = 109;

    private readonly PlaceablesTown _town;

    /// <param name="spawned">Who the population has spawned; every character of the groups when none are named.</param>
    /// <param name="questCount">What the quests answer for how many a quest asks; none answers when null, and 0 is an error.</param>
    public GroupsTown(int seed = 1, CharacterMindComment[]? comments = null, int? questCount = null, params CharacterType[] spawned)
    {
        _town = new PlaceablesTown(more: scene => scene
            .Single(_ => new CharacterMindPlacement(Cast, new Random(seed)))
            .Single(_ => new NewBuildingCharacterPlacement(
                new CharacterMindCommentsContainer(comments ?? []), Panel = new Solid(Color.Black) { IsActive = false, Alpha = 0 }, Cast)));
        _town.Scene.Add(Panel!);
        Cast.Town = _town;
        if (questCount is { } count)
            _town.Scene.Add(new Node("guidance")).Attach(new Guidance(count));
        var types = spawned.Length > 0 ? spawned
            : [CharacterType.Zori, CharacterType.Vadud, CharacterType.Abdu, CharacterType.Architect, CharacterType.Shirin,
                CharacterType.Delroba, CharacterType.Mehrdad];
        foreach (var type in types)
            Cast.Spawn(type);
        _town.Layer.OnBuildingSitted += _ => Groups.PlaceCharactersOnBuilding();
    }

    public FakeCast Cast { get; } = new();

    /// <summary>The black panel, which the HUD holds in the game.</summary>
    public Node? Panel { get; private set; }

    public PlaceablesTown Town => _town;

    public ForeGroundLayer Layer => _town.Layer;

    public CharacterMindPlacement Groups => CharacterMindPlacement.Instance!;

    public NewBuildingCharacterPlacement Scene => NewBuildingCharacterPlacement.Instance!;

    public FlowState State => _town.State;

    public void Dispose() => _town.Dispose();

    public Item Place(int type, int id, int x, int y) => _town.Place<Item>(type, id, x, y);

    /// <summary>The usable spots of a building's entry in the world, in order.</summary>
    public List<Vector2> SpotsOf(Building building) =>
        [.. CharacterSpots.Instance!.StandingMindSpots.Single(spot => spot.Building == building.IsoComp).Spots
            .Where(spot => spot.IsActiveInTree).Select(spot => spot.WorldPosition)];

    /// <summary>Who sits at a building's spots, in the order of the spots.</summary>
    public List<Character> SeatedAt(Building building) =>
        Groups.SeatedAtEntries.Where(pair => pair.Key.Building == building.IsoComp).SelectMany(pair => pair.Value).ToList();

    /// <summary>Lifts a placed building, moves it, maybe turns it, and puts it down, as a player's hold, drag, turn and tick do; or
    /// puts it back where it was with the cross.</summary>
    public void Move(Building building, int x, int y, bool turn = false, bool cancel = false)
    {
        Layer.BuildingWantToStand(building, building.Position);
        building.MoveComponent!.Move(new Point2INT(x, y));
        if (turn)
            Layer.OnRotateClick();
        if (cancel)
            Layer.OnCrossClick();
        else
            Layer.OnTickClick();
        _town.Step();
        if (Layer.standedBuilding is not null)
            throw new InvalidOperationException($"{building.Type} cannot stand at ({x}, {y})");
    }

    public void Sell(Building building)
    {
        Layer.BuildingWantToStand(building, building.Position);
        Layer.OnSellUnitClicked();
        _town.Step();
    }

    /// <summary>The quests' answer of how many of a building a quest asks for.</summary>
    private sealed class Guidance(int count) : Component, IInhabitantsGuidance
    {
        public bool IsBirdSceneDone => true;

        public bool IsTutorialDone(int number) => true;

        public int QuestCount(int itemType, int unitType) => count > 0 ? count : throw new InvalidOperationException("no quest");
    }
}

/// <summary>The population and the characters' own parts as a test sees them: who is spawned, and what was asked of whom.</summary>
internal sealed class FakeCast : IGroupCast
{
    /// <summary>Where the walkways are, far from every building.</summary>
    public static readonly Vector2 Walkway = new(-50, -50);

    public PlaceablesTown? Town { get; set; }

    public Dictionary<CharacterType, Character> Spawned { get; } = [];

    /// <summary>Everything asked, a line each: "seat Zori", "walk Zori", "play Zori stand", "say Zori ...", "comment Zori 109".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The characters whose isometric sort is off, with the depth they were given.</summary>
    public Dictionary<Character, int> SortedOff { get; } = [];

    public Dictionary<Character, Vector2> Facing { get; } = [];

    /// <summary>Clips that fail to play.</summary>
    public HashSet<string> Broken { get; } = [];

    public Character Spawn(CharacterType type)
    {
        var node = Town!.Scene.Add(new Node(type.ToString()) { Position = Walkway });
        return Spawned[type] = node.Attach(new Character { characterType = type });
    }

    public List<string> Of(string kind) => [.. Calls.Where(call => call.StartsWith(kind + " ", StringComparison.Ordinal))];

    public Character? Find(CharacterType type) => Spawned.GetValueOrDefault(type);

    public void SendToWalkways(CharacterType type)
    {
        Calls.Add($"walk {type}");
        Spawned[type].Node.WorldPosition = Walkway;
    }

    public void Seat(Character character, Vector2 world, int depth, bool stop)
    {
        Calls.Add($"seat {character.characterType}");
        character.Node.WorldPosition = world;
        SortedOff[character] = depth;
    }

    public void Release(Character character) => SortedOff.Remove(character);

    public void Face(Character character, Vector2 world) => Facing[character] = world;

    public bool Play(Character character, string animation)
    {
        if (Broken.Contains(animation))
            throw new InvalidOperationException($"no clip {animation}");
        Calls.Add($"play {character.characterType} {animation}");
        return animation is "talk" or "stand" or "hand shake" or "sit" or "clap";
    }

    public void Comment(Character character, int buildingType) => Calls.Add($"comment {character.characterType} {buildingType}");

    public void Say(Character character, string text) => Calls.Add($"say {character.characterType} {text}");

    public void Hush(Character character) => Calls.Add($"hush {character.characterType}");
}
