using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.Town.Inhabitants.Groups;

/// <summary>Seats groups of the named characters at the spots of the placed decorations and bought parts, and keeps who sits where.
/// </summary>
/// <remarks>
/// <para>The first pass, run while no building is held, chooses the decorations and parts that get a group, draws each a group from
/// <see cref="CharacterGroups"/> that fits its usable spots, seats it and starts its building comments. A pass run while a building is
/// held (the population's set-up as the building is put down) moves only the groups whose spots have moved, and sends those of a
/// building that has gone back to the walkways.</para>
/// <para>Who sits where is kept per spot entry, so a character that is seated again, evicted or whose building is sold leaves no
/// occupied spot behind, and has its isometric sort back as it leaves.</para>
/// </remarks>
public class CharacterMindPlacement : Component, ICharacterPlacement
{
    private const float NextCharacterDelay = 0.3f;
    private const float SamePlace = 0.01f;
    private const string AnimationFailure = "CharacterMindPlacement -> SetCharacterAnimation";

    private readonly IGroupCast _cast;
    private readonly Random? _random;
    private readonly List<CharacterSpot> _entries = [];
    private readonly List<int> _buildingTypes = [];
    private readonly List<(int Unit, int Part)> _unitItemTypes = [];
    private readonly Dictionary<int, int> _unitItemDictionary = [];
    private readonly List<int> _unitTypes = [];
    private readonly Dictionary<CharacterSpot, List<Character>> _seatedAt = [];
    private readonly Dictionary<Character, Routine> _comments = [];
    private List<List<CharacterType>> _groups = [];
    private List<List<CharacterType>> _groups1 = [];
    private List<List<CharacterType>> _groups2 = [];
    private List<List<CharacterType>> _groups3 = [];
    private int _numOfCharacters;

    /// <param name="cast">Whom the groups are played by; the population's characters when none is given.</param>
    /// <param name="random">What draws the choices and the comments' delays; the looks' stream when none is given.</param>
    public CharacterMindPlacement(IGroupCast? cast = null, Random? random = null)
    {
        _cast = cast ?? new PopulationCast();
        _random = random;
    }

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static CharacterMindPlacement? Instance => Stage.Current.Scenes.Scene.Lookup<CharacterMindPlacement>();

    public List<Character> CharactersInBuildings { get; } = [];

    public List<CharacterType> CharacterTypesInBuildings { get; } = [];

    /// <summary>The world positions of the occupied spots, with who stands on each.</summary>
    public Dictionary<Vector2, Character> SittedCharactersPositionDictionary { get; } = [];

    /// <summary>What each seated character plays.</summary>
    public Dictionary<Character, string> SittedCharactersAnimation { get; } = [];

    /// <summary>Who sits at each spot entry.</summary>
    public IReadOnlyDictionary<CharacterSpot, List<Character>> SeatedAtEntries => _seatedAt;

    /// <summary>Set by the building layer while a building is held for moving.</summary>
    public bool isBuildingStanded { get; set; }

    /// <summary>The chance that a placed decoration gets a group: at most this draw.</summary>
    public double probabilityOfCharactersInItems { get; set; } = 0.3;

    /// <summary>The share of the large buildings with spots of which one part gets a group.</summary>
    public double probabilityOfCharactersInUnits { get; set; } = 0.5;

    /// <summary>The spots of the placed decorations and bought parts, as the buildings registered them.</summary>
    public List<CharacterSpot> CharacterMindProperties => CharacterSpots.Instance?.StandingMindSpots ?? [];

    /// <summary>The spots of the placed decorations and of every part of the placed large buildings, for a new building's scene.</summary>
    public List<CharacterSpot> CharacterNewBuildingProperties => CharacterSpots.Instance?.StandingNewBuildingSpots ?? [];

    /// <summary>The usable spots of the entry being seated.</summary>
    public List<Node> SitPositions { get; } = [];

    // Who sits at which building, and when they speak, only look; the comments draw for as long as the town is open.
    private Random Rnd => _random ?? Dice.Cosmetic;

    /// <summary>Seats the groups: a choice while no building is held, else the groups of the moved buildings follow them.</summary>
    public void PlaceCharactersOnBuilding()
    {
        ReleaseGoneBuildings();
        if (isBuildingStanded)
        {
            RestoreGroups();
            return;
        }

        _groups = CharacterGroups.All();
        RemoveGroupsWithNullMember();
        UpdateRemainingGroupOfCharacters();
        Choose();
        var designs = PropertiseDatabase.Instance?.GetAllBuildings() ?? [];
        foreach (var record in designs)
        {
            var index = _buildingTypes.IndexOf(record.Type);
            if (index < 0)
                continue;
            if (index >= _entries.Count || _groups.Count == 0)
                break;
            _groups1 = [.. _groups.Where(group => group.Count == 1)];
            _groups2 = [.. _groups.Where(group => group.Count == 2)];
            _groups3 = [.. _groups.Where(group => group.Count == 3)];

            // Kept as the town has always had it: an entry without spots ends the pass for every record after it.
            if (_entries[index].Spots.Count == 0)
                break;
            SetSitPositions(_entries[index]);
            if (record.BuildingType is BuildingType.Item or BuildingType.Unit)
                SetupItemCharacterPlacement(index);
        }
    }

    /// <summary>Draws a group that fits the usable spots of the chosen entry and seats it.</summary>
    public void SetupItemCharacterPlacement(int entryIndex)
    {
        List<List<CharacterType>> drawable = SitPositions.Count switch
        {
            3 => _groups,
            2 => [.. _groups1, .. _groups2],
            1 => _groups1,
            _ => [],
        };
        if (drawable.Count == 0)
            return;
        var group = drawable[Rnd.Next(drawable.Count)];
        _numOfCharacters = group.Count;
        SetCharacterPositionAndDegree(group, _entries[entryIndex].Seated, entryIndex);
    }

    /// <summary>Seats the characters of the types on the usable spots of the chosen entry, turns them and starts what they do.</summary>
    /// <remarks>Nobody is moved or registered when a type has no spawned character or the entry's first spot is taken.</remarks>
    public void SetCharacterPositionAndDegree(IReadOnlyList<CharacterType> types, bool seated, int entryIndex)
    {
        var entry = _entries[entryIndex];
        var characters = types.Select(_cast.Find).OfType<Character>().ToList();
        var n = _numOfCharacters;
        if (SitPositions.Count == 0 || n is < 1 or > 3 || characters.Count != n || n > SitPositions.Count)
            return;
        var spots = SitPositions.Take(n).Select(spot => spot.WorldPosition).ToList();
        if (SittedCharactersPositionDictionary.ContainsKey(spots[0]))
            return;
        Seat(entry, characters, spots, seated);
        UpdateRemainingGroupOfCharacters();
    }

    /// <summary>Plays the recorded animation of every seated character again, or "stand" where that fails.</summary>
    public void SetSittedCharsAnimation()
    {
        foreach (var (character, animation) in SittedCharactersAnimation.ToList())
        {
            if (!GetCharacterAnimation(animation, character) && !GetCharacterAnimation("stand", character))
                Log.Warning("problem in SetSittedCharsAnimationCR()");
        }
    }

    /// <summary>Plays what a character does at a spot, by its name; false when it cannot be played.</summary>
    public bool GetCharacterAnimation(string animation, Character character)
    {
        try
        {
            return _cast.Play(character, animation);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"{character.characterType} cannot play \"{animation}\": {e.Message}");
            return false;
        }
    }

    /// <summary>Takes a character off whatever spot it holds: out of the registries, its sort back, its comments ended; with
    /// <paramref name="toWalkways"/> the population puts it back on the walkways.</summary>
    public void Release(Character character, bool toWalkways)
    {
        Forget(character);
        CharacterTypesInBuildings.Remove(character.characterType);
        NewBuildingCharacterPlacement.Instance?.InBuildingCharacterTypes.RemoveAll(type => type == character.characterType);
        _cast.Release(character);
        if (toWalkways)
            _cast.SendToWalkways(character.characterType);
    }

    /// <summary>Records characters put on an entry's spots by someone else (the new building's scene), as if seated here.</summary>
    public void Occupy(CharacterSpot entry, IReadOnlyList<Character> characters, IReadOnlyList<Vector2> spots)
    {
        foreach (var character in characters)
            Forget(character);
        for (var i = 0; i < characters.Count; i++)
        {
            if (SittedCharactersPositionDictionary.TryGetValue(spots[i], out var occupant) && !characters.Contains(occupant))
                Release(occupant, toWalkways: true);
            Register(characters[i], spots[i]);
        }

        _seatedAt[entry] = [.. characters];
    }

    private void Choose()
    {
        _entries.Clear();
        _entries.AddRange(CharacterMindProperties);
        _entries.Reverse();
        _buildingTypes.Clear();
        _unitItemTypes.Clear();
        _unitItemDictionary.Clear();
        _unitTypes.Clear();
        foreach (var entry in _entries.Where(entry => entry.UnitType > 0 && !_unitTypes.Contains(entry.UnitType)))
            _unitTypes.Add(entry.UnitType);
        var shuffled = _unitTypes.Select(type => (Type: type, Key: Rnd.Next())).OrderBy(pair => pair.Key).Select(pair => pair.Type);
        foreach (var unit in shuffled.Take((int)(probabilityOfCharactersInUnits * _unitTypes.Count)).ToList())
        {
            var parts = _entries.Where(entry => entry.UnitType == unit).Select(entry => entry.Type).ToList();
            _unitItemTypes.Add((unit, parts[Rnd.Next(parts.Count)]));
        }

        foreach (var entry in _entries)
            _buildingTypes.Add(entry.UnitType == -1 ? ChooseDecoration(entry) : ChoosePart(entry));
    }

    private int ChooseDecoration(CharacterSpot entry) =>
        entry.Type > 0 && Rnd.NextDouble() > probabilityOfCharactersInItems ? 0 : entry.Type;

    private int ChoosePart(CharacterSpot entry)
    {
        if (entry.UnitType < 1 || !_unitItemTypes.Contains((entry.UnitType, entry.Type)) || _unitItemDictionary.ContainsKey(entry.UnitType))
            return 0;
        _unitItemDictionary[entry.UnitType] = entry.Type;
        return entry.UnitType;
    }

    /// <summary>The spot nodes that are there, shown with the building's turn, and away from their parent's origin.</summary>
    private void SetSitPositions(CharacterSpot entry)
    {
        SitPositions.Clear();
        SitPositions.AddRange(UsableSpots(entry));
    }

    /// <summary>The usable spots of an entry, in order: those that are there, away from their parent's origin, and not covered by
    /// another building.</summary>
    public static IEnumerable<Node> UsableSpots(CharacterSpot entry) =>
        entry.Spots.Where(spot => spot is { IsDestroyed: false, IsActiveInTree: true } && spot.Position != Vector2.Zero
            && IsOpen(entry, spot.WorldPosition));

    // A building moved next to another, or put down beside it, can cover one of its spots: a character there would stand inside it.
    private static bool IsOpen(CharacterSpot entry, Vector2 world)
    {
        if (ForeGroundLayer.Instance is not { } layer || IsoWorldManager.Instance is not { } iso)
            return true;
        var cell = iso.CellAt(world);
        var occupant = layer.GetOccupant(cell);
        return occupant == (0, 0)
            || layer.CanPutCharacter(cell)
            || (entry.Building?.building is { } own && occupant == (own.Type, own.Id));
    }

    // A group of one type that the population has not spawned would be seated short of a member: nobody would move, and the others
    // would stand registered where they are for the whole visit.
    private void RemoveGroupsWithNullMember()
    {
        foreach (var type in Enum.GetValues<CharacterType>().Where(type => type != CharacterType.None))
        {
            if (_cast.Find(type) is null)
                _groups.RemoveAll(group => group.Contains(type));
        }
    }

    private void UpdateRemainingGroupOfCharacters() =>
        _groups.RemoveAll(group => group.Any(type => CharactersInBuildings.Any(character => character.characterType == type)));

    /// <summary>The groups of the buildings that were moved follow their spots; those of a building that has gone walk on.</summary>
    private void RestoreGroups()
    {
        foreach (var (entry, characters) in _seatedAt.ToList())
        {
            var usable = UsableSpots(entry).Select(spot => spot.WorldPosition).ToList();
            if (characters.Count > usable.Count || characters.Any(character => _cast.Find(character.characterType) != character))
            {
                ReleaseAll(characters);
                continue;
            }

            var spots = usable.Take(characters.Count).ToList();
            if (characters.Select((character, i) => StandsOn(character, spots[i])).All(on => on))
                continue;
            if (SittedCharactersPositionDictionary.TryGetValue(spots[0], out var occupant) && !characters.Contains(occupant))
            {
                ReleaseAll(characters);
                continue;
            }

            Seat(entry, characters, spots, entry.Seated);
        }
    }

    private bool StandsOn(Character character, Vector2 spot) =>
        SittedCharactersPositionDictionary.GetValueOrDefault(spot) == character
        && Vector2.Distance(character.Node.WorldPosition, spot) < SamePlace;

    // The layer forgets a sold building at once, while its object goes only at the frame's end.
    private void ReleaseGoneBuildings()
    {
        foreach (var (entry, characters) in _seatedAt.ToList())
        {
            if (IsGone(entry))
                ReleaseAll(characters);
        }
    }

    private static bool IsGone(CharacterSpot entry) =>
        !entry.IsStanding
        || (entry.Building?.building is { } building && ForeGroundLayer.Instance is { } layer
            && layer.GetBuildings(building.Type)?.Contains(building) != true);

    private void ReleaseAll(List<Character> characters)
    {
        foreach (var character in characters.ToList())
            Release(character, toWalkways: true);
    }

    private void Seat(CharacterSpot entry, List<Character> group, List<Vector2> spots, bool seated)
    {
        var characters = group.ToList();
        foreach (var character in characters)
            Forget(character);
        var depth = entry.Building?.SortOrder ?? 0;
        for (var i = 0; i < characters.Count; i++)
        {
            _cast.Seat(characters[i], spots[i], depth, stop: false);
            Register(characters[i], spots[i]);
        }

        _seatedAt[entry] = [.. characters];
        var hasLookAt = CharacterGroups.HasLookAt(entry.LookAt);
        var facing = CharacterGroups.Facing(spots, hasLookAt ? entry.LookAt!.WorldPosition : null);
        for (var i = 0; i < characters.Count; i++)
            _cast.Face(characters[i], facing[i]);
        // A lone character's animation goes by the spots the entry has, in use or not.
        StartRoutine(SetCharacterAnimation(characters, hasLookAt, seated, entry, entry.Spots.Count));
    }

    private void Register(Character character, Vector2 spot)
    {
        SittedCharactersPositionDictionary[spot] = character;
        if (!CharactersInBuildings.Contains(character))
            CharactersInBuildings.Add(character);
        if (!CharacterTypesInBuildings.Contains(character.characterType))
            CharacterTypesInBuildings.Add(character.characterType);
    }

    /// <summary>Drops every record of the character's seat: its spots, its entry, its animation and its pending comments.</summary>
    private void Forget(Character character)
    {
        foreach (var spot in SittedCharactersPositionDictionary.Where(pair => pair.Value == character).Select(pair => pair.Key).ToList())
            SittedCharactersPositionDictionary.Remove(spot);
        foreach (var (entry, characters) in _seatedAt.ToList())
        {
            if (characters.Remove(character) && characters.Count == 0)
                _seatedAt.Remove(entry);
        }

        CharactersInBuildings.Remove(character);
        SittedCharactersAnimation.Remove(character);
        if (_comments.Remove(character, out var comments))
            comments.Cancel();
    }

    private IEnumerator<Wait> SetCharacterAnimation(
        List<Character> characters, bool hasLookAt, bool seated, CharacterSpot entry, int spotCount)
    {
        var buildingType = entry.UnitType >= 1 ? entry.UnitType : entry.Type;
        if (characters.Count == 1)
        {
            var single = characters[0];
            Play(single, CharacterGroups.Animation(1, spotCount, hasLookAt, seated, entry.Animation), recordFailure: false);
            StartComments(single, buildingType);
            yield break;
        }

        foreach (var character in characters)
        {
            Play(character, entry.Animation, recordFailure: true);
            StartComments(character, buildingType);
            yield return Wait.Seconds(NextCharacterDelay);
        }
    }

    /// <summary>Plays and records an animation; a lone character's failure goes unrecorded, a group member's is recorded all the same,
    /// so that the replay tries it again.</summary>
    private void Play(Character character, string animation, bool recordFailure)
    {
        var played = GetCharacterAnimation(animation, character);
        if (!played)
            Log.Warning(AnimationFailure);
        if (played || recordFailure)
            SittedCharactersAnimation[character] = animation;
    }

    private void StartComments(Character character, int buildingType)
    {
        if (_comments.Remove(character, out var earlier))
            earlier.Cancel();
        _comments[character] = StartRoutine(SetComments(character, buildingType));
    }

    private IEnumerator<Wait> SetComments(Character character, int buildingType)
    {
        yield return Wait.Seconds(Rnd.Next(10, 30));
        _cast.Comment(character, buildingType);
        yield return Wait.Seconds(Rnd.Next(10, 30));
    }
}
