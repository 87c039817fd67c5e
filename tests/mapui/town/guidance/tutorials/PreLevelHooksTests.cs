using Pebblemoor.Foundation.States;
using Pebblemoor.MapUI.PreLevel;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Services.Analytics.Local;
using TopState = Pebblemoor.Foundation.States.GameState;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

/// <summary>The pre-level popup tells the town's tutorials of its power-ups as it is made, of its opening once it has opened, of Play
/// while the first-run tutorial leads to it, and of its closing.</summary>
public sealed class PreLevelHooksTests
{
    [Fact]
    public void ThePopupTellsTheTutorialsOfItsButtonsItsOpeningPlayDuringTheFirstRunAndItsClosing()
    {
        using var game = MapPlayer.Start(9);
        TutorialManager.Instance!.Node.Destroy();
        game.Step();
        var tutorials = game.Scene.Add(new TutorialsRecorder());

        game.Tap("Play");
        Assert.Equal(["power-ups BombBlasterPowerUp RainbowPowerUp DoubleRocketPowerUp", "opened at 9"], tutorials.Told);
        game.Escape();
        Assert.Equal("closing", tutorials.Told[^1]);

        tutorials.FirstRunTutorialStarted = true;
        var reports = game.Get<MemoryAnalyticsSink>();
        reports.Clear();
        game.Tap("Play", "Start");
        Assert.Contains("first run finished", tutorials.Told);
        Assert.Contains(reports.Records, record => record.Brief().Contains("Match3Level01_Info_Play", StringComparison.Ordinal));
        Assert.Equal(TopState.CoreGame, game.Get<GameStateManager>().CurrentState);
    }

    /// <summary>Stands in for the town's tutorials, and writes down what it is told.</summary>
    private sealed class TutorialsRecorder : Node, IPreLevelTutorials
    {
        public List<string> Told { get; } = [];

        public bool FirstRunTutorialStarted { get; set; }

        public void FinishFirstRun() => Told.Add("first run finished");

        public void RegisterPowerUps(Button bomb, Button rainbow, Button doubleRocket) =>
            Told.Add($"power-ups {bomb.Name} {rainbow.Name} {doubleRocket.Name}");

        public void StartPowerUpHints(int currentLevel) => Told.Add($"opened at {currentLevel}");

        public void PreLevelPopupClosing() => Told.Add("closing");
    }
}
