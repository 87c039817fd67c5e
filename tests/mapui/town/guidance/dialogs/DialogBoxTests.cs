/*
 * Steps a simulated map game with Run, clicks its nodes, and then reads the dialog box, the flow
 * state, the HUD and the analytics records. Tests queue conversations through Start, let the
 * opening fade pass, then tap, skip or answer; named callbacks write to _calls and _moments, which
 * the asserts compare in order. xUnit builds a new instance per test, so the game and both lists
 * start fresh and Dispose ends that game. Waits are placed slightly before or after a fade or
 * delay, so changing one shifts what later asserts see.
 */
using System.Reflection;
using Autofac;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Dialogs;

/// <summary>The story's dialog box on the real map: its lines and portraits, taps and skips, the queue, the questions, and the HUD and
/// flow state around it.</summary>
public sealed class DialogBoxTests : IDisposable
{
    /// <summary>
    /// Seconds allowed for one fade of the box. Fade + 0.1 lands just after it and Fade - 0.1 just
    /// before its end, so this has to keep pace with the box's real fade.
    /// </summary>
    private const float Fade = 0.4f;

    /// <summary>
    /// The index is the place in the box, with 0 to the right of 1, and None leaves its place
    /// inactive: Shore fills places 0 to 2 and keeps 3 empty.
    /// </summary>
    private static readonly CharacterType[] Shore = [CharacterType.Vadud, CharacterType.Zori, CharacterType.Abdu, CharacterType.None];

    private static readonly CharacterType[] Tea = [CharacterType.Shirin, CharacterType.None, CharacterType.None, CharacterType.Zori];

    private static readonly Utterance[] Lines =
    [
        Line(10, CharacterType.Vadud, Shore, 11, "صبح بخیر! قایق‌ها امروز زود برگشتند.\nبیا ببین چه صید کرده‌ایم."),
        Line(11, CharacterType.Zori, Shore, 0, "ماهی‌ها را برای مهمان‌ها کباب می‌کنیم."),
        Line(20, CharacterType.Abdu, [CharacterType.None, CharacterType.None, CharacterType.Abdu, CharacterType.None], 0, "من خسته‌ام!"),
        Line(30, CharacterType.Shirin, Tea, 0, "چای یا قهوه؟"),
        Line(31, CharacterType.Zori, Tea, 0, "با قند یا نبات؟"),
        Line(32, CharacterType.Zori, Tea, 33, "قهوهٔ تلخ!"),
        Line(33, CharacterType.Shirin, Tea, 0, "باشد."),
        Line(34, CharacterType.Shirin, Tea, 30, "مهمان‌ها رسیدند، سینی آماده است."),
        Line(140, CharacterType.Vadud, [CharacterType.Vadud, CharacterType.None, CharacterType.None, CharacterType.None], 141, "خوش آمدی!"),
        Line(141, CharacterType.Zori, [CharacterType.None, CharacterType.Zori, CharacterType.None, CharacterType.None], 142, "سلام!"),
        Line(142, CharacterType.Abdu, [CharacterType.None, CharacterType.None, CharacterType.Abdu, CharacterType.None], 0, "به جزیره."),
    ];

    // Line 30 asks; its first answer leads to 31, which asks again, its second to 32 -> 33.
    private static readonly StoryQuestionData[] Questions =
        [new(30, "چای", 31, "قهوه", 32), new(31, "قند", 20, "نبات", 20)];

    private readonly GameDriver _game = MapPlayer.Start(20, launch: new LaunchOptions
    {
        SkipsOpening = true,
        MapScene = bindings => bindings.Instance(new DialogsContainer(Lines)).Instance(new StoryQuestionsData(Questions)),
    });

    /// <summary>
    /// Names of finished conversations in callback order; a callback that ran twice would show as a
    /// repeated name.
    /// </summary>
    private readonly List<string> _calls = [];
    private readonly List<string> _moments = [];

    public void Dispose() => _game.Dispose();

    private static UiDialogBoxManager Box => UiDialogBoxManager.Instance!;

    private static FlowState Flow => StateManager.Instance!.CurrentState;

    private MainCanvasController Hud => _game.Get<MainCanvasController>();

    private PlayButtonController Play => _game.Find<PlayButtonController>()!;

    /// <summary>
    /// The node is checked first because CurrentLine alone does not say that the box is visible;
    /// null covers both the wait before opening and the time after closing.
    /// </summary>
    private int? OnScreen => Box.Object.obj.IsActive ? Box.CurrentLine?.Id : null;

    [Fact]
    public void ALineShowsItsSpeakersFromTheRightWithTheTalkerInFrontAndTheHudGivesWay()
    {
        // With a delay of 0.5 s, at 0.3 s the flow is already Dialog and the overlay is up, yet no
        // line shows. At 0.3 + 0.3 + 0.4 = 1.0 s the delay and the fade, 0.9 s together, are over.
        Start(10, delay: 0.5f);
        _game.Run(0.3f);
        Assert.Equal((FlowState.Dialog, true, (int?)null), (Flow, Box.overlay.IsActive, OnScreen));
        Assert.False(_game.CanClick(Play));

        _game.Run(0.3f + Fade);
        Assert.Equal((false, (int?)10), (Box.overlay.IsActive, OnScreen));
        var places = Box.Object.characterSkeletons;
        Assert.Equal([true, true, true, false], places.Select(static place => place.Node.IsActive));
        Assert.Equal([11, 10, 10], places.Take(3).Select(static place => place.Node.Sorting!.Value.Order));
        Assert.Equal("ودود", places[0].NameText.Text);
        Assert.Equal([true, false, false], places.Take(3).Select(static place => place.NameText.Parent!.IsActive));
        Assert.True(places[0].Graphic.Tint.R > places[1].Graphic.Tint.R);
        Assert.True(places[0].Node.ScreenPosition.X > places[1].Node.ScreenPosition.X);
        Assert.Equal(TextAlign.Right, Box.Object.text.TextContainer.TextStyle.Align);
        Assert.True(Box.SkipButton.IsActive);
        Assert.Equal(0, Hud.Alpha);

        _game.Run(5);
        Assert.Equal(Lines[0].dialogText, Box.Object.text.TextContainer.Text);
    }

    [Fact]
    public void ATapShowsTheNextLineAtOnceAndTheLastOneClosesTheBoxAndCallsBackOnceAfterTheFade()
    {
        Start(10, "first");
        _game.Run(Fade + 0.2f);
        var earlier = Box.Object.text.TextContainer.Text;
        // Guards the test's own premise: if the line were already whole, the tap below would not
        // prove that a tap moves on without waiting for the text.
        Assert.True(earlier.Length < Lines[0].dialogText.Length, "the first line is still being written out");

        _game.Click(Box.TapButton);
        Assert.Equal(11, OnScreen);
        Assert.StartsWith(Box.Object.text.TextContainer.Text, Lines[1].dialogText, StringComparison.Ordinal);

        _game.Click(Box.TapButton);
        // At 0.3 s into the closing fade the HUD is fully visible again, but the flow state and
        // the callback wait for the fade's end, which the next 0.2 s passes.
        _game.Run(Fade - 0.1f);
        Assert.Equal((FlowState.Dialog, 0), (Flow, _calls.Count));
        Assert.Equal(1, Hud.Alpha);
        _game.Run(0.2f);
        Assert.Equal((FlowState.Map, (int?)null, false, "first"), (Flow, OnScreen, Box.IsOpen, string.Join(' ', _calls)));
        Assert.True(_game.CanClick(Play));
        Assert.Equal(["skip 11", "skip 11"], Skips());
    }

    [Fact]
    public void SkipClosesFromAnyLineAndTheWelcomeHasNoSkipButAReportForEachOfItsTaps()
    {
        Start(10, "first");
        _game.Run(Fade + 0.1f);
        _game.Click(Box.SkipButton);
        _game.Run(Fade + 0.1f);
        Assert.Equal((FlowState.Map, "first"), (Flow, string.Join(' ', _calls)));
        Assert.Equal(["skip_all 10"], Skips());

        Start(140);
        _game.Run(Fade + 0.1f);
        foreach (var _ in Lines.Where(static line => line.Id >= 140))
        {
            Assert.False(Box.SkipButton.IsActive);
            _game.Click(Box.TapButton);
        }

        // The ids are compared in order as fixed strings. The names in them do not follow the
        // speakers in Lines, where 141 is Zori and 142 is Abdu.
        Assert.Equal(
            ["Tutorial:01:IntroductionDialogue1_Vadud_continue", "Tutorial:01:IntroductionDialogue2_Marisel_continue",
                "Tutorial:01:IntroductionDialogue3_Reri_continue"],
            _game.Get<MemoryAnalyticsSink>().Records.Select(static record => record["id"]).OfType<string>()
                .Where(static id => id.StartsWith("Tutorial:", StringComparison.Ordinal)));
    }

    [Fact]
    public void AConversationQueuedBehindAnotherOpensHalfASecondAfterItHasClosedAndTheFirstCallsBackOnceThatOpeningHasBegun()
    {
        Start(10, "first");
        _game.Run(Fade + 0.1f);
        Start(20, "second");
        _game.Click(Box.TapButton);
        Assert.Equal(11, OnScreen);

        _game.Click(Box.TapButton);
        _game.Run(Fade + 0.05f);
        // The queued opening begins before the first callback runs, so that callback finds
        // IsChanging true and the flow still at Dialog, not at Map.
        Assert.Equal(("first", "opening Dialog"), (string.Join(' ', _calls), string.Join(' ', _moments)));
        // Counted from the end of the fade, 0.05 + delay - 0.1 stops 0.05 s short of the opening,
        // and another 0.15 s goes 0.1 s past it.
        _game.Run(UiDialogBoxManager.NextConversationDelay - 0.1f);
        Assert.Null(OnScreen);
        _game.Run(0.15f);
        Assert.Equal(20, OnScreen);
        Assert.Equal(0, Hud.Alpha);
    }

    [Fact]
    public void TapsAndSkipsDuringTheOpeningAreIgnoredSoTheBoxStillOpensAndTheHudComesBackWithItsClose()
    {
        Start(20, "only", delay: 1);
        _game.Run(0.5f);
        // Calling the handlers directly tests the box's own guard, whether or not its buttons
        // could be clicked halfway through the delay.
        Box.SkipClicked();
        Box.Next();
        Box.Close();
        _game.Run(0.6f);
        Assert.Equal(20, OnScreen);
        // At 1.1 s the delay is over but the fade-in is just 0.1 s old, so this skip also comes
        // too early.
        Box.SkipClicked();
        _game.Run(Fade);
        Assert.Equal((20, 0, 0f), (OnScreen, _calls.Count, Hud.Alpha));

        _game.Click(Box.SkipButton);
        _game.Run(Fade + 0.1f);
        Assert.Equal(["only"], _calls);
        Assert.Equal(1, Hud.Alpha);
        Assert.True(_game.CanClick(Play));
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("tap")]
    public void ASecondSkipOrTapDuringTheClosingFadeFinishesOnceAndTheNextConversationStillPlays(string second)
    {
        Start(20, "first");
        Start(10, "second");
        _game.Run(Fade + 0.1f);
        _game.Click(Box.SkipButton);
        _game.Run(Fade / 4);
        if (second == "skip")
            Box.SkipClicked();
        else
            Box.Next();
        _game.Run(Fade + UiDialogBoxManager.NextConversationDelay + Fade);

        Assert.Equal(["first"], _calls);
        Assert.Equal(10, OnScreen);
        Assert.Equal(["skip_all 20"], Skips());
        _game.Click(Box.TapButton);
        _game.Click(Box.TapButton);
        _game.Run(Fade + 0.1f);
        Assert.Equal(["first", "second"], _calls);
        Assert.Equal(FlowState.Map, Flow);
    }

    [Fact]
    public void AConversationWithoutLinesCallsBackAtOnceAndLeavesTheBoxShut()
    {
        Start(77, "empty");
        _game.ExpectError("Wrong start id");
        // No line has id 77. The callback has run inside Start, before any time was played, so a
        // caller waiting for it is not left hanging.
        Assert.Equal(("empty", "closed Map"), (string.Join(' ', _calls), string.Join(' ', _moments)));
        _game.Run(1);
        Assert.Equal((FlowState.Map, false, false), (Flow, Box.IsOpen, Box.TapButton.IsActive));
        Assert.True(_game.CanClick(Play));
    }

    [Theory]
    [InlineData("DialogAnswer1", new[] { 31 })]
    [InlineData("DialogAnswer2", new[] { 32, 33 })]
    public void AnAnswerCarriesTheConversationOnInTheSameBoxAndItCallsBackOnceAtTheEnd(string answer, int[] followUp)
    {
        Start(30, "asked");
        _game.Run(Fade + 0.1f);
        Assert.Equal(["چای", "قهوه"], [Box.Answer1.Label.Text, Box.Answer2.Label.Text]);
        Assert.True(Box.Answer1.ScreenPosition.X > Box.Answer2.ScreenPosition.X);

        _game.Click(answer);
        foreach (var id in followUp)
        {
            Assert.Equal((id, FlowState.Dialog), (OnScreen, Flow));
            _game.Run(1);
            Assert.Equal(id == 31, Box.Answer1.IsActive && Box.Answer2.IsActive);
            Assert.Empty(_calls);
            _game.Click(Box.TapButton);
        }

        _game.Run(Fade + 0.1f);
        Assert.Equal((FlowState.Map, "asked"), (Flow, string.Join(' ', _calls)));
        Assert.False(Box.Answer1.IsActive || Box.Answer2.IsActive);
    }

    [Fact]
    public void AQuestionCannotBeSkippedAndItsAnswersWaitForItsLineToBeWrittenOutWhichATapHurries()
    {
        Start(34, "asked");
        _game.Run(Fade + 0.1f);
        Assert.False(Box.SkipButton.IsActive);

        _game.Click(Box.TapButton);
        _game.Run(0.1f);
        Assert.Equal(30, OnScreen);
        Assert.NotEqual(Lines[3].dialogText, Box.Object.text.TextContainer.Text);
        Assert.False(Box.SkipButton.IsActive || Box.Answer1.IsActive || Box.Answer2.IsActive);

        // While the question is being written, a tap completes its text instead of moving on; once
        // it is whole, a tap ends the conversation.
        _game.Click(Box.TapButton);
        Assert.Equal((30, Lines[3].dialogText), (OnScreen, Box.Object.text.TextContainer.Text));
        Assert.True(Box.Answer1.IsActive && Box.Answer2.IsActive);
        _game.Run(1);
        Assert.Equal((30, FlowState.Dialog), (OnScreen, Flow));
        Assert.Empty(_calls);

        // Without a tap the answers come by themselves once the line is whole.
        _game.Click("DialogAnswer1");
        Assert.Equal(31, OnScreen);
        Assert.False(Box.Answer1.IsActive);
        _game.Run(1);
        Assert.True(Box.Answer1.IsActive && Box.Answer2.IsActive);
    }

    [Fact]
    public void ATapInsteadOfAnAnswerEndsTheConversationAndAnAnswerDuringTheFadeIsTooLate()
    {
        Start(30, "asked");
        _game.Run(Fade + 0.1f);
        // The short question is already whole, so this tap follows its next id, 0, and closes the
        // box.
        _game.Click(Box.TapButton);
        _game.Run(0.1f);
        DialogueAnswerManager.Instance!.Answer2Clicked();
        _game.Run(Fade);
        Assert.Equal((FlowState.Map, (int?)null, 1), (Flow, OnScreen, _calls.Count));
        Assert.False(Box.Answer1.IsActive || Box.Answer2.IsActive);
    }

    [Fact]
    public void DuringTheFirstRunTutorialTheHudStaysHiddenAfterTheBoxClosesAndTheTapsAreReportedAsMandatory()
    {
        var firstRun = TutorialManager.Instance!.Level0;

        // What the first-run tutorial's own start sets.
        typeof(TutorialLevel0).GetProperty(nameof(TutorialLevel0.TutorialStarted))!.SetValue(firstRun, true);
        Start(20, "welcome");
        _game.Run(Fade + 0.1f);
        _game.Click(Box.TapButton);
        _game.Run(Fade + 0.1f);

        // Flow alone does not tell whether the HUD can be used: it is back at Map while the HUD's
        // alpha stays 0.
        Assert.Equal((FlowState.Map, 0f), (Flow, Hud.Alpha));
        Assert.False(_game.CanClick(Play));
        Assert.Equal("mandatory", _game.EventsNamed("story_daialogue_skip").Single()["activity_type"]);
    }

    /// <summary>
    /// States go by place, not by character: whoever stands at place 0 is Happy, at 1 Thinking and
    /// at 2 Sad.
    /// </summary>
    private static Utterance Line(int id, CharacterType speaker, CharacterType[] cast, int next, string text) => new(id, speaker, text)
    {
        CharacterTypes = cast,
        States = [CharacterState.Happy, CharacterState.Thinking, CharacterState.Sad, CharacterState.None],
        nextDialogId = next,
    };

    /// <summary>Queues the conversation that starts at the line and opens the box; the callback notes its name, and whether the box
    /// is opening again and the flow state at that moment.
    /// </summary>
    private void Start(int line, string? name = null, float delay = 0)
    {
        Action? callback = name is null ? null : () =>
        {
            _calls.Add(name);
            // Both values are read inside the callback because they may have changed by the time a
            // test gets to look.
            _moments.Add($"{(Box.IsChanging ? "opening" : "closed")} {Flow}");
        };
        Box.SetDialogs(DialogBoxDatabase.Instance!.GetDialogs(line), false, callback);
        Box.Open(delay);
    }

    private List<string> Skips() =>
        [.. _game.EventsNamed("story_daialogue_skip").Select(static record => $"{record["page_type"]} {record["page_number"]}")];
}
