using Pebblemoor.Foundation.Shop;
using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Town.Guidance.Dialogs;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Town.World.Flow;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The idle nudge: after a while of nothing on the plain map it pulses the play button and gives a hint.</summary>
/// <remarks>
/// <para>The map is plain when its screen is the default one, the shop is shut and the town's flow is on the map. Twice
/// <see cref="WAIT_TIME"/> seconds of it in a row bring the nudge, unless another tutorial runs or a conversation plays; a tap on play
/// or on the blocker ends it, and the wait begins again once the pulse's cycle is over.</para>
/// <para>It runs for the whole visit; starting it again only starts the wait afresh.</para>
/// </remarks>
public sealed class TutorialLevel4(
    MetaSceneStateManager metaStateManager,
    ShopStateManager shopStateManager,
    MainCanvasController? mapHud = null,
    HUDManager? hud = null) : LevelTutorial
{
    private const float Step = 0.5f;
    private const float PulseUp = 0.75f;
    private const float PulseDown = 0.65f;
    private const float PulseSeconds = 0.4f;
    private const float PulsePause = 0.1f;
    // Above the play button, which pulses beside the bubble's place.
    private static readonly Vector2 HintOffset = new(0.5f, 120);

    private LiftedControl? oldParent;
    private Routine? _cr;
    private Tween? currentSequence;
    private bool _isFinishing;
    private bool _listens;

    /// <summary>Half the seconds of plain map before the nudge.</summary>
    public float WAIT_TIME { get; set; } = 8;

    /// <summary>The hints, lines of the conversations; the last of two or more is never drawn.</summary>
    public IReadOnlyList<int> dialogId { get; set; } = [130, 131, 132];

    /// <summary>The blocker under the pulsing play button; a tap on it ends the nudge.</summary>
    public TutorialOverlay overlay { get; private set; } = null!;

    /// <summary>The nudge is up, or its last pulse is still playing out.</summary>
    public bool IsShown => currentSequence is not null;

    private Button? playButton => mapHud?.PlayButton;

    /// <summary>Starts the wait; once, whatever the number of calls, the play button ends the nudge.</summary>
    public void StartLevel()
    {
        if (!_listens && playButton is { } play)
        {
            play.Clicked += Finish;
            _listens = true;
        }

        if (!IsShown)
            StartWaiting();
    }

    protected override void Awake() => overlay = AddOverlay("IdleNudgeOverlay");

    protected override void OnDestroy()
    {
        if (_listens && playButton is { IsDestroyed: false } play)
            play.Clicked -= Finish;
    }

    private void StartWaiting()
    {
        _cr?.Cancel();
        _cr = StartRoutine(Waiting());
    }

    private IEnumerator<Wait> Waiting()
    {
        var counter = WAIT_TIME;
        while (counter > 0)
        {
            counter -= Step;
            if (!IsPlain)
                counter = WAIT_TIME;
            yield return Wait.Seconds(UntilNextPass());
        }

        _cr = null;
        if (IsPlain && !OtherTutorialRuns)
            Show();
        else
            StartWaiting();
    }

    private static float UntilNextPass() => PlainMap.UntilNextPass();

    private bool IsPlain => PlainMap.IsPlain(metaStateManager, shopStateManager);

    // The nudge must not talk over another tutorial's bubble, nor over a conversation.
    private static bool OtherTutorialRuns => PlainMap.IsGuided;

    private void Show()
    {
        if (playButton is not { } play)
            return;

        overlay.Show();
        hud?.XPDialog.Close();
        oldParent = LiftedControl.Lift(play, overlay);
        _isFinishing = false;
        Pulse(play);
        overlay.Button.RemoveListeners();
        overlay.Button.Clicked += Finish;
        var hints = dialogId.Count;
        var hint = dialogId[Dice.Cosmetic.Next(0, Math.Max(1, hints - 1))];
        ShowBubble(Line(hint), HintOffset, TutorialPopUp.Side.Left);
    }

    private void Pulse(Node play) => currentSequence = play.Sequence()
        .Then(() => play.ScaleTo(PulseUp, PulseSeconds))
        .Then(() => play.ScaleTo(PulseDown, PulseSeconds))
        .Wait(PulsePause)
        .Call(() => CycleEnded(play));

    private void CycleEnded(Node play)
    {
        if (!_isFinishing)
        {
            Pulse(play);
            return;
        }

        currentSequence = null;
        oldParent?.Restore();
        oldParent = null;
        StartWaiting();
        overlay.Hide();
    }

    // Play pressed before any nudge leaves the wait alone: the map is no longer plain, so it starts over by itself.
    private void Finish()
    {
        if (!IsShown || _isFinishing)
            return;

        _cr?.Cancel();
        _cr = null;
        CloseBubble();
        _isFinishing = true;
    }
}
