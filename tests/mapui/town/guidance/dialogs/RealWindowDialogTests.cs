/*
 * Plays the map in a window on a virtual display and sends it mouse clicks at screen positions, so
 * input passes through the window instead of the game driver's own clicks. The constructor puts
 * the screen on the game's stage, and PlayUntil and PlayFor advance the screen's loop frame by
 * frame. The single test waits for each state before it clicks, and _finished counts how often the
 * conversation calls back.
 */
using Pebblemoor.Desktop;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Dialogs;

/// <summary>The dialog box in a real window under a real mouse: a click anywhere steps through the lines, an answer carries the story
/// on, and the skip button ends the conversation and gives the map back.</summary>
[Collection(TheWindow.Name)]
public sealed class RealWindowDialogTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly CharacterType[] Cast = [CharacterType.Vadud, CharacterType.Zori, CharacterType.Abdu, CharacterType.Shirin];

    private static readonly Utterance[] Lines =
    [
        Line(
            50,
            CharacterType.Zori,
            51,
            "مهمان‌های تازه رسیده‌اند و اتاق‌های ساحلی هنوز آماده نیست. اگر تا غروب کمکمان کنی، شب جشن می‌گیریم!"),
        Line(51, CharacterType.Shirin, 0, "امشب چه بپزیم؟"),
        Line(52, CharacterType.Abdu, 53, "ماهی؟ باز هم ماهی؟"),
        Line(53, CharacterType.Vadud, 0, "ماهی تازه بهترین است."),
    ];

    private readonly GameDriver _game = MapPlayer.Start(20, launch: new LaunchOptions
    {
        SkipsOpening = true,
        MapScene = bindings => bindings
            .Instance(new DialogsContainer(Lines))
            .Instance(new StoryQuestionsData([new(51, "ماهی کبابی", 52, "آش رشته", 0)])),
    });

    private readonly RealScreen _screen;
    private int _finished;

    public RealWindowDialogTests(VirtualDisplay display)
    {
        // Field initialisers run before the constructor body, so _game and its stage already exist
        // here.
        _screen = new RealScreen(display, _game.Stage, "Dialog", new ScreenSize(1280, 720));
    }

    private static UiDialogBoxManager Box => UiDialogBoxManager.Instance!;

    public void Dispose()
    {
        // The screen goes first because it was built on the game's stage.
        _screen.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void TheMouseStepsThroughTheLinesAnswersTheQuestionAndSkipsTheRest()
    {
        PlayUntil(() => TownWiring.Instance is { Setup.IsComplete: true });
        Box.SetDialogs(DialogBoxDatabase.Instance!.GetDialogs(50), false, () => _finished++);
        Box.Open(0.5f);
        PlayUntil(() => Box is { IsChanging: false, CurrentLine.Id: 50 });

        // Anywhere on the map steps on, the card included.
        _screen.Input.Click(new Vector2(400, 300));
        // The answers appear once the question is written out, so the line's id alone would be too
        // early to click one.
        PlayUntil(() => Box.CurrentLine?.Id == 51 && Box.Answer2.IsActive);
        PlayFor(0.3f);
        _screen.Input.Click(Box.Answer1.ScreenBounds.Center);
        PlayUntil(() => Box.CurrentLine?.Id == 52);
        _screen.Input.Click(Box.SkipButton.ScreenBounds.Center);
        PlayUntil(() => _finished == 1);

        PlayFor(0.5f);
        // Half a second after the first callback the count must still be 1, which rules out a late
        // second call.
        Assert.Equal((FlowState.Map, false, 1), (StateManager.Instance!.CurrentState, Box.IsOpen, _finished));
        Assert.True(_game.CanClick(HUDManager.Instance!.buildButton));
    }

    private static Utterance Line(int id, CharacterType speaker, int next, string text) => new(id, speaker, text)
    {
        CharacterTypes = Cast,
        States = [CharacterState.Happy, CharacterState.Like, CharacterState.Thinking, CharacterState.Wonder],
        nextDialogId = next,
    };

    private void PlayFor(float seconds)
    {
        for (var time = 0f; time < seconds; time += 1 / 60f)
            _screen.Loop.PlayFrame(1 / 60f);
    }

    private void PlayUntil(Func<bool> condition)
    {
        // The condition is tested before each frame, so one that already holds plays none. The
        // limit of 2000 frames is about 33 seconds of game time and turns an endless wait into a
        // failure.
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 2000, "What the mouse did never arrived.");
            _screen.Loop.PlayFrame(1 / 60f);
        }
    }
}
