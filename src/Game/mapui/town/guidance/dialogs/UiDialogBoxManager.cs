using Pebblemoor.Foundation.Kit;
using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Xp;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.MapUI.Town.Guidance.Dialogs;

/// <summary>The story's dialog box along the bottom of the map: it plays queued conversations a line at a time, with the speakers'
/// portraits, a skip button and, on a question's line, two answers.</summary>
/// <remarks>
/// <para>A conversation opens after its caller's delay, behind a blocking overlay, and fades in with its first line; a tap on the
/// screen shows the next line at once, and the last line's tap or the skip button fades the box out and calls the conversation back.
/// One queued behind it opens <see cref="NextConversationDelay"/> later, and its caller's callback runs once that opening has begun.
/// </para>
/// <para>While a fade or the opening wait runs, taps and skips do nothing: a close then would leave the HUD hidden behind an opening
/// that has not shown yet, or finish one conversation twice and drop the next. A conversation without lines is called back at once
/// and never opens the box. The flow state is <see cref="FlowState.Dialog"/> from the opening to the end of the closing fade, and the
/// HUD is hidden from the first line's fade until the close, and after it too while the first-run tutorial runs.</para>
/// </remarks>
public sealed class UiDialogBoxManager : Canvas
{
    public const int T01_IntroductionDialogue1_Vadud_continue = 140;
    public const int T01_IntroductionDialogue2_Marisel_continue = 141;
    public const int T01_IntroductionDialogue3_Reri_continue = 142;
    public const int T01_IntroductionDialogue4_Reri_continue = 157;
    public const int T01_IntroductionDialogue5_Vadud_continue = 143;
    public const int T01_IntroductionDialogue6_Marisel_continue = 144;

    /// <summary>The wait between one conversation's closing and the opening of the next in the queue.</summary>
    public const float NextConversationDelay = 0.5f;

    /// <summary>The welcome: the player sits through it, with no skip button.</summary>
    public static readonly IReadOnlyList<int> IntroductionDialogues =
    [
        T01_IntroductionDialogue1_Vadud_continue,
        T01_IntroductionDialogue2_Marisel_continue,
        T01_IntroductionDialogue3_Reri_continue,
        T01_IntroductionDialogue4_Reri_continue,
        T01_IntroductionDialogue5_Vadud_continue,
        T01_IntroductionDialogue6_Marisel_continue,
    ];

    private readonly Queue<(IReadOnlyList<Utterance> Lines, Action? Callback)> _dialogsQueue = new();
    private readonly AnalyticsEventEmitter _analytics;
    private readonly DialogBoxDatabase? _database;
    private readonly RegionDatabase? _regions;
    private List<Utterance> _dialogs = [];
    private int _currentDialog = -1;
    private bool _isDialogChangging;
    private DialogueAnswerManager? _dialogueAnswerManager;

    /// <param name="analytics">Where each line's load and each tap are reported.</param>
    /// <param name="database">Its lines without a skip button; the box adds the welcome's to them.</param>
    /// <param name="regions">The zones, for the reports; without them the reports name zone 0.</param>
    /// <param name="roster">The characters; by default the scene's.</param>
    public UiDialogBoxManager(
        AnalyticsEventEmitter analytics,
        DialogBoxDatabase? database = null,
        RegionDatabase? regions = null,
        DatabaseCharacterProperties? roster = null)
        : base(SortingLayer.OverInterface)
    {
        (_analytics, _database, _regions) = (analytics, database, regions);
        Name = nameof(UiDialogBoxManager);
        database?.DisableSkipDialouges.UnionWith(IntroductionDialogues);

        TapButton = Add(new Button("DialogTap") { Fill = Insets.None, ShowsFeedback = false });
        TapButton.Wire(Next);
        TapButton.IsActive = false;
        Object = new UiDialogElement(this, SkipClicked, roster);
        Answer1 = AnswerButton("DialogAnswer1", ButtonColor.Gold, 1);
        Answer2 = AnswerButton("DialogAnswer2", ButtonColor.Gold, -1);
        overlay = Add(new Node("DialogOverlay") { Fill = Insets.None, BlocksPointer = true });
        overlay.Sorting = new Sorting(SortingLayer.OverInterface, 20);
        overlay.IsActive = false;
    }

    /// <summary>The map scene's box; null in any other scene.</summary>
    public static UiDialogBoxManager? Instance => Stage.Current.Scenes.Scene.Lookup<UiDialogBoxManager>();

    /// <summary>The panel with the portraits, the line and the skip button.</summary>
    public UiDialogElement Object { get; }

    /// <summary>Seconds of the opening fade; the closing one fades in half of it and ends after all of it.</summary>
    public float dialogChangeTime { get; set; } = 0.4f;

    public Button SkipButton => Object.SkipButton;

    /// <summary>The box's full-screen image and button: the tap that shows the next line.</summary>
    public Button TapButton { get; }

    /// <summary>Keeps the pointer off the map while the box waits to show the first line.</summary>
    public Node overlay { get; }

    /// <summary>The answers of a question, the first on the right.</summary>
    public TextButton Answer1 { get; }

    public TextButton Answer2 { get; }

    /// <summary>A conversation is on screen, or is opening or closing, or waits in the queue.</summary>
    public bool IsOpen => _dialogsQueue.Count > 0;

    /// <summary>An opening or a closing runs; taps and skips wait for it to end.</summary>
    public bool IsChanging => _isDialogChangging;

    /// <summary>The line on screen, or null between conversations.</summary>
    public Utterance? CurrentLine => _currentDialog >= 0 && _currentDialog < _dialogs.Count ? _dialogs[_currentDialog] : null;

    private bool IsLastLine => _currentDialog == _dialogs.Count - 1;

    private DialogueAnswerManager? Answers => _dialogueAnswerManager ??= DialogueAnswerManager.Instance;

    // The conductor attaches each tutorial to itself; a conductor without the first-run one has none running.
    private static bool FirstRunTutorialRuns => TutorialManager.Instance is { } conductor
        && conductor.Node.Get<TutorialLevel0>() is { TutorialStarted: true };

    /// <summary>Queues a conversation, whose callback runs once it has closed; <paramref name="enableShowButton"/> is not read.
    /// Callers then call <see cref="Open"/>.</summary>
    /// <remarks>While an answer is chosen, the lines join the conversation on screen instead, which steps into them. A conversation
    /// without lines is called back at once.</remarks>
    public void SetDialogs(IReadOnlyList<Utterance> d, bool enableShowButton, Action? complete_callback)
    {
        if (Answers?.DialogueHasAnswer == true)
        {
            _dialogs.AddRange(d);
            Next();
            return;
        }

        if (d.Count == 0)
        {
            complete_callback?.Invoke();
            return;
        }

        _dialogsQueue.Enqueue((d, complete_callback));
        if (_dialogsQueue.Count == 1)
            OnScreen(d);
    }

    /// <summary>Opens the box and shows the first line after <paramref name="delay"/> seconds; a conversation queued behind the one on
    /// screen waits its turn. With nothing queued it does nothing.</summary>
    public void Open(float delay)
    {
        if (_dialogsQueue.Count == 0)
            return;

        TapButton.IsActive = true;
        StateManager.Instance?.ChangeState(FlowState.Dialog);
        if (_isDialogChangging || _currentDialog != -1)
            return;

        _currentDialog = 0;
        _isDialogChangging = true;
        StartRoutine(Opening(delay));
    }

    /// <summary>A tap on the box: the next line at once, or the close on the last one.</summary>
    public void Next()
    {
        if (_isDialogChangging || CurrentLine is not { } line)
            return;

        // A question's answers come once its line is written out: a tap before then writes it out instead of closing the box, so that
        // the player is not taken past a choice unseen.
        if (IsLastLine && Object.text.IsWriting && Answers?.Asks(line.Id) == true)
        {
            Object.text.Finish();
            return;
        }

        ReportIntroduction(line.Id);
        if (IsLastLine)
        {
            Close();
        }
        else
        {
            _currentDialog++;
            ShowLine();
        }

        ReportSkip(CurrentLine!, skipAll: false);
    }

    /// <summary>The skip button: the conversation closes from whatever line is on screen.</summary>
    public void SkipClicked()
    {
        if (_isDialogChangging || CurrentLine is not { } line)
            return;

        Close();
        ReportSkip(line, skipAll: true);
    }

    /// <summary>Fades the box out and calls the conversation back; the HUD comes back at once, unless the first-run tutorial runs.
    /// </summary>
    public void Close()
    {
        if (_isDialogChangging || CurrentLine is null)
            return;

        TapButton.IsActive = false;
        if (!FirstRunTutorialRuns)
            ShowHud(true);
        _isDialogChangging = true;
        StartRoutine(Closing(CurrentConversationFinished));
    }

    private TextButton AnswerButton(string name, ButtonColor color, float side)
    {
        // On the panel, so that the answers fade out with it; above the speakers' heads, which stand behind the card's top edge.
        var button = Object.obj.Add(new TextButton(name, "", color)
        {
            Anchor = Anchors.Bottom,
            Position = new(side * 310, UiDialogElement.AnswersHeight),
            Size = new(580, 112),
            Sorting = new Sorting(SortingLayer.OverInterface, UiDialogElement.FrontOrder),
        });
        button.IsActive = false;
        return button;
    }

    private void OnScreen(IReadOnlyList<Utterance> lines)
    {
        _dialogs = [.. lines];
        _currentDialog = -1;
    }

    private IEnumerator<Wait> Opening(float delay)
    {
        overlay.IsActive = true;
        yield return Wait.Seconds(delay);

        overlay.IsActive = false;
        Object.obj.IsActive = true;
        Object.obj.Alpha = 0;
        ShowHud(false);
        ShowLine();
        TweenEffects.Instance.Alpha(Object.obj, dialogChangeTime, 1);
        yield return Wait.Seconds(dialogChangeTime);

        _isDialogChangging = false;
    }

    private IEnumerator<Wait> Closing(Action callback)
    {
        TweenEffects.Instance.Alpha(Object.obj, dialogChangeTime / 2, 0);
        yield return Wait.Seconds(dialogChangeTime);

        Object.obj.IsActive = false;
        _isDialogChangging = false;
        Answers?.HideAnswerButtons();
        StateManager.Instance?.ChangeState(FlowState.Map);
        callback();
    }

    private void CurrentConversationFinished()
    {
        if (!_dialogsQueue.TryDequeue(out var finished))
            return;

        OnScreen([]);

        // An Open that came during the fade put the tap back for a conversation that has now ended.
        TapButton.IsActive = false;
        if (_dialogsQueue.TryPeek(out var next))
        {
            OnScreen(next.Lines);
            Open(NextConversationDelay);
        }

        finished.Callback?.Invoke();
    }

    private void ShowLine()
    {
        var line = CurrentLine!;
        SkipButton.IsActive = _database?.DisableSkipDialouges.Contains(line.Id) != true;
        Object.text.SetText(line.dialogText, isRtl: true, written: () => Written(line));
        for (var i = 0; i < Object.characterSkeletons.Count; i++)
        {
            var place = Object.characterSkeletons[i];
            var type = i < line.CharacterTypes.Length ? line.CharacterTypes[i] : CharacterType.None;
            place.Restart();
            place.Node.IsActive = type != CharacterType.None;
            if (type == CharacterType.None)
                continue;

            var talking = type == line.MainCharacter;
            place.Setup(type, i < line.States.Length ? line.States[i] : CharacterState.None, talking);
            place.Graphic.Tint = talking ? Color.White : UiDialogElement.ListenerTint;
        }

        _analytics.MetaDesign.DialogueLoad(line.Id, SpeakerName(line), Zone(), Areas(), FirstRunTutorialRuns);
    }

    // The answers would cover a question that is still being written; a box that closes meanwhile asks nothing.
    private void Written(Utterance line)
    {
        if (TapButton.IsActive && IsLastLine && ReferenceEquals(CurrentLine, line))
            Answers?.Setup(line.Id);
    }

    /// <summary>Hides the map's and the town's HUD from sight and from the pointer, leaving their timers and counters running, or
    /// shows them again: the box does so itself, but for the first visit, whose tutorial brings them back when it needs them.</summary>
    public static void ShowHud(bool isShown)
    {
        foreach (var hud in (Node?[])[Stage.Current.Scenes.Scene.Lookup<MainCanvasController>(), HUDManager.Instance])
        {
            if (hud is null)
                continue;
            hud.Alpha = isShown ? 1 : 0;
            hud.IgnoresPointer = !isShown;
        }
    }

    private void ReportIntroduction(int id)
    {
        var tutorial = _analytics.Tutorial;
        Action? report = id switch
        {
            T01_IntroductionDialogue1_Vadud_continue => tutorial.T01_IntroductionDialogue1_Vadud_continue,
            T01_IntroductionDialogue2_Marisel_continue => tutorial.T01_IntroductionDialogue2_Marisel_continue,
            T01_IntroductionDialogue3_Reri_continue => tutorial.T01_IntroductionDialogue3_Reri_continue,
            T01_IntroductionDialogue4_Reri_continue => tutorial.T01_IntroductionDialogue4_Reri_continue,
            T01_IntroductionDialogue5_Vadud_continue => tutorial.T01_IntroductionDialogue5_Vadud_continue,
            T01_IntroductionDialogue6_Marisel_continue => tutorial.T01_IntroductionDialogue6_Marisel_continue,
            _ => null,
        };
        report?.Invoke();
    }

    private void ReportSkip(Utterance line, bool skipAll) =>
        _analytics.MetaDesign.DialogueSkip(line.Id, SpeakerName(line), Zone(), Areas(), skipAll, FirstRunTutorialRuns);

    private static string SpeakerName(Utterance line) =>
        DatabaseCharacterProperties.Instance?.GetCharacter(line.MainCharacter).Name ?? line.MainCharacter.ToString();

    private int Zone() => PlayerXp.Instance is { IsSet: true } xp && _regions is not null ? _regions.GetZone(xp.CurrentLevel) : 0;

    private static int Areas() => RegionManager.Instance?.areaNumberOfZones ?? 0;
}
