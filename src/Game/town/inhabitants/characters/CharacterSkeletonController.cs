namespace Pebblemoor.Town.Inhabitants.Characters;

/// <summary>
/// One place for a portrait in the story's dialog box: the character's rig in a mood, in front of the others and with its name plate
/// while it speaks, and with its mouth shut while it listens.
/// </summary>
/// <param name="_graphic">The portrait's rig, loaded anew for each character.</param>
/// <param name="_canvas">The place's own node, whose drawing order puts the speaker in front.</param>
/// <param name="name">The name plate's text; the plate is its parent.</param>
/// <param name="roster">The characters; by default the scene's.</param>
public sealed class CharacterSkeletonController(Rig _graphic, Node _canvas, Label name, DatabaseCharacterProperties? roster = null)
    : Component
{
    public const int TALKING_CHARACTER_ORDER = 11;
    public const int NOT_TALKING_CHARACTER_ORDER = 10;
    public const string ListeningClip = "no_talk";
    public const string DefaultClip = "normal";
    public const int MoodTrack = 0;
    public const int ListeningTrack = 1;

    public Rig Graphic => _graphic;

    public Label NameText => name;

    private Node Plate => name.Parent ?? name;

    /// <summary>The clip that shows a mood on a character's portrait.</summary>
    public static string MoodClip(CharacterType type, CharacterState mood) => mood switch
    {
        CharacterState.Happy => "happy",
        CharacterState.Thinking => "thinking",
        CharacterState.Sad => type == CharacterType.Abdu ? "angry" : "sad",
        CharacterState.Singing => "singing",
        CharacterState.LovelyWatch => type == CharacterType.Shirin ? "love" : "romantic",
        CharacterState.Proud => type == CharacterType.Mehrdad ? "pokerface" : "proud",
        CharacterState.Wonder => "surprise",
        CharacterState.Like => "confirm",
        CharacterState.Sad2 => "sad2",
        _ => DefaultClip,
    };

    /// <summary>Shows the character in the mood; the speaker comes in front with its name, a listener keeps its mouth shut.</summary>
    public void Setup(CharacterType type, CharacterState mood, bool talking)
    {
        var character = (roster ?? DatabaseCharacterProperties.Instance)?.GetCharacter(type) ?? new CharacterData();

        // A record without a portrait, such as the empty one of a type that has no record, leaves the place empty.
        _graphic.IsActive = character.Skeleton.Length > 0;
        if (_graphic.IsActive)
            _graphic.Load(character.Skeleton);

        name.Text = character.PersianName;
        Plate.IsActive = talking;
        if (talking)
            _canvas.Sorting = SortingWithOrder(TALKING_CHARACTER_ORDER);
        else if (_graphic.IsActive)
            _graphic.Play(ListeningClip, loop: true, track: ListeningTrack);

        if (_graphic.IsActive)
            PlayMood(MoodClip(type, mood));
    }

    /// <summary>Takes the place back behind the speaker, with no name plate.</summary>
    public void Restart()
    {
        Plate.IsActive = false;
        _canvas.Sorting = SortingWithOrder(NOT_TALKING_CHARACTER_ORDER);
    }

    private void PlayMood(string clip)
    {
        try
        {
            _graphic.Play(clip, loop: true, track: MoodTrack);
        }
        catch (ArgumentException problem)
        {
            Log.Error(problem.Message);
            _graphic.Play(DefaultClip, loop: true, track: MoodTrack);
        }
    }

    private Sorting SortingWithOrder(int order) => _canvas.EffectiveSorting with { Order = order };
}
