using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.Guidance;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.MapUI.Town.UnitMenu;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Services.Analytics.Local;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Repairs;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

/// <summary>A new player's first visit on the real map, taken by taps on what the tutorial points at: the boat, the shore, the resort's
/// first part, the coins and play; and a visit cut short after the purchase, which starts again at the coins.</summary>
public sealed class FirstRunTests
{
    [Fact]
    public void ANewPlayerIsLedFromTheBoatToPlayByTappingWhatThePointersShow()
    {
        using var game = FirstRun.OnTheMap();
        var tutorial = FirstRun.Begin(game);
        var camera = game.Scene.Camera;
        var corner = CameraMoveHandler.Instance!.GetMinPositionWithZoom(TutorialLevel0.StartZoom);

        // The map's conductor has started it as the map opened: the boat comes in at the sea's corner, with the HUD put away and the
        // town's input off, and the camera reaches the pier after its wait and its move.
        Assert.Equal("boat", tutorial.Step);
        Assert.Equal(corner, camera.Position, new Near(0.05f));
        Assert.Equal(TutorialLevel0.BoatComing, tutorial.boat!.ClipOn());
        Assert.True(InView(game, tutorial.boat), $"The boat at {tutorial.boat.PositionOf("hull")} is out of view.");
        Assert.False(HUDManager.Instance!.IsActive || game.Scene.Lookup<InputHandler>()!.IsEnabled);
        game.RunUntil(() => tutorial.Step == "shore", withinSeconds: 5 + tutorial.time + 0.1f);
        Assert.Equal(tutorial.cameraFinalpos, camera.Position, new Near(0.05f));
        Assert.True(InView(game, tutorial.boat), "The boat has not come to the pier in view.");

        // Black, the friends on the shore, and the welcome; then Abdu walks off with the camera behind him.
        game.Run(0.4f + 0.5f);
        Assert.Equal(1, HUDManager.Instance.CinematicPanel.Alpha, 0.05f);
        Assert.True(HUDManager.Instance.CinematicPanel.IsActiveInTree);
        game.Run(0.25f + 1.2f);
        Assert.Equal(TutorialLevel0.BoatIdle, tutorial.boat.ClipOn());
        Assert.False(HUDManager.Instance.CinematicPanel.IsActiveInTree);
        Assert.Same(HUDManager.Instance, HUDManager.Instance.CinematicPanel.Parent);
        Assert.Equal(tutorial.VadudSpawnPosition, FirstRun.Of(CharacterType.Vadud).Node.WorldPosition, new Near(0.01f));
        Assert.Equal(tutorial.ZoriSpawnPosition, FirstRun.Of(CharacterType.Zori).Node.WorldPosition, new Near(0.01f));
        FirstRun.TapThroughTheDialogs(game, () => tutorial.Step == "first bubble", withinSeconds: 20);
        Assert.Equal(tutorial.AbduPosition, FirstRun.Of(CharacterType.Abdu).Node.WorldPosition, new Near(0.2f));
        Assert.Equal(tutorial.cameraThirdPos, camera.Position, new Near(0.05f));

        // The first bubble takes a tap; the camera goes to the resort, where only the resort takes a tap.
        game.Click(TutorialPopUp.Instance!.ClickPanel);
        game.RunUntil(() => tutorial.Step == "building", withinSeconds: 5);
        var resort = (Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!;
        game.Run(0.2f);
        game.ClickAt(tutorial.unitMenuPointers[0].ScreenPosition);
        game.Run(1);
        Assert.True(tutorial.buildingClick);
        Assert.Same(resort.UnitItem, Menu.CurrentParts);
        Assert.False(tutorial.unitMenuPointers[0].IsActive || Menu.CancelButton.IsActiveInTree || Menu.openButton.IsActiveInTree);
        AssertClearOf(Menu.TabButtons);

        // The middle style, then the third, each where its pointer shows; then the open button buys the part.
        game.ClickAt(Pointed(tutorial, 2));
        game.Run(0.3f);
        Assert.Equal(FirstRun.Text(104), TutorialPopUp.Instance.Text);
        game.ClickAt(Pointed(tutorial, 3));
        FirstRun.WaitForTheBubbleToFade(game);
        Assert.Equal(("confirm", FirstRun.Text(105)), (tutorial.Step, TutorialPopUp.Instance.Text));
        var coins = game.Saved().ResourcesData.Coins;
        game.ClickAt(Pointed(tutorial, 5));
        game.Run(1);
        Assert.True(resort.UnitItem!.UnitItemProperties[0].isUnlocked);
        Assert.True(tutorial.FlowResumed);
        Assert.Equal(coins - resort.UnitItem.UnitItemProperties[0].RequiredGold, game.Saved().ResourcesData.Coins);
        Assert.Equal("coins", tutorial.Step);
        Assert.True(tutorial.CoinsPointer.IsActive && StageDriver.IsSeen(game.Scene.Lookup<MainCanvasController>()!.CoinBar));
        AssertClearOf([HUDManager.Instance!.buildButton]);

        // The coins bubble takes a tap; then play alone answers, lifted over the overlay, and opens the level's popup.
        game.Click(TutorialPopUp.Instance.ClickPanel);
        FirstRun.WaitForTheBubbleToFade(game);
        Assert.Equal("play", tutorial.Step);
        var play = game.Scene.Lookup<MainCanvasController>()!.PlayButton;
        Assert.True(play.IsWithin(tutorial.overlayPanel));
        Assert.False(game.CanClick(HUDManager.Instance.buildButton));
        AssertClearOf([play, HUDManager.Instance.buildButton]);
        game.ClickAt(tutorial.PlayPointer.ScreenPosition);
        game.Run(1);
        Assert.Equal(MetaSceneState.LevelStatus, game.MapScreen());

        var steps = AnalyticsDatabase.Instance!;
        Assert.True(steps.IsWelcomeDone && steps.IsResortSelected && steps.Variation2Selected && steps.Variation3Selected);
        Assert.True(steps.ResortTickClicked && steps.CoinClicked);
        Assert.False(steps.BuyButtonClickedResort);

        // What the level's popup does as its play button is pressed.
        tutorial.Finish();
        Assert.False(tutorial.TutorialStarted);
        Assert.True(Menu.CancelButton.IsActive);
        Assert.True(play.IsWithin(tutorial.overlayPanel));
    }

    // The hint bubble, its portrait with it, leaves the controls beside what it points at in view.
    private static void AssertClearOf(IEnumerable<Node> controls)
    {
        var bubble = TutorialPopUp.Instance!;
        var portrait = bubble.LeftImage.IsActive ? bubble.LeftImage : bubble.RightImage;
        foreach (var control in controls)
        {
            foreach (var part in new[] { bubble.Panel, portrait })
            {
                Assert.False(
                    part.ScreenBounds.Intersect(control.ScreenBounds) is { IsEmpty: false },
                    $"The bubble's {part.Name} at {part.ScreenBounds} covers {control.Name} at {control.ScreenBounds}.");
            }
        }
    }

    /// <summary>The game killed at the coins step: the purchase is saved and the one-time steps are, so the next visit begins at the
    /// coins, sends none of them again, and can be finished.</summary>
    [Fact]
    public void AGameKilledAtTheCoinsStepStartsAgainAtTheCoinsAndCanBeFinished()
    {
        using var game = FirstRun.OnTheMap();
        var tutorial = FirstRun.Begin(game);
        FirstRun.BuyTheFirstPart(game, tutorial);
        Assert.Equal("coins", tutorial.Step);
        var saved = game.Saved().ResourcesData.Coins;

        using var again = game.Restart(kill: true);
        again.ReachMap();
        var resort = (Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!;
        Assert.True(resort.UnitItem!.UnitItemProperties[0].isUnlocked);
        var sink = again.Get<MemoryAnalyticsSink>();
        sink.Clear();
        var second = FirstRun.Begin(again);

        Assert.Equal("coins", second.Step);
        Assert.True(StageDriver.IsSeen(again.Scene.Lookup<MainCanvasController>()!.CoinBar));
        Assert.Null(second.boat);
        Assert.True(HUDManager.Instance!.IsActive);
        again.Click(TutorialPopUp.Instance!.ClickPanel);
        FirstRun.WaitForTheBubbleToFade(again);
        Assert.Equal("play", second.Step);
        again.ClickAt(second.PlayPointer.ScreenPosition);
        again.Run(1);
        Assert.Equal(MetaSceneState.LevelStatus, again.MapScreen());
        Assert.Equal(saved, again.Saved().ResourcesData.Coins);
        Assert.DoesNotContain(sink.Records, record => record.Brief().Contains("Welcome", StringComparison.Ordinal));
        Assert.Contains(sink.Records, record => record.Brief().Contains("Select_Coin", StringComparison.Ordinal));
    }

    /// <summary>Taps that come twice count once: a second tap on the building leaves the middle style's hint up, and a double tap on
    /// the open button buys the part and reports it once.</summary>
    [Fact]
    public void ASecondTapOnTheBuildingOrOnTheOpenButtonDoesNothingMore()
    {
        using var game = FirstRun.OnTheMap(start => start.Saved().ResourcesData.Coins = 5000);
        var tutorial = FirstRun.Begin(game);
        FirstRun.ToTheBuilding(game, tutorial);
        var building = tutorial.unitMenuPointers[0].ScreenPosition;
        game.ClickAt(building);
        game.Run(1);
        game.ClickAt(building);
        game.Run(1);
        Assert.Equal(FirstRun.Text(103), TutorialPopUp.Instance!.Text);

        game.ClickAt(Pointed(tutorial, 2));
        game.Run(0.3f);
        game.ClickAt(Pointed(tutorial, 3));
        game.Run(0.3f);
        var (coins, sink) = (game.Saved().ResourcesData.Coins, game.Get<MemoryAnalyticsSink>());
        sink.Clear();
        // The open button is pressed twice while the middle hint still fades out, before the confirm bubble comes in.
        var open = Pointed(tutorial, 5);
        game.ClickAt(open);
        game.Run(0.1f);
        game.ClickAt(open);
        game.Run(1);

        var price = ((Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!).UnitItem!.UnitItemProperties[0].RequiredGold;
        Assert.Equal(coins - price, game.Saved().ResourcesData.Coins);
        Assert.Equal(("coins", FirstRun.Text(106)), (tutorial.Step, TutorialPopUp.Instance.Text));
        Assert.Single(sink.Records, record => record.Brief().Contains("ConfirmButton_New", StringComparison.Ordinal));
    }

    /// <summary>However quickly the styles and the open button follow the tap on the building, even before the building's bubble has
    /// faded out, the part is bought and the coins come next.</summary>
    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(0.3f, 0.05f)]
    public void APlayerQuickOnTheStylesAndTheOpenButtonStillReachesTheCoins(float afterTheBuilding, float between)
    {
        using var game = FirstRun.OnTheMap();
        var tutorial = FirstRun.Begin(game);
        FirstRun.ToTheBuilding(game, tutorial);
        game.ClickAt(tutorial.unitMenuPointers[0].ScreenPosition);
        game.Run(afterTheBuilding);
        foreach (var button in new[] { Menu.buttons[1].button, Menu.buttons[2].button, Menu.openButton })
        {
            game.ClickAt(button.ScreenBounds.Center);
            game.Run(between);
        }

        game.RunUntil(() => tutorial.Step == "coins", withinSeconds: 5);
        Assert.True(((Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!).UnitItem!.UnitItemProperties[0].isUnlocked);
        Assert.Equal(FirstRun.Text(106), TutorialPopUp.Instance!.Text);
    }

    private static HUDUnitMenu Menu => HUDUnitMenu.Instance!;

    private static bool InView(GameDriver game, Rig boat) => game.Scene.Camera.ViewBounds.Contains(boat.PositionOf("hull"));

    private static Vector2 Pointed(TutorialLevel0 tutorial, int pointer)
    {
        Assert.True(tutorial.unitMenuPointers[pointer].IsActive, $"Pointer {pointer} is not shown.");
        return tutorial.unitMenuPointers[pointer].ScreenPosition;
    }
}

/// <summary>Puts the tutorials' conductor into the map, as the guidance's wiring will, and starts the first run on it.</summary>
internal static class FirstRun
{
    /// <summary>The first run's seven bubbles and its two welcome conversations, each line saying its id.</summary>
    public static LaunchOptions WithLines { get; } = new()
    {
        Overrides = bindings => bindings.Instance(new DialogsContainer(
        [
            .. Enumerable.Range(101, 7).Select(id => Line(id, CharacterType.Zori, 0)),
            Line(140, CharacterType.Vadud, 141), Line(141, CharacterType.Zori, 142), Line(142, CharacterType.Abdu, 0),
            Line(157, CharacterType.Abdu, 143), Line(143, CharacterType.Vadud, 144), Line(144, CharacterType.Zori, 0),
        ])),
    };

    public static string Text(int id) => $"line {id}";

    /// <summary>A new player's first map: the other popups are quiet, and no tutorial is done yet.</summary>
    public static GameDriver OnTheMap(Action<GameDriver>? prepare = null) => MapPlayer.Start(1, game =>
    {
        TutorialSaves.SaveDone(game);
        prepare?.Invoke(game);
    }, launch: WithLines);

    /// <summary>The first-run tutorial of the map's conductor, started if the conductor has not started it.</summary>
    public static TutorialLevel0 Begin(GameDriver game)
    {
        var tutorial = TutorialManager.Instance!.Level0;
        if (!tutorial.TutorialStarted)
            tutorial.StartLevel();
        game.Step();
        return tutorial;
    }

    private static Utterance Line(int id, CharacterType speaker, int next) => new(id, speaker, Text(id)) { nextDialogId = next };

    public static Character Of(CharacterType type) =>
        Stage.Current.Scenes.Scene.FindAll<Character>()
            .Single(character => character.characterType == type && character.Node.IsActiveInTree);

    /// <summary>Plays on, tapping each line of the dialog box away as a player would, until the condition holds.</summary>
    public static void TapThroughTheDialogs(GameDriver game, Func<bool> condition, float withinSeconds)
    {
        for (var waited = 0f; !condition(); waited += 0.25f)
        {
            if (waited > withinSeconds)
                throw new HarnessException($"Not within {withinSeconds} s, tapping through the dialogs.");
            if (UiDialogBoxManager.Instance is { } box && game.CanClick(box.TapButton))
                game.Click(box.TapButton);
            game.Run(0.25f);
        }
    }

    /// <summary>A closed bubble fades out before the next step, which its close calls, begins.</summary>
    public static void WaitForTheBubbleToFade(GameDriver game) => game.Run(TutorialPopUp.Instance!.changeTime + 0.1f);

    /// <summary>From the boat to the bubble at the building.</summary>
    public static void ToTheBuilding(GameDriver game, TutorialLevel0 tutorial)
    {
        TapThroughTheDialogs(game, () => tutorial.Step == "first bubble", withinSeconds: 60);
        game.Click(TutorialPopUp.Instance!.ClickPanel);
        game.RunUntil(() => tutorial.Step == "building", withinSeconds: 5);
        game.Run(0.2f);
    }

    /// <summary>From the boat to the purchase, the taps made where the pointers show.</summary>
    public static void BuyTheFirstPart(GameDriver game, TutorialLevel0 tutorial)
    {
        ToTheBuilding(game, tutorial);
        game.ClickAt(tutorial.unitMenuPointers[0].ScreenPosition);
        game.Run(1);
        foreach (var pointer in new[] { 2, 3, 5 })
        {
            game.ClickAt(tutorial.unitMenuPointers[pointer].ScreenPosition);
            game.Run(0.5f);
        }

        game.Run(1);
    }
}
