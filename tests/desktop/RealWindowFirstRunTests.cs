using Pebblemoor.Desktop;
using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.MapUI.Town.UnitMenu;
using Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

namespace Pebblemoor.Tests;

/// <summary>A new profile in a real window, under a real mouse that taps only where the first run points: the film, the boat, the
/// welcome, the resort's first part, the coins and play, into the first level, which it wins, and back to the town.</summary>
/// <remarks>Where the map has no tutorials' conductor of its own, the test puts one in and starts the first run itself, as the
/// conductor does on a new profile.</remarks>
[Collection(TheWindow.Name)]
public sealed class RealWindowFirstRunTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly GameDriver _game = new(playsOpening: true);
    private readonly RealScreen _screen;

    public RealWindowFirstRunTests(VirtualDisplay display)
    {
        _screen = new RealScreen(display, _game.Stage, "First run", new ScreenSize(960, 540));
    }

    public void Dispose()
    {
        _screen.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void ANewPlayerIsTakenFromTheFilmThroughTheBoatAndTheResortIntoTheFirstLevelByTheMouseAlone()
    {
        PlayUntil(() => _game.Scene.Name == "CinematicTrailer", seconds: 30);
        PlayUntil(() => _game.Scene.Name == nameof(GameScene.MainWorld) && TownWiring.Instance is { Setup.IsComplete: true }, 120);
        var tutorial = TutorialManager.Instance?.Node.Get<TutorialLevel0>() is { TutorialStarted: true } running
            ? running
            : FirstRun.Begin(_game);

        TapThroughTheDialogs(() => tutorial.Step == "first bubble", seconds: 60);
        Tap(TutorialPopUp.Instance!.ClickPanel.ScreenBounds.Center, () => tutorial.Step != "first bubble");
        PlayUntil(() => tutorial.Step == "building", seconds: 10);
        Play(0.3f);
        Tap(tutorial.unitMenuPointers[0].ScreenPosition, () => HUDUnitMenu.Instance!.menuDrawer.IsOpen);
        Play(1);
        foreach (var pointer in new[] { 2, 3 })
            Tap(tutorial.unitMenuPointers[pointer].ScreenPosition, () => !tutorial.unitMenuPointers[pointer].IsActive);
        Tap(tutorial.unitMenuPointers[5].ScreenPosition, () => tutorial.Step == "coins");
        var resort = (Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!;
        Assert.True(resort.UnitItem!.UnitItemProperties[0].isUnlocked);

        Tap(TutorialPopUp.Instance.ClickPanel.ScreenBounds.Center, () => tutorial.Step == "play");
        Tap(tutorial.PlayPointer.ScreenPosition, () => _game.MapScreen() == MetaSceneState.LevelStatus);
        Tap(Shown("Start"), () => _game.Scene.Name == nameof(GameScene.CoreGame));

        WinTheLevel(LevelDriver.Open(_game).WaitForBoard());
        _game.WaitFor<WinPopupController>(withinSeconds: 180);
        Tap(Shown("Continue"), () => _game.Scene.Name == nameof(GameScene.MainWorld));
        PlayUntil(() => TownWiring.Instance is { Setup.IsComplete: true }, 60);
        Assert.Equal(2, _game.Saved().CoreGameData.CurrentLevel);
        // Back in the town the shop's lesson leads: its conversation, then the build button alone answers.
        var build = HUDManager.Instance!.buildButton;
        TapThroughTheDialogs(() => _game.CanClick(build), seconds: 20);
        Assert.False(_game.CanClick(_game.Scene.Lookup<MainCanvasController>()!.PlayButton));
    }

    /// <summary>Plays the level's shown moves, then plain matches, each swap as two clicks of the real mouse.</summary>
    private void WinTheLevel(LevelDriver level)
    {
        var (lesson, follower, outcome) = (level.Get<TutorialData>(), new TutorialFollower(level), level.Get<LevelOutcome>());
        var (legalMoves, policy) = (new LegalMoves(level), new GreedyPolicy(level, new Random(1)));
        while (!outcome.IsWon)
        {
            if (lesson.CurrentStepController is { Step.IsInteractable: false } step)
            {
                Tap(Shown("Continue"), () => lesson.CurrentStepController != step);
            }
            else
            {
                var moves = level.Moves > 0 ? legalMoves.Find().FindAll(move => !move.Fires && follower.Allows(move)) : [];
                Assert.NotEmpty(moves);
                var (move, left) = (policy.Choose(moves), level.Moves);
                _screen.Input.Click(level.ScreenPointOf(move.Cell));
                Play(0.3f);
                _screen.Input.Click(level.ScreenPointOf(move.Cell + move.Side));
                PlayWhile(() => level.Moves == left, seconds: 3);
            }

            level.WaitForBoard(unless: () => outcome.IsWon);
        }
    }

    /// <summary>Where the button of that name is, once it can be clicked and has come to rest.</summary>
    private Vector2 Shown(string name)
    {
        Button? Clickable() => _game.Stage.Root.FindAll<Button>().LastOrDefault(button => button.Name == name && _game.CanClick(button));
        PlayUntil(() => Clickable() is not null, seconds: 30);
        Play(1);
        return Clickable()!.ScreenBounds.Center;
    }

    /// <summary>Clicks with the real mouse, again after a while if the game was not ready, until what the click does has come.</summary>
    private void Tap(Vector2 point, Func<bool> done)
    {
        for (var tries = 0; !done(); tries++)
        {
            Assert.True(tries < 5, $"A click at {point} did nothing.");
            _screen.Input.Click(point);
            PlayWhile(() => !done(), seconds: 2);
        }
    }

    /// <summary>Plays on, clicking each line of the dialog box away with the real mouse, until the condition holds.</summary>
    private void TapThroughTheDialogs(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition() && waited < seconds; waited += 0.5f)
        {
            if (UiDialogBoxManager.Instance is { } box && _game.CanClick(box.TapButton))
                _screen.Input.Click(box.TapButton.ScreenBounds.Center);
            Play(0.5f);
        }

        Assert.True(condition(), $"Not within {seconds} s, clicking through the dialogs.");
    }

    private void Play(float seconds) => PlayWhile(() => true, seconds);

    private void PlayUntil(Func<bool> condition, float seconds)
    {
        PlayWhile(() => !condition(), seconds);
        Assert.True(condition(), $"Not within {seconds} s.");
    }

    private void PlayWhile(Func<bool> condition, float seconds)
    {
        for (var frames = 0; frames < seconds / Frame && condition(); frames++)
            _screen.Loop.PlayFrame(Frame);
    }
}
