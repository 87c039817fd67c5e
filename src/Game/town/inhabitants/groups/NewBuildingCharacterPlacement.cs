using Pebblemoor.Foundation.App;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Town.Inhabitants.Groups;

/// <summary>When a quest's building is finished, gathers the characters who speak about it at its spots and plays their lines.
/// </summary>
/// <remarks>
/// <para>The screen fades to black and back while the speakers are put in place; a decoration also brings the camera onto it. The
/// flow state is <see cref="FlowState.NewBuildingScenario"/> while the scene plays and <see cref="FlowState.Map"/> again when it ends,
/// however it ends: with a speaker missing, with no spot to stand on, or with an error.</para>
/// <para>The speakers stay at the building afterwards, held there as a group of its spots is, so that they follow it when it is moved
/// and walk on when it is sold.</para>
/// </remarks>
public class NewBuildingCharacterPlacement : Component
{
    private const float BeforeFade = 0.5f;
    private const float BlackFor = 0.25f;
    private const float BeforePlacing = 1;

    private readonly CharacterMindCommentsContainer _comments;
    private readonly IGroupCast _cast;
    private readonly GameBackController? _backKey;
    private Routine? _scene;
    private Routine? _fade;

    /// <param name="comments">The lines of the design data.</param>
    /// <param name="cinematicPanel">The HUD's black panel; without one the scene plays without its fade.</param>
    /// <param name="cast">Whom the scene is played by; the population's characters when none is given.</param>
    /// <param name="backKey">Held while the scene plays, which no tap skips, so that the back key does not ask to quit over it.</param>
    public NewBuildingCharacterPlacement(
        CharacterMindCommentsContainer comments, Node? cinematicPanel = null, IGroupCast? cast = null, GameBackController? backKey = null)
    {
        _comments = comments;
        this.cinematicPanel = cinematicPanel;
        _cast = cast ?? new PopulationCast();
        _backKey = backKey;
    }

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static NewBuildingCharacterPlacement? Instance => Stage.Current.Scenes.Scene.Lookup<NewBuildingCharacterPlacement>();

    /// <summary>The lines of the scene playing or played last.</summary>
    public List<CharacterMindComment> BuildingCommentsData { get; } = [];

    /// <summary>The usable spots of the scene.</summary>
    public List<Node> CharacterPositions { get; } = [];

    /// <summary>The speakers of the scene, in the order of their first lines.</summary>
    public List<Character> Characters { get; } = [];

    /// <summary>Seconds a line stays.</summary>
    public int CommentDuration { get; set; } = 4;

    public int UnitType { get; private set; }

    public int ItemType { get; private set; }

    /// <summary>The black panel over the town, faded in and out; its opacity is 0 between scenes.</summary>
    /// <remarks>The HUD's, handed over once the HUD is made, which is after the inhabitants.</remarks>
    public Node? cinematicPanel { get; set; }

    /// <summary>Seconds of each fade.</summary>
    public float fadeTime { get; set; } = 0.5f;

    /// <summary>The zoom that a decoration's scene closes to, over <see cref="cameraMovementTime"/> seconds.</summary>
    public int cameraZoom { get; set; } = 6;

    public float cameraMovementTime { get; set; } = 1;

    /// <summary>The cell that a decoration's scene brings the camera to.</summary>
    public Point2INT CameraPosition { get; private set; }

    /// <summary>Every character that has taken part in a scene and stays at its building.</summary>
    public List<CharacterType> InBuildingCharacterTypes { get; } = [];

    public bool NewBuildingHasScenario { get; private set; }

    /// <summary>The spot entry of the scene.</summary>
    public CharacterSpot? CharacterProperties { get; private set; }

    private static CharacterMindPlacement? Groups => CharacterMindPlacement.Instance;

    /// <summary>Plays the scene for a decoration (unit type -1 and its type) or for a part (the unit's type and the part's).</summary>
    /// <remarks>Nothing happens, and the flow state is left alone, when the building has no spots or no line has a spawned speaker.
    /// </remarks>
    public void Setup(int unitType, int itemType)
    {
        try
        {
            Begin(unitType, itemType);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{e.Message} is occured in placement");
            End();
        }
    }

    private void Begin(int unitType, int itemType)
    {
        (UnitType, ItemType) = (unitType, itemType);
        var entries = CharacterSpots.Instance?.StandingNewBuildingSpots ?? [];
        if (entries.FirstOrDefault(spot => spot.UnitType == unitType && spot.Type == itemType) is not { } entry)
            return;

        // A quest that asks for more than one of a decoration finishes with the one placed last, whose entry is the newest.
        var count = IInhabitantsGuidance.Instance?.QuestCount(itemType, unitType) ?? 1;
        if (count > 1)
            entry = entries[^1];

        // Worked out apart from the lists of a scene that may still be playing, which a start with nothing to play leaves as it is.
        var lines = GetBuildingComments();
        var speakers = GetCharacters(lines);
        if (speakers.Count == 0)
            return;

        // A scene started over the last one ends it first, fade and all.
        _scene?.Cancel();
        _fade?.Cancel();
        CharacterProperties = entry;
        BuildingCommentsData.Clear();
        BuildingCommentsData.AddRange(lines);
        Characters.Clear();
        Characters.AddRange(speakers);
        StateManager.Instance?.ChangeState(FlowState.NewBuildingScenario);
        NewBuildingHasScenario = true;
        _backKey?.Hold(this);
        _fade = StartRoutine(FadeToBlack());
        if (unitType <= 0 && ForeGroundLayer.Instance?.GetBuilding(ItemType) is { } building)
        {
            CameraPosition = building.Position;
            CameraMotionHandler.Instance?.Move(CameraPosition, cameraMovementTime);
            ZoomHandler.Instance?.SetZoom(cameraMovementTime, cameraZoom);
        }

        CharacterPositions.Clear();
        CharacterPositions.AddRange(CharacterMindPlacement.UsableSpots(entry));
        _scene = StartRoutine(SetCharacterPositionAndDegree(entry));
    }

    /// <summary>The lines about the part (its unit's type, and the part's type less one) or about the decoration (its type, -1).
    /// </summary>
    private List<CharacterMindComment> GetBuildingComments() => [.. _comments.Comments.Where(comment =>
        (comment.buildingId == UnitType && comment.uniItem + 1 == ItemType) || (comment.buildingId == ItemType && comment.uniItem == -1))];

    /// <summary>The speakers that the population has spawned, each once, in the order of their first lines.</summary>
    private List<Character> GetCharacters(List<CharacterMindComment> lines) =>
        [.. lines.Select(comment => comment.character).Distinct().Select(_cast.Find).OfType<Character>()];

    private IEnumerator<Wait> FadeToBlack()
    {
        if (cinematicPanel is not { } panel)
            yield break;
        yield return Wait.Seconds(BeforeFade);
        panel.Alpha = 0;
        panel.IsActive = true;
        TweenEffects.Instance.Alpha(panel, fadeTime, 1);
        yield return Wait.Seconds(fadeTime);
        yield return Wait.Seconds(BlackFor);
        TweenEffects.Instance.Alpha(panel, fadeTime, 0);
        yield return Wait.Seconds(fadeTime);
        panel.IsActive = false;
    }

    /// <summary>Puts the speakers on the spots while the screen is black, then has them say their lines; ends the scene in any case.
    /// </summary>
    private IEnumerator<Wait> SetCharacterPositionAndDegree(CharacterSpot entry)
    {
        try
        {
            foreach (var character in Characters)
                Play(character, "stand");
            yield return Wait.Seconds(BeforePlacing);

            // More speakers than spots would stand on nothing: those without a spot stay out of the scene.
            if (Characters.Count > CharacterPositions.Count)
                Characters.RemoveRange(CharacterPositions.Count, Characters.Count - CharacterPositions.Count);
            if (Characters.Count is 0 or > 3)
                yield break;
            Place(entry);
            foreach (var wait in SetComments())
                yield return wait;
        }
        finally
        {
            End();
        }
    }

    private void Place(CharacterSpot entry)
    {
        var spots = CharacterPositions.Take(Characters.Count).Select(spot => spot.WorldPosition).ToList();
        var depth = entry.Building?.SortOrder ?? 0;
        for (var i = 0; i < Characters.Count; i++)
            _cast.Seat(Characters[i], spots[i], Characters.Count == 2 && i == 1 ? depth + 1 : depth, stop: true);

        // Held as a group of the spots is, the speakers follow the building when it is moved and walk on when it is sold.
        Groups?.Occupy(entry, Characters, spots);
        foreach (var character in Characters.Where(character => !InBuildingCharacterTypes.Contains(character.characterType)))
            InBuildingCharacterTypes.Add(character.characterType);

        var hasLookAt = CharacterGroups.HasLookAt(entry.LookAt);
        var facing = CharacterGroups.Facing(spots, hasLookAt ? entry.LookAt!.WorldPosition : null);
        for (var i = 0; i < Characters.Count; i++)
            _cast.Face(Characters[i], facing[i]);
        SetCharacterAnimation(entry, hasLookAt);
    }

    private void SetCharacterAnimation(CharacterSpot entry, bool hasLookAt)
    {
        var animation = CharacterGroups.Animation(Characters.Count, entry.Spots.Count, hasLookAt, entry.Seated, entry.Animation);
        foreach (var character in Characters)
        {
            if (Play(character, animation))
                Groups?.SittedCharactersAnimation[character] = animation;
        }
    }

    private bool Play(Character character, string animation) =>
        Groups?.GetCharacterAnimation(animation, character) ?? _cast.Play(character, animation);

    private IEnumerable<Wait> SetComments()
    {
        foreach (var character in Characters)
            _cast.Hush(character);
        foreach (var line in BuildingCommentsData)
        {
            // A lone speaker says every line; among several, a line whose speaker is not here is passed over at once.
            var speaker = Characters.Count == 1 ? Characters[0] : Characters.FirstOrDefault(c => c.characterType == line.character);
            if (speaker is null)
                continue;
            _cast.Say(speaker, line.comment);
            yield return Wait.Seconds(CommentDuration);
        }
    }

    private void End()
    {
        _backKey?.Release(this);
        NewBuildingHasScenario = false;
        StateManager.Instance?.ChangeState(FlowState.Map);
    }
}
