using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The pre-level popup's hints at the bomb, rainbow and double-rocket power-ups.</summary>
/// <remarks>
/// <para>A hint dims the popup and raises its power-ups above the dimming, with a bubble and a hand at the hinted one; the other two
/// take no taps. Pressing the hinted one (which arms it too) ends the hint and records it, so it never comes again. A popup that
/// closes another way, as by the back key, takes the hint down with it unrecorded, and the hint comes again at its next opening.</para>
/// <para>One hint is up at a time: a second started meanwhile takes the first down, unrecorded, and replaces it.</para>
/// </remarks>
public sealed class PowerupsTutorial(DatabaseTutorial doneTutorials) : Component
{
    private static readonly Vector2 BombOffset = new(0.5f, -43);
    private static readonly Vector2 DoubleRocketOffset = new(0, -43);

    private Hint? _hint;

    /// <summary>The lines of the three hints' texts.</summary>
    public int bombDialogId { get; set; } = 170;

    public int rainbowDialogId { get; set; } = 171;

    public int doubleRocketDialogId { get; set; } = 172;

    public TutorialPointer customPointer { get; } = new("PowerUpPointer");

    public TutorialOverlay overlay { get; } = new("PowerUpOverlay", 21);

    public bool TutorialStarted { get; private set; }

    private TutorialManager Conductor => Node.Get<TutorialManager>() ?? throw new InvalidOperationException("No conductor here.");

    public void StartBombToturial() =>
        Begin(Conductor.BombPowerup, LineText(bombDialogId, "power-bomb"), BombOffset, TownTutorial.BombHint);

    public void StartRainbowToturial() =>
        Begin(Conductor.RainbowPowerup, LineText(rainbowDialogId, "power-rainbow"), BombOffset, TownTutorial.RainbowHint);

    public void StartDoubleRocketToturial() => Begin(
        Conductor.DoubleRocketPowerup,
        LineText(doubleRocketDialogId, "power-double-rocket"),
        DoubleRocketOffset,
        TownTutorial.DoubleRocketHint);

    /// <summary>The popup is going: the hint that is up goes with it, unrecorded.</summary>
    public void TakeDown()
    {
        if (_hint is { } hint)
            End(hint);
    }

    protected override void Awake()
    {
        Node.Add(overlay);
        overlay.Add(customPointer);
    }

    private void Begin(Button? button, (string Text, CharacterType Speaker) said, Vector2 offset, int number)
    {
        var conductor = Conductor;
        if (button is null || button.IsDestroyed || TutorialPopUp.Instance is not { } bubble)
        {
            Log.Warning($"The power-up hint {number} has no button or no bubble to show, so it waits for the next opening.");
            return;
        }

        TakeDown();
        Button[] buttons = [.. new[] { conductor.BombPowerup, conductor.RainbowPowerup, conductor.DoubleRocketPowerup }.OfType<Button>()];
        var popup = button.FindAbove<Canvas>() ?? throw new InvalidOperationException($"{button} lies on no canvas.");
        var hint = new Hint(button, [.. buttons.Where(other => other != button)], GroupOf(button, buttons), number);
        _hint = hint;
        customPointer.Hide();
        bubble.Setup(said.Text, offset, TutorialPopUp.Side.Left, onOpen: () => Raise(hint), speaker: said.Speaker);
        bubble.RaiseAbove(popup, 2);
        overlay.RaiseAbove(popup);
        hint.Pressed = () => Pressed(hint);
        button.Clicked += hint.Pressed;
        overlay.Show();
        TutorialStarted = true;
        hint.Others.ForEach(other => other.IsInteractable = false);
        bubble.Open();
    }

    // Once the bubble has faded in, the power-ups stand above the dimming, and the hand points at the hinted one.
    private void Raise(Hint hint)
    {
        if (_hint != hint || hint.Button.IsDestroyed)
            return;
        hint.Lifted = LiftedControl.Lift(hint.Group, overlay);
        customPointer.PointAt(hint.Button);
    }

    private void Pressed(Hint hint)
    {
        End(hint);
        doneTutorials.AddDone(hint.Number);
    }

    private void End(Hint hint)
    {
        _hint = null;
        hint.Button.Clicked -= hint.Pressed;
        hint.Lifted?.Restore();
        hint.Others.ForEach(other => other.IsInteractable = true);
        overlay.Hide();
        customPointer.Hide();
        overlay.ResetSorting();
        TutorialPopUp.Instance?.Close();
        TutorialStarted = false;
    }

    // The story's line of that id, with its speaker; until the story has written it, the tutorials' own text of the hint, Zori's.
    private static (string Text, CharacterType Speaker) LineText(int lineId, string key) =>
        DialogBoxDatabase.Instance is { } lines && lines.Dialogs.Any(line => line.Id == lineId)
            ? TutorialPopUp.Line(lineId)
            : (Texts.Get($"town-tutorials.{key}"), CharacterType.Zori);

    // The group that holds all the power-ups, which is raised whole so that each keeps its place beside the others.
    private static Node GroupOf(Button button, Button[] buttons)
    {
        var group = button.Parent ?? throw new InvalidOperationException($"{button} hangs nowhere.");
        while (!buttons.All(other => other.IsWithin(group)) && group.Parent is { } above)
            group = above;
        return group;
    }

    private sealed class Hint(Button button, List<Button> others, Node group, int number)
    {
        public Button Button { get; } = button;

        public List<Button> Others { get; } = others;

        public Node Group { get; } = group;

        public int Number { get; } = number;

        public Action Pressed { get; set; } = () => { };

        public LiftedControl? Lifted { get; set; }
    }
}
