/*
 * Checks when the birds' scene starts, how it plays and that it does not start again once
 * recorded. Most tests write the scene's saved flag as not played before the map opens, then let
 * the map or an explicit Setup start it. The tap on the overlay moves it on to its conversation,
 * whose end seats the birds and saves the flag. The last test uses a population fixture instead,
 * to watch the birds before and after they are let go.
 */
using Pebblemoor.Tests.Town.Inhabitants.Population;
using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Scenes;

/// <summary>The two birds' scene: due from the first visit at which Ruzo sits in the town, played on a tap, and recorded as played.
/// </summary>
public sealed class BirdSceneTests
{
    /// <summary>
    /// The save key under which the flag is stored as a JSON list with one entry, false until the
    /// scene has played.
    /// </summary>
    private const string Ids = ScenarioDatabase._preferenceKeyScenario;

    // The camera and the zoom, the wait and the fades.
    private const float ToTheEnd = RuzoZideScenario.cameraMovementTime + 0.4f + 0.5f + 0.25f + 0.5f + 0.1f;

    /// <summary>
    /// Looked up at each use, so after a map load it gives the new visit's scene.
    /// </summary>
    private static RuzoZideScenario Scene => ScenarioManager.Instance!.RuzoZideScenario;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AtRuzosFirstVisitATapPlaysTheSceneWithZideOnlyIfTheOfferIsBoughtOutAndRecordsItPlayed(bool boughtOut, bool zideSits)
    {
        using var game = MapPlayer.Start(11, prepare: map =>
        {
            map.Saved().SetText(Ids, """{"Scenario Id":[false]}""");
            map.Saved().LiveOpsData.RuzoIsAllPackagesPurchased = boughtOut;
        });
        ScenarioManager.Instance!.Setup();
        game.Step(2);
        Assert.True(Scene.ScenarioStarted);
        Assert.True(Scene.overlayPanel!.IsActive);

        game.Click(Scene.overlayPanel.Button);
        // The wait is the camera's travel plus 1.75 seconds: 0.4 + 0.5 + 0.25 + 0.5, and 0.1 to
        // spare.
        game.Run(ToTheEnd);
        AssertPerchShowsAboveTheDialogBox(game);
        // The conversation may have no lines to show, so the end of the scene also stops the wait.
        Conversations.TapThrough(game, over: () => !Scene.ScenarioStarted);
        Conversations.ExcuseMissingLines(game);
        game.Run(0.5f);
        var ruzo = PopulationManager.Instance!.GetBird(Animal.BirdType.Ruzo)!;
        Assert.Equal(Scene.RuzoSpawnPosition!.WorldPosition, ruzo.Node.WorldPosition);
        // Without Zide the left side is null, which equals no position, so the comparison gives
        // false instead of throwing.
        Assert.Equal(zideSits, PopulationManager.Instance.GetBird(Animal.BirdType.Zide)?.Node.WorldPosition
            == Scene.ZideSpawnPosition!.WorldPosition);
        Assert.False(Scene.ScenarioStarted || Scene.overlayPanel.IsActive);
        Assert.True(Scene.isComplete);
        Assert.Equal("""{"Scenario Id":[true]}""", game.Saved().GetText(Ids));

        // A new visit reads the flag saved as true, so the same Setup that started the scene now
        // leaves it alone.
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.Step(2);
        ScenarioManager.Instance!.Setup();
        game.Step(2);
        Assert.False(Scene.ScenarioStarted);
    }

    [Fact]
    public void APopupThatTheMapOpensAsTheSceneBecomesDueIsLeftAloneAndTheSceneBeginsWhenTheMapIsBareAgain()
    {
        using var game = MapPlayer.Start(11, prepare: map =>
        {
            map.Saved().SetText(Ids, """{"Scenario Id":[false]}""");
            // Zero makes the treasure popup due on this visit too, so both compete for the map.
            map.Saved().GameData.LastShownIslandTreasurePopupLevelNumber = 0;
        });
        game.Run(3);
        Assert.Equal(MetaSceneState.IslandTreasurePopup, game.MapScreen());
        Assert.False(Scene.ScenarioStarted || Scene.overlayPanel!.IsActive);

        game.Tap("Continue");
        game.Run(1.1f);
        Assert.Equal(MetaSceneState.Default, game.MapScreen());
        Assert.True(Scene.ScenarioStarted && Scene.overlayPanel!.IsActive);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void TheSceneIsDueOnlyOnceRuzoSitsInTheTown(int level, bool due)
    {
        // Levels 10 and 11 are the two sides of the boundary; the saved flag is the same for both.
        using var game = MapPlayer.Start(level, prepare: map => map.Saved().SetText(Ids, """{"Scenario Id":[false]}"""));
        ScenarioManager.Instance!.Setup();
        game.Step(2);
        Assert.Equal(due, Scene.ScenarioStarted);
    }

    [Fact]
    public void BirdsSeatedBeforeTheScenePlaysSitUntilItHasAndThenWander()
    {
        using var town = new PopulationFixture(["www", "www", "www"], level: 11);
        town.Neighbours.IsBirdSceneDone = false;
        town.Neighbours.AddBird("Ruzo", town.Game.Scene, [Vector2.Zero, new Vector2(20, 0)]);
        town.BuildRoads();
        // The silence means something because the same 40 seconds are enough for Ruzo to speak
        // once the birds may wander.
        town.Game.Run(40);
        Assert.DoesNotContain(town.Neighbours.Calls, call => call.StartsWith("says Ruzo", StringComparison.Ordinal));

        town.Population.LetBirdsWander();
        town.Game.RunUntil(() => town.Neighbours.Calls.Exists(call => call.StartsWith("says Ruzo", StringComparison.Ordinal)), 40);
    }

    // The bird that the conversation speaks of shows in the view's upper part, between the HUD's bars and the dialog box.
    private static void AssertPerchShowsAboveTheDialogBox(GameDriver game)
    {
        // With a view 24 high centred on 0, the perch must lie between 3 (24 / 8 above the centre)
        // and 8 (24 / 6 below the top).
        var view = game.Scene.Camera.ViewBounds;
        var perch = Scene.RuzoSpawnPosition!.WorldPosition;
        var height = view.Size.Y;
        Assert.True(
            perch.X > view.Min.X && perch.X < view.Max.X && perch.Y > view.Center.Y + height / 8 && perch.Y < view.Max.Y - height / 6,
            $"Ruzo's perch at {perch} is not in the upper part of the view {view}.");
    }
}
