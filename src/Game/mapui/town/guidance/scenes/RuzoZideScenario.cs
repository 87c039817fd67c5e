using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.MapUI.Town.Guidance.Dialogs;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Scenes;
using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.MapUI.Town.Guidance.Scenes;

/// <summary>The two birds' scene: on the player's tap the camera flies to the resort, the birds land on its roof behind a fade, and
/// they talk; after it they are free to fly between their perches.</summary>
/// <remarks>Zide comes only once every package of the limited offer has been bought; Ruzo always. The scene counts as played when its
/// conversation ends, or at once when the design lacks it.</remarks>
public sealed class RuzoZideScenario(PreferencesManager preferences) : Component
{
    /// <summary>Under the dialog box and the hint bubble, over the HUD.</summary>
    public const int OverlayOrder = 9;

    public const int dialogId = 1118;
    public const int cameraZoom = 6;
    public const float cameraMovementTime = 1.5f;
    public const float FadeSeconds = 0.5f;

    /// <summary>Where the camera looks when the birds have no perch to land on.</summary>
    public static readonly Vector2 CameraStartPos = new(-3, 44.4f);

    // The camera looks this far below Ruzo's perch, so that the bird they talk of shows above the dialog box and its portraits, and
    // below the HUD's bars.
    private static readonly Vector2 PerchAboveView = new(0, 3);

    // Beside the resort's perch on its roof, facing each other; used when the town has no perches of its own.
    private static readonly Vector2 RuzoPerch = new(-3.6f, 45.6f);
    private static readonly Vector2 ZidePerchOffset = new(1.1f, -0.35f);

    private readonly StoryScene _end = new();
    private PopulationManager? _populationManager;

    public bool ScenarioStarted { get; private set; }

    /// <summary>Dims the town until the player taps to start the scene, and keeps it from the player while the scene plays.</summary>
    public TutorialOverlay? overlayPanel { get; private set; }

    public Node? ZideSpawnPosition { get; private set; }

    public Node? RuzoSpawnPosition { get; private set; }

    public Node? ZideLookAtPos { get; private set; }

    public Node? RuzoLookAtPos { get; private set; }

    public bool isComplete => _end.IsComplete;

    public void SubscribeOnComplete(Action action) => _end.Subscribe(action);

    public void UnSubscribeOnComplete(Action action) => _end.Unsubscribe(action);

    /// <summary>Dims the town and waits for a tap.</summary>
    public void StartScenario()
    {
        _populationManager = PopulationManager.Instance;
        ScenarioStarted = true;
        if (overlayPanel is not { } overlay)
            return;
        overlay.Button.Clicked += FirstStep;
        overlay.Show();
    }

    protected override void Awake()
    {
        overlayPanel = Stage.Scenes.Scene.Add(new TutorialOverlay("BirdsOverlay", OverlayOrder, alpha: 0.3f));

        // The dimming waits for a tap anywhere, which nothing else on the screen asks for: it says so itself.
        overlayPanel.Add(new Label(Texts.Get("town-tutorials.touch"), TextStyles.OnArt(52))
        {
            Name = "BirdsTouch",
            Size = new(1000, 80),
            Anchor = Anchors.Bottom,
            Position = new(0, 160),
        });
        var marks = Node.Add(new Node("BirdsPerches"));
        RuzoSpawnPosition = marks.Add(new Node("Ruzo"));
        ZideSpawnPosition = marks.Add(new Node("Zide"));
        RuzoLookAtPos = ZideSpawnPosition;
        ZideLookAtPos = RuzoSpawnPosition;
    }

    protected override void Start()
    {
        if (ScenarioDatabase.Instance?.IsDoneScenario(ScenarioDatabase.RuzoZideScenarioNumber) == true)
            _end.PlayedBefore();

        // Ruzo lands on the resort's roof, where it perches between flights, and Zide beside it.
        var ruzo = AnimalManager.Instance?.GetAnimalPositions("Ruzo") is { Count: > 1 } perches ? perches[1].WorldPosition : RuzoPerch;
        RuzoSpawnPosition!.WorldPosition = ruzo;
        ZideSpawnPosition!.WorldPosition = ruzo + ZidePerchOffset;
    }

    private void FirstStep()
    {
        overlayPanel?.Button.RemoveListeners();
        var view = RuzoSpawnPosition is { } perch ? perch.WorldPosition - PerchAboveView : CameraStartPos;
        StoryScene.FlyTo(view, cameraZoom, cameraMovementTime, () => StartRoutine(Playing()));
    }

    private IEnumerator<Wait> Playing()
    {
        yield return Wait.Seconds(0.4f);
        StoryScene.FadeTo(1, FadeSeconds);
        SeatBirds();
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(0.25f);
        StoryScene.FadeTo(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Ending();
    }

    private void SeatBirds()
    {
        try
        {
            var population = _populationManager ?? throw new InvalidOperationException("the town has no population");
            foreach (var bird in population.BirdsGO.Select(node => node.Find<Bird>()))
            {
                bird?._animalAnimationController?.StopAnimation();
                bird?._animalAnimationController?.Idle();
            }

            // Zide is in the town only once the offer is bought out.
            if (preferences.LiveOpsData.RuzoIsAllPackagesPurchased)
                population.SitAnimal("Zide", ZideSpawnPosition!, ZideLookAtPos!);
            population.SitAnimal("Ruzo", RuzoSpawnPosition!, RuzoLookAtPos!);
        }
        catch (InvalidOperationException exception)
        {
            Log.Warning($"zide int RuzoZideScenario is inactive ({exception.Message})");
        }
    }

    /// <summary>The birds' conversation, then the scene counts as played and its subscribers run.</summary>
    private void Ending()
    {
        var lines = DialogBoxDatabase.Instance?.GetDialogs(dialogId) ?? [];
        if (lines.Count > 0 && UiDialogBoxManager.Instance is { } box)
        {
            box.SetDialogs(lines, false, Complete);
            box.Open(0);
        }
        else
        {
            Log.Warning("The birds' scene has no conversation to play; it ends at once.");
            Complete();
        }

        overlayPanel?.Hide();
    }

    private void Complete()
    {
        ScenarioStarted = false;
        if (ScenarioDatabase.Instance is { } scenes && !scenes.IsDoneScenario(ScenarioDatabase.RuzoZideScenarioNumber))
            scenes.AddDoneScenario(ScenarioDatabase.RuzoZideScenarioNumber);
        _end.Complete();
    }
}
