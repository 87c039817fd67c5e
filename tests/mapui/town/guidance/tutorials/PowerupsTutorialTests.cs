/*
 * Opens the pre-level popup at a level that has a hint and checks what can be tapped before,
 * during and after it. OpenPopup prepares a profile that owns the power-ups and has the earlier
 * tutorials done, so the hint is the one lesson left to start. The tests then leave the hint by
 * its button or by the back key, and open the popup again to see whether it returns. The last test
 * takes the tutorials away and plays without them.
 */
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.States;
using Pebblemoor.MapUI.PreLevel;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Town.Guidance.Tutorials;
using TopState = Pebblemoor.Foundation.States.GameState;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

/// <summary>At its power-up's level, the pre-level popup dims itself under a hint at that power-up, which alone can be tapped; the tap
/// arms it and records the hint, while a popup closed another way takes the hint down to come again.</summary>
public sealed class PowerupsTutorialTests
{
    private static readonly string[] Buttons = ["BombBlasterPowerUp", "RainbowPowerUp", "DoubleRocketPowerUp"];

    private static PowerupsTutorial Hints => TutorialManager.Instance!.PowerUps;

    /// <summary>
    /// Returns a running game with the popup open, which the caller must dispose. The second after
    /// the tap lets the popup and its hint come up.
    /// </summary>
    private static GameDriver OpenPopup(int level)
    {
        var game = MapPlayer.Start(level, game =>
        {
            var owned = game.Saved().ResourcesData;
            owned.BombBlasterPowerUpCount = owned.RainbowPowerUpCount = owned.DoubleRocketPowerUpCount = 2;

            // The quiet map counts every tutorial seen: the hints are what is tried here.
            TutorialSaves.SaveDone(
                game, TownTutorial.FirstRun, TownTutorial.Shop, TownTutorial.Quest, TownTutorial.Name, TownTutorial.ItemMovement);
        });
        game.Tap("Play");
        game.Run(1);
        return game;
    }

    private static Button Named(GameDriver game, string name) => (Button)game.Scene.Find(name)!;

    [Theory]
    [InlineData(15, "BombBlasterPowerUp", PowerUpType.BombBlaster, TownTutorial.BombHint)]
    [InlineData(17, "RainbowPowerUp", PowerUpType.Rainbow, TownTutorial.RainbowHint)]
    [InlineData(21, "DoubleRocketPowerUp", PowerUpType.DoubleRocket, TownTutorial.DoubleRocketHint)]
    public void OnlyTheHintedPowerUpCanBeTappedAndItsTapArmsItAndRecordsTheHintForGood(
        int level, string hinted, PowerUpType kind, int number)
    {
        using var game = OpenPopup(level);
        var button = Named(game, hinted);
        var others = Buttons.Where(name => name != hinted).Select(name => Named(game, name)).ToList();

        Assert.True(Hints.TutorialStarted);
        // The hinted button is moved into the overlay while the hint stands, which is how it stays
        // within reach when the rest is covered.
        Assert.True(Hints.overlay.IsActiveInTree && button.IsWithin(Hints.overlay));
        Assert.True(game.CanClick(button));
        Assert.All(others, other => Assert.False(other.IsInteractable));
        // Play is blocked by the cover over it, so the test asks whether a tap gets through and
        // not whether the button is interactable.
        Assert.False(game.CanClick(game.Scene.Find("Start")!), "The popup's play button takes a tap through the hint.");
        Assert.True(TutorialPopUp.Instance!.Panel.IsActiveInTree);

        game.Click(button);
        game.Run(1);

        Assert.True(game.Get<PreLevelData>().IsPowerUpActive[kind]);
        Assert.True(DatabaseTutorial.Instance!.IsDone(number));
        Assert.False(Hints.TutorialStarted || Hints.overlay.IsActiveInTree || TutorialPopUp.Instance.Panel.IsActiveInTree);
        // The button must be back under the popup after the tap, or it would vanish together with
        // the overlay.
        Assert.NotNull(button.FindAbove<LevelStatusPopupController>());
        Assert.All(others, other => Assert.True(other.IsInteractable));
        Assert.True(game.CanClick(game.Scene.Find("Start")!));

        // The popup is closed and opened again in the same game, where a recorded hint must stay
        // away.
        game.Escape();
        game.Tap("Play");
        game.Run(1);
        Assert.False(Hints.TutorialStarted);
    }

    [Fact]
    public void TheBackKeyDuringAHintTakesItDownWithThePopupUnrecordedAndItComesAgain()
    {
        using var game = OpenPopup(15);
        Assert.True(Hints.TutorialStarted);

        game.Escape();
        game.Run(1);

        Assert.False(Hints.TutorialStarted || Hints.overlay.IsActiveInTree || TutorialPopUp.Instance!.Panel.IsActiveInTree);
        // Nothing may remain lifted: a button left in the overlay would outlive its popup.
        Assert.Empty(Hints.overlay.Lifted.Children);
        Assert.False(DatabaseTutorial.Instance!.IsDone(TownTutorial.BombHint));
        game.AssertOnBareMap();
        // The buttons are looked up by name in the whole scene, so this shows that the popup's
        // nodes are gone and not just hidden.
        Assert.All(Buttons, name => Assert.Null(game.Scene.Find(name)));

        game.Tap("Play");
        game.Run(1);
        Assert.True(Hints.TutorialStarted);
        Assert.True(game.CanClick(Named(game, "BombBlasterPowerUp")));
    }

    [Fact]
    public void WithoutTheTownsTutorialsThePopupOpensArmsAndPlaysAsEver()
    {
        using var game = MapPlayer.Start(15);
        TutorialManager.Instance!.Node.Destroy();
        // One frame has to pass after Destroy before the instance is expected to be null.
        game.Step();
        Assert.Null(IPreLevelTutorials.Instance);

        game.Tap("Play");
        game.Run(1);
        // The power-up is tapped and then Start, with no hint in between, and the level must still
        // open.
        game.Tap("BombBlasterPowerUp", "Start");
        game.Run(1);

        Assert.Equal(TopState.CoreGame, game.Get<GameStateManager>().CurrentState);
    }
}
