using Pebblemoor.MapUI.Town.Guidance.Dialogs;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Scenes;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.MapUI.Town.Guidance.Scenes;

/// <summary>The scene that opens zone 3: the camera flies to the new land, Zori and Vadud appear there behind a fade and talk.</summary>
/// <remarks>
/// <para>The two who walk the town play the scene and go back to the walkways after it; only one whom the town has not spawned is
/// taken from the pool, and hidden when the scene clears, so that nobody is seen twice.</para>
/// <para>The HUD's buttons are dull and the town takes no tap from the start to the end of the clearing. The scene counts as played
/// when its conversation ends; a conversation that the design lacks ends it at once, so that the player is never held.</para>
/// </remarks>
public sealed class ScenarioZone3 : Component
{
    /// <summary>The zone whose scene this is.</summary>
    public const int Zone = 3;

    /// <summary>Under the dialog box and the hint bubble, over the HUD.</summary>
    public const int OverlayOrder = 9;

    public static readonly Vector2 VadudSpawnPosition = new(-32.5f, 76.2f);
    public static readonly Vector2 ZoriSpawnPosition = new(-32, 75.8f);
    public static readonly Vector2 CameraPosition = new(-32, 76);

    public const int cameraZoom = 6;
    public const float cameraMovementTime = 1.5f;
    public const float FadeSeconds = 0.5f;

    private readonly List<Character> _fromPool = [];
    private readonly List<Character> _walkers = [];
    private readonly StoryScene _end = new();

    public bool ScenarioStarted { get; private set; }

    /// <summary>The first is the scene's conversation.</summary>
    public List<int> DialogIds { get; } = [180];

    /// <summary>Keeps the town and its HUD from the player while the scene plays.</summary>
    public TutorialOverlay? overlayPanel { get; private set; }

    /// <summary>Vadud, then Zori, as the scene has them.</summary>
    public List<Character> characters { get; } = [];

    public bool isComplete => _end.IsComplete;

    /// <summary>Runs the action when the scene has cleared; at once when it has already.</summary>
    public void SubscribeOnComplete(Action action) => _end.Subscribe(action);

    public void UnSubscribeOnComplete(Action action) => _end.Unsubscribe(action);

    public void StartScenario()
    {
        ScenarioStarted = true;
        overlayPanel?.Show();
        HudButtons.SetInteractable(false);
        StoryScene.FlyTo(CameraPosition, cameraZoom, cameraMovementTime, () => StartRoutine(Playing()));
    }

    protected override void Awake() =>
        overlayPanel = Stage.Scenes.Scene.Add(new TutorialOverlay("Zone3Overlay", OverlayOrder, alpha: 0));

    protected override void Start()
    {
        if (ScenarioDatabase.Instance?.IsDone(Zone) == true)
            _end.PlayedBefore();
    }

    private IEnumerator<Wait> Playing()
    {
        yield return Wait.Seconds(0.4f);
        StoryScene.FadeTo(1, FadeSeconds);
        TakeCharacters();
        yield return Wait.Seconds(0.5f);
        Place(CharacterType.Zori, ZoriSpawnPosition, VadudSpawnPosition);
        Place(CharacterType.Vadud, VadudSpawnPosition, ZoriSpawnPosition);
        yield return Wait.Seconds(0.25f);
        StoryScene.FadeTo(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        var lines = DialogIds.Count > 0 ? DialogBoxDatabase.Instance?.GetDialogs(DialogIds[0]) ?? [] : [];
        if (lines.Count > 0 && UiDialogBoxManager.Instance is { } box)
        {
            box.SetDialogs(lines, false, Finish);
            box.Open(1.5f);
        }
        else
        {
            Log.Warning("The zone-3 scene has no conversation to play; it ends at once.");
            Finish();
        }

        foreach (var character in characters.ToList())
        {
            character.Animation.Talk();
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>Vadud and Zori: those who walk the town, else new ones from the pool.</summary>
    private void TakeCharacters()
    {
        characters.Clear();
        _fromPool.Clear();
        _walkers.Clear();
        if (PopulationManager.Instance is not { } population)
            return;
        CharacterType[] cast = [CharacterType.Vadud, CharacterType.Zori];
        var missing = cast.Where(type => population.GetCharacter(type) is null).ToArray();
        _walkers.AddRange(cast.Select(population.GetCharacter).OfType<Character>());
        if (missing.Length > 0)
            _fromPool.AddRange(population.GetTutorialCharacters(missing).Select(node => node.Find<Character>()).OfType<Character>());
        characters.AddRange(cast.Select(type => _walkers.Concat(_fromPool).FirstOrDefault(character => character.characterType == type))
            .OfType<Character>());
    }

    private void Place(CharacterType type, Vector2 at, Vector2 facing)
    {
        if (characters.FirstOrDefault(character => character.characterType == type) is not { } character)
            return;
        character.Node.IsActive = true;
        if (_walkers.Contains(character))
        {
            // Its walk ends here: a bench it held is free again, and it stands still for the talk.
            character.mind.Activate(false);
            character.StopMoving(false);
        }

        character.SetPosition(at);
        character.LookAt(facing);
    }

    private void Finish()
    {
        StartRoutine(Clearing());
        HudButtons.SetInteractable(true);
        // Only a bubble that is up: one closed earlier in the visit would run its tutorial's step again.
        if (TutorialPopUp.Instance is { IsOpen: true } bubble)
            bubble.Close();
        ScenarioDatabase.Instance?.AddDone(Zone);
        ScenarioStarted = false;
        TutorialPopUp.Instance?.ResetSize();
        ScenarioManager.Instance?.Setup();
    }

    private IEnumerator<Wait> Clearing()
    {
        yield return Wait.Seconds(1);
        StoryScene.FadeTo(1, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        foreach (var character in _fromPool)
            character.Node.IsActive = false;
        foreach (var character in _walkers)
            PopulationManager.Instance?.SetupCharacter(character.characterType);
        yield return Wait.Seconds(0.25f);
        StoryScene.FadeTo(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        overlayPanel?.Hide();
        _end.Complete();
    }
}
