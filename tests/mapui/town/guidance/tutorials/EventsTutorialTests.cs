/*
 * Plays the parrot event's lesson on the real map, from the raised rope to the saved flag that
 * ends it. The shared game opens with the event running and the lesson not done, and the
 * constructor runs it until the lesson has started. The lesson then moves with the player: the jar
 * opens the popup, and each tap on the dimming shows the next text. Other tests start their own
 * game where a popup, a late event or the birds' scene must hold the lesson back. The lesson
 * counts as done only after its last tap, so one cut short returns at the next visit.
 */
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Town.Guidance.Scenes;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Tests.MapUI.Town.Guidance.Scenes;
using Pebblemoor.Town.Guidance.Scenes;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

/// <summary>The first time the parrot's event runs, the rope drops, rises above a dimming with a hand at the jar, and the jar's popup
/// is explained in four more taps on the dimming; the saved event record then says that it is done.</summary>
public sealed class EventsTutorialTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own map; the field is set
    /// before the constructor's body runs it.
    /// </summary>
    private readonly GameDriver _game = MapPlayer.Start(12, game =>
    {
        game.EnterParrotEvent(step: 2, iteration: 1);
        game.Saved().ProgressionEventsData.IsParrotEventTutorialDone = false;
    });

    public EventsTutorialTests() => _game.Run(1.5f);

    private static EventsTutorial Tutorial => TutorialManager.Instance!.Events;

    private static TutorialPopUp Bubble => TutorialPopUp.Instance!;

    /// <summary>
    /// Searches the shared game only. Tests with a game of their own must look the rope up in that
    /// one.
    /// </summary>
    private RopeController Rope => _game.Scene.Find<RopeController>()!;

    /// <summary>
    /// Null while the popup is closed, which the tests use to tell whether a tap opened it.
    /// </summary>
    private ParrotProgressionEventController? Popup => _game.Find<ParrotProgressionEventController>();

    public void Dispose() => _game.Dispose();

    // Every tutorial's pointing hands that are up, wherever they hang.
    private List<TutorialPointer> Hands() => _game.Stage.Root.FindAll<TutorialPointer>().FindAll(hand => hand.IsActiveInTree);

    [Fact]
    public void APopupThatTheMapOpensAsTheRopeDropsIsLeftAloneAndTheLessonBeginsOnTheBareMapWithTheJarToPress()
    {
        using var game = MapPlayer.Start(12, map =>
        {
            map.EnterParrotEvent(step: 2, iteration: 1);
            map.Saved().ProgressionEventsData.IsParrotEventTutorialDone = false;
            // Makes the treasure popup due as the rope drops, so the lesson has to wait for it to
            // be closed.
            map.Saved().GameData.LastShownIslandTreasurePopupLevelNumber = 0;
        });
        game.Run(3);
        Assert.Equal(MetaSceneState.IslandTreasurePopup, game.MapScreen());
        Assert.False(Tutorial.TutorialStarted);

        game.Tap("Continue");
        game.Run(1.1f);
        Assert.True(Tutorial.TutorialStarted);
        Assert.True(game.CanClick(game.Scene.Find<RopeController>()!.Parrot.Button));
    }

    [Fact]
    public void AnEventThatBeginsAfterTheRopeHasDroppedIsExplainedAtTheNextVisitWhenTheRopeHangsItsJar()
    {
        // The map announces the event only once the rope, which then hung the chest alone, has begun to drop.
        using var game = MapPlayer.Start(29, map =>
        {
            // With the event not yet announced, the rope is built without its jar, and announcing
            // it later in the visit does not add one.
            map.Get<CoreMetaData>().IsParrotProgressionEventShown = false;
            map.Saved().ProgressionEventsData.IsParrotEventTutorialDone = false;
        });
        var rope = game.Scene.Find<RopeController>()!;
        Assert.True(rope.IsActive && !rope.Parrot.IsActive);
        game.Run(3);
        Assert.Equal(MetaSceneState.ParrotProgressionEvent, game.MapScreen());

        game.Tap("Continue");
        game.Run(3);
        // The event is running and the map is bare, yet the lesson must wait, since it would have
        // no jar to point at.
        Assert.False(Tutorial.TutorialStarted, "The lesson points at a jar that the rope does not hang.");
        game.AssertOnBareMap();

        // Loading the map again builds a new rope, this time with the jar.
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.Step(2);
        game.ReachMap();
        game.Run(3);
        Assert.True(Tutorial.TutorialStarted);
        Assert.True(game.CanClick(game.Scene.Find<RopeController>()!.Parrot.Button));
    }

    [Fact]
    public void TheBirdsSceneDueOnTheSameVisitTakesItsTouchFirstAndTheLessonFollowsOnTheBareMap()
    {
        using var game = MapPlayer.Start(12, map =>
        {
            map.EnterParrotEvent(step: 2, iteration: 1);
            map.Saved().ProgressionEventsData.IsParrotEventTutorialDone = false;
            // Marks the birds' scene as not played, so it and the lesson are due on the same
            // visit.
            map.Saved().SetText(ScenarioDatabase._preferenceKeyScenario, """{"Scenario Id":[false]}""");
        });
        game.Run(3);
        var birds = ScenarioManager.Instance!.RuzoZideScenario;
        Assert.True(birds.ScenarioStarted && birds.overlayPanel!.IsActiveInTree);
        Assert.False(Tutorial.TutorialStarted, "The lesson dims the map over the birds' dimming, which outlasts it with nothing to tap.");
        var touch = birds.overlayPanel.Find("BirdsTouch")!;
        Assert.True(StageDriver.IsSeen(touch), "The birds' dimming waits for a touch that nothing on the screen asks for.");

        // Taps the middle of the visible prompt, as a player would, instead of pressing the
        // overlay's button directly.
        game.ClickAt(touch.ScreenBounds.Center);
        Conversations.TapThrough(game, over: () => !birds.ScenarioStarted);
        Conversations.ExcuseMissingLines(game);
        // Leaves time for the birds' overlay to go and for the lesson to start after it.
        game.Run(1.5f);
        Assert.False(birds.ScenarioStarted || birds.overlayPanel.IsActiveInTree);
        Assert.True(Tutorial.TutorialStarted);
        Assert.True(game.CanClick(game.Scene.Find<RopeController>()!.Parrot.Button));
    }

    [Fact]
    public void TheJarOpensThePopupAndFourTapsOnTheDimmingWalkThroughItToTheEnd()
    {
        Assert.True(Tutorial.TutorialStarted);
        // The rope is moved under the dimming overlay to stay bright and clickable. Assert.Single
        // returns the one hand found, so a single expression checks both the number of hands and
        // which one it is.
        Assert.True(Rope.IsWithin(Tutorial.blurOverlay) && Assert.Single(Hands()) == Tutorial.customPointer);
        Assert.False(StageDriver.IsSeen(Bubble.TouchScreenText), "The bubble asks for a touch anywhere where only the jar goes on.");
        Assert.True(_game.CanClick(Rope.Parrot.Button));
        // The chest is raised along with the jar, so its button is switched off for this step; it
        // works again once the rope is back in place.
        Assert.False(Rope.Chest.Button.IsInteractable);
        Assert.False(_game.CanClick(_game.Scene.Find("Settings")!), "The map's HUD takes a tap through the dimming.");

        _game.Click(Rope.Parrot.Button);
        _game.Run(1);
        Assert.NotNull(Popup);
        Assert.False(Rope.IsWithin(Tutorial.blurOverlay));
        Assert.True(Rope.Chest.Button.IsInteractable);
        Assert.Equal(Tutorial.step2Dialog, Bubble.Text);
        Assert.False(_game.CanClick(Popup.Find("Continue")!), "The popup takes a tap through the dimming.");
        Assert.False(_game.CanClick(Bubble.ClickPanel));

        Assert.Empty(Hands());
        Assert.True(StageDriver.IsSeen(Bubble.TouchScreenText), "The dimming takes the tap, and nothing says so.");

        // A hand at the second step's jar and one at the third's, both on the screen.
        _game.Click(Tutorial.blurOverlay.Button);
        Assert.Equal(Tutorial.step3Dialog, Bubble.Text);
        // This step swaps the first dimming for the second, which therefore takes the next tap.
        Assert.True(Tutorial.overlay.IsActiveInTree && !Tutorial.blurOverlay.IsActiveInTree);
        // One frame passes before the hands are counted, here and after the next tap.
        _game.Step();
        Assert.Equal(2, Hands().Count);
        (Node Jar, TutorialPointer Hand)[] pointed =
            [(Popup.jar2Position!, Tutorial.customPointer), (Popup.jar3Position!, Tutorial._customPointer2)];
        foreach (var (jar, hand) in pointed)
        {
            Assert.InRange(Vector2.Distance(jar.ScreenPosition, hand.ScreenPosition), 0, 0.01f);
            // The overlay's button serves as the measure of the screen: a jar outside its bounds
            // would put the hand out of view.
            Assert.True(Tutorial.overlay.Button.ScreenBounds.Contains(jar.ScreenPosition), "The hand points off the screen.");
        }

        // The second of the four taps; the lesson then goes back to the first dimming for the last
        // two.
        _game.Click(Tutorial.overlay.Button);
        Assert.Equal(Tutorial.step4Dialog, Bubble.Text);
        _game.Step();
        Assert.Empty(Hands());
        Assert.True(StageDriver.IsSeen(Bubble.TouchScreenText));
        _game.Click(Tutorial.blurOverlay.Button);
        Assert.Equal(Tutorial.step5Dialog, Bubble.Text);
        // Three taps are not enough to record the lesson; the flag is set only by the fourth.
        Assert.False(_game.Saved().ProgressionEventsData.IsParrotEventTutorialDone);

        _game.Click(Tutorial.blurOverlay.Button);
        _game.Run(1);
        Assert.True(_game.Saved().ProgressionEventsData.IsParrotEventTutorialDone);
        Assert.False(Tutorial.TutorialStarted || Tutorial.blurOverlay.IsActiveInTree || Bubble.Panel.IsActiveInTree);
        // The popup outlives the lesson, so it still has to be closed to reach the bare map.
        _game.Tap("Continue");
        _game.AssertOnBareMap();
    }

    /// <summary>
    /// With 0, 1 or 2 taps the popup closes at the second, third or fourth text, which covers both
    /// dimmings and the step with two hands.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ThePopupClosedByTheBackKeyBeforeTheEndTakesTheLessonDownAndItComesAgainAtTheNextVisit(int taps)
    {
        _game.Click(Rope.Parrot.Button);
        _game.Run(1);
        // Picks whichever dimming is up: the first tap goes to blurOverlay, which brings up
        // overlay, and the second goes to that.
        for (var tap = 0; tap < taps; tap++)
            _game.Click((Tutorial.overlay.IsActiveInTree ? Tutorial.overlay : Tutorial.blurOverlay).Button);

        _game.Escape();
        _game.Run(1);
        Assert.Null(Popup);
        Assert.False(Tutorial.TutorialStarted || Tutorial.blurOverlay.IsActiveInTree || Tutorial.overlay.IsActiveInTree);
        Assert.Empty(Hands());
        Assert.False(Bubble.Panel.IsActiveInTree);
        // The flag is still false, which is why the map loaded below starts the lesson again from
        // the jar.
        Assert.False(_game.Saved().ProgressionEventsData.IsParrotEventTutorialDone);
        _game.AssertOnBareMap();

        _game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        _game.Step(2);
        _game.ReachMap();
        _game.Run(1.5f);
        Assert.True(Tutorial.TutorialStarted);
        Assert.True(_game.CanClick(Rope.Parrot.Button));
    }

    [Fact]
    public void AJarTapSwallowedByThePauseAfterAnotherClickLeavesTheJarRaisedForAnother()
    {
        // A button on a layer and at a place of its own, so that clicking it touches nothing of
        // the lesson.
        var other = _game.Scene.Add(new Canvas(SortingLayer.System)).Add(new Button("Other") { Size = new(80), Position = new(800, 0) });
        _game.Get<UIEventManager>().SetButtonListener(other, () => { });

        // No time runs between the two clicks, so the jar's falls within the pause that the first
        // one starts.
        _game.Click(other);
        _game.Click(Rope.Parrot.Button);
        _game.Run(1);
        Assert.Null(Popup);
        // The rope must stay raised after the lost tap. Had the lesson lowered it on the click
        // alone, the player would have no jar to press.
        Assert.True(Rope.IsWithin(Tutorial.blurOverlay) && _game.CanClick(Rope.Parrot.Button));

        // The second that has run outlasts the pause, so this click opens the popup and the lesson
        // goes on as usual.
        _game.Click(Rope.Parrot.Button);
        _game.Run(1);
        Assert.NotNull(Popup);
        Assert.Equal(Tutorial.step2Dialog, Bubble.Text);
        Assert.False(Rope.IsWithin(Tutorial.blurOverlay));
    }
}
