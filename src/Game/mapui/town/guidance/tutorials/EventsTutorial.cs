using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The parrot event explained, step by step, over the rope, the jar and the event's popup.</summary>
/// <remarks>
/// <para>It starts when the rope has dropped with the parrot on it. The rope is raised above a dimming, and a hand points at the jar;
/// the jar opens the event's popup as it always does, and the tutorial goes on over the popup, each step on a tap anywhere: the jars of
/// the second and third steps, the time left, and good luck. The bubble takes no taps. The saved event record, not the town's
/// tutorial flags, says that it is done.</para>
/// <para>A tap on the jar whose own action was swallowed by the pause after another click opens no popup: the tutorial waits for the
/// popup, and the jar is still raised for another tap.</para>
/// <para>The popup closed before the end (the back key, or the event's own end) takes the tutorial down with it, unrecorded, so that
/// no dimming is left explaining what has gone; it starts again at the next visit.</para>
/// <para>From the second step on the bubble says that a touch goes on, since the dimming itself is what takes the tap.</para>
/// </remarks>
public sealed class EventsTutorial(
    PreferencesManager preferences, MetaSceneStateManager? screens = null, ShopStateManager? shop = null) : Component
{
    private const int DEFAULT_SORT_ORDER = 22;
    private static readonly Vector2 BubbleOffset = new(0.5f, -43);

    private LiftedControl? _oldParent;
    private RopeController? _rope;
    private ParrotProgressionEventController? _parrotPopupController;
    private Button? _parrotButton;
    private bool _isJarPressed;
    private bool _isWaiting;

    /// <summary>The texts of the five steps.</summary>
    public string step1Dialog { get; set; } = Texts.Get("town-tutorials.parrot-1");

    public string step2Dialog { get; set; } = Texts.Get("town-tutorials.parrot-2");

    public string step3Dialog { get; set; } = Texts.Get("town-tutorials.parrot-3");

    public string step4Dialog { get; set; } = Texts.Get("town-tutorials.parrot-4");

    public string step5Dialog { get; set; } = Texts.Get("town-tutorials.parrot-5");

    public TutorialPointer customPointer { get; } = new("ParrotPointer");

    /// <summary>The second hand, at the third step's jar.</summary>
    public TutorialPointer _customPointer2 { get; } = new("ParrotPointer2");

    /// <summary>The light blocker, through which the popup's jars are seen.</summary>
    public TutorialOverlay overlay { get; } = new("ParrotOverlay", DEFAULT_SORT_ORDER, alpha: 0.2f);

    /// <summary>The dark blocker.</summary>
    public TutorialOverlay blurOverlay { get; } = new("ParrotBlurOverlay", DEFAULT_SORT_ORDER, alpha: 0.6f);

    public bool TutorialStarted { get; private set; }

    private TutorialManager Conductor => Node.Get<TutorialManager>() ?? throw new InvalidOperationException("No conductor here.");

    public void StartParrotEventTutorial()
    {
        if (TutorialStarted || _isWaiting)
            return;

        // The rope is lifted out of the HUD's left side: while a popup has slid the sides off the screen, or another lesson or a
        // conversation holds it, the lesson waits for the bare map, or the rope would stay off the screen with no jar to press.
        if (!PlainMap.IsPlain(screens, shop) || PlainMap.IsGuided)
        {
            _isWaiting = true;
            StartRoutine(WaitingForTheBareMap());
            return;
        }

        var conductor = Conductor;
        if (conductor.RopeController is not { IsDestroyed: false } rope || conductor.ParrotWithJarController is not { } parrot
            || TutorialPopUp.Instance is not { } bubble)
        {
            Log.Warning("The parrot's tutorial has no rope or no bubble to show, so it waits for the next visit.");
            return;
        }

        (_rope, _parrotButton, _isJarPressed) = (rope, parrot.Button, false);
        _oldParent = LiftedControl.Lift(rope, blurOverlay);
        blurOverlay.Show();
        customPointer.PointAt(parrot.Button);
        bubble.Setup(step1Dialog, BubbleOffset, TutorialPopUp.Side.Left);
        bubble.Open();
        _parrotButton.Clicked += JarPressed;
        rope.Chest.Button.IsInteractable = false;
        TutorialStarted = true;
    }

    private IEnumerator<Wait> WaitingForTheBareMap()
    {
        while (!PlainMap.IsPlain(screens, shop) || PlainMap.IsGuided)
            yield return Wait.Seconds(PlainMap.UntilNextPass());
        _isWaiting = false;
        StartParrotEventTutorial();
    }

    /// <summary>The event's popup has been made: the step that waits for it goes on.</summary>
    public void OnPopupRegistered()
    {
        if (_isJarPressed)
            SecondStep();
    }

    /// <summary>The event's popup has begun to close: before the end, the tutorial goes with it, and waits for the next visit.
    /// </summary>
    public void PopupClosing(ParrotProgressionEventController popup)
    {
        if (TutorialStarted && popup == _parrotPopupController)
            TakeDown();
    }

    protected override void Awake()
    {
        Node.Add(blurOverlay);
        Node.Add(overlay);
        blurOverlay.Add(customPointer);
        overlay.Add(_customPointer2);
    }

    private void JarPressed()
    {
        _isJarPressed = true;
        SecondStep();
    }

    private void SecondStep()
    {
        if (Conductor.ParrotPopupController is not { IsDestroyed: false, Controller.IsClosing: false } popup || _parrotButton is null)
            return;
        _isJarPressed = false;
        _parrotButton.Clicked -= JarPressed;
        _parrotButton = null;
        _oldParent?.Restore();
        _oldParent = null;
        customPointer.Hide();
        _rope?.Chest.Button.IsInteractable = true;
        _parrotPopupController = popup;
        overlay.RaiseAbove(popup);
        blurOverlay.RaiseAbove(popup);
        TutorialPopUp.Instance?.RaiseAbove(popup, 2);
        TutorialPopUp.Instance?.ChangeText(step2Dialog);
        TutorialPopUp.Instance?.TouchScreenText.IsActive = true;
        Next(blurOverlay, ThirdStep);
    }

    private void ThirdStep()
    {
        blurOverlay.Hide();
        overlay.Show();
        overlay.Add(customPointer);
        if (_parrotPopupController is { IsDestroyed: false, jar2Position: { } second, jar3Position: { } third })
        {
            customPointer.PointAt(second);
            _customPointer2.PointAt(third);
        }

        TutorialPopUp.Instance?.ChangeText(step3Dialog);
        Next(overlay, FourthStep);
    }

    private void FourthStep()
    {
        blurOverlay.Show();
        overlay.Hide();
        customPointer.Hide();
        _customPointer2.Hide();
        blurOverlay.Add(customPointer);
        TutorialPopUp.Instance?.ChangeText(step4Dialog);
        Next(blurOverlay, FifthStep);
    }

    private void FifthStep()
    {
        TutorialPopUp.Instance?.ChangeText(step5Dialog);
        Next(blurOverlay, Finish);
    }

    private void Finish()
    {
        TakeDown();
        preferences.ProgressionEventsData.IsParrotEventTutorialDone = true;
    }

    private void TakeDown()
    {
        customPointer.Hide();
        _customPointer2.Hide();
        blurOverlay.Button.RemoveListeners();
        overlay.Button.RemoveListeners();
        blurOverlay.Hide();
        overlay.Hide();
        overlay.ResetSorting();
        blurOverlay.ResetSorting();
        TutorialPopUp.Instance?.Close();
        TutorialStarted = false;
        (_rope, _parrotPopupController) = (null, null);
    }

    // Each step waits for one tap on the blocker that it names, and takes its listener off again before the next step adds its own.
    private static void Next(TutorialOverlay on, Action step)
    {
        on.Button.Clicked += Advance;

        void Advance()
        {
            on.Button.Clicked -= Advance;
            step();
        }
    }
}
