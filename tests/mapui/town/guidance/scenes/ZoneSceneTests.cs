/*
 * Follows the zone-3 scene from its start to the moment the map is free again. The first two tests
 * restart a small saved town with a two-line story and check how the scene orders itself with the
 * offer of a new area. The other two start the scene by hand on the full map, to check its
 * characters and its effect on a hint bubble. The scene ends in two stages: it is over and saved
 * soon after the last line, but its overlay stays up for the Clearing time.
 */
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Scenes;

/// <summary>The zone-3 scene: before zone 3's first area at a level-up to 18, alone at a visit at 18, and with the town's own cast.
/// </summary>
public sealed class ZoneSceneTests
{
    // From the conversation's end: the wait, the fades and the wait under the black.
    private const float Clearing = 1 + 0.5f + 0.25f + 0.5f + 0.5f + 0.1f;

    /// <summary>
    /// Read through the manager at each use, so it follows whichever town was started last.
    /// </summary>
    private static ScenarioZone3 Scene => ScenarioManager.Instance!.Zone3;

    [Fact]
    public void ALevelUpToEighteenPlaysTheSceneAndOffersZoneThreesFirstAreaOnlyWhenItHasCleared()
    {
        // Areas 1 to 9 are open, so area 10 is the next to offer. The first town only writes the
        // save that the second starts from.
        using var first = new ZoneTown(more: Story).SaveAt(17, [.. Enumerable.Range(1, 9)]);
        using var town = first.Restart().SetUp();

        town.GainTo(18);
        Assert.True(Scene.ScenarioStarted);
        Assert.True(Scene.overlayPanel!.IsActive);
        Assert.Equal(["line 180", "line 181"], Conversations.TapThrough(town.Game));
        town.Game.Run(0.5f);
        Assert.False(Scene.ScenarioStarted);
        // The third entry is this scene's. It is saved while the overlay is still up, and the
        // unlock button must stay hidden until that has gone.
        Assert.Equal("""{"Scenario Zones":[true,false,true]}""", town.Game.SavedText(ScenarioDatabase._preferenceKey));
        Assert.False(town.UnlockButton.IsActive);
        Assert.True(Scene.overlayPanel.IsActive);

        // Clearing adds up to 2.85 seconds, the last 0.1 being a margin.
        town.Game.Run(Clearing);
        Assert.False(Scene.overlayPanel.IsActive);
        Assert.True(town.UnlockButton.IsActive);
        town.Game.Click(town.UnlockButton);
        Assert.Contains(10, town.Saved.GetUnlockedSegments());
    }

    [Fact]
    public void AVisitAtEighteenWhoseSceneNeverEndedPlaysItWithNothingToOpenAfterIt()
    {
        // Area 10 is already open here, so the scene has no offer to make when it ends.
        using var first = new ZoneTown(more: Story).SaveAt(18, [.. Enumerable.Range(1, 10)]);
        using var town = first.Restart().SetUp();

        ScenarioManager.Instance!.Setup();
        Assert.True(Scene.ScenarioStarted);
        Conversations.TapThrough(town.Game);
        town.Game.Run(0.5f + Clearing);
        Assert.True(Scene.isComplete);
        Assert.False(town.UnlockButton.IsActive);
        Assert.False(Scene.overlayPanel!.IsActive);

        // Played now, it starts no more, and whoever waits for it goes on at once.
        ScenarioManager.Instance.Setup();
        Assert.False(Scene.ScenarioStarted);
        var ran = false;
        // Subscribing after the end must run the action at once, or a late caller would wait for
        // good.
        Scene.SubscribeOnComplete(() => ran = true);
        Assert.True(ran);
    }

    [Fact]
    public void TheSceneTakesZoriAndVadudWhoWalkTheTownInsteadOfSecondOnesAndSendsThemBackToTheirWalk()
    {
        using var game = MapPlayer.Start(8);
        var population = PopulationManager.Instance!;
        var zori = population.GetCharacter(CharacterType.Zori)!;
        var vadud = population.GetCharacter(CharacterType.Vadud)!;
        // Counted before the scene, so a second Zori or Vadud would show as a higher number.
        var spawned = population.characters.Count;
        var play = game.Get<MainCanvasController>().PlayButton;

        // Started directly, because level 8 is below the scene's own level of 18.
        Scene.StartScenario();
        Assert.False(play.IsInteractable);
        game.Run(ScenarioZone3.cameraMovementTime + 0.4f + 0.6f);
        Assert.Equal([vadud, zori], Scene.characters);
        Assert.Equal(spawned, population.characters.Count);
        Assert.Equal(ScenarioZone3.ZoriSpawnPosition, zori.Node.WorldPosition);
        Assert.Equal(ScenarioZone3.VadudSpawnPosition, vadud.Node.WorldPosition);

        // This map may have no lines for the scene, so its end also stops the wait.
        Conversations.TapThrough(game, over: () => !Scene.ScenarioStarted);
        Conversations.ExcuseMissingLines(game);
        game.Run(0.5f);
        Assert.False(Scene.ScenarioStarted);
        Assert.True(play.IsInteractable);
        game.Run(Clearing);
        Assert.True(zori.Node.IsActive && vadud.Node.IsActive);
        // Having left the scene's spot shows that Zori is walking again, not merely visible.
        Assert.NotEqual(ScenarioZone3.ZoriSpawnPosition, zori.Node.WorldPosition);
        Assert.False(HUDManager.Instance!.CinematicPanel.IsActive);
    }

    /// <summary>The scene's end takes down a hint bubble that is up, and leaves alone one that closed before, whose step ran then.
    /// </summary>
    [Fact]
    public void TheEndOfTheSceneRunsNoStepOfABubbleClosedEarlierInTheVisit()
    {
        using var game = MapPlayer.Start(8);
        var bubble = TutorialPopUp.Instance!;
        var steps = 0;
        bubble.Setup("یک", Vector2.Zero, TutorialPopUp.Side.Left, onClose: () => steps++);
        bubble.Open();
        game.Run(1);
        // Closing the bubble runs its step once. The scene's end must not run it again, so the
        // count stays at 1.
        bubble.Close();
        game.Run(1);
        Assert.Equal(1, steps);

        Scene.StartScenario();
        Conversations.TapThrough(game, over: () => !Scene.ScenarioStarted);
        Conversations.ExcuseMissingLines(game);
        game.Run(0.5f + Clearing);
        Assert.True(Scene.isComplete);
        Assert.Equal(1, steps);
    }

    private static void Story(Bindings scene) => scene
        .Instance(new DialogsContainer([Line(180, 181), Line(181, 0)]))
        .Single<DialogBoxDatabase>()
        .Single<UiDialogBoxManager>()
        .Single<ScenarioDatabase>();

    /// <summary>
    /// A next id of 0 ends the conversation.
    /// </summary>
    private static Utterance Line(int id, int next) => new(id, CharacterType.Zori, $"line {id}") { nextDialogId = next };
}
