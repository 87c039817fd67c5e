/*
 * Drives quests on a running map and checks what the player would see and what is saved. Each test
 * hands Start a player level and a short quest list, then puts decorations down, buys a building
 * part, taps a conversation or leaves the map. Results are read back from the quest manager's
 * slots, the quest database's counts and the saved gems and text. Gems are read before the step
 * under test, so payments are checked as differences. The managers are reached through static
 * instances, which the tests read again after a scene load or a restart.
 */
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.Tests.MapUI.Town.Guidance.Scenes;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Repairs;
using static Pebblemoor.Tests.MapUI.Town.Guidance.Quests.QuestTown;
using static Pebblemoor.Town.Inhabitants.Characters.CharacterType;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Quests;

/// <summary>The quests of a visit on the real map: which take the three slots, how a step counts, and how a finished quest is paid,
/// played out and saved, however the game is left.</summary>
public sealed class QuestsOnMapTests
{
    [Fact]
    public void TheSlotsGoInLevelOrderToFreePresentGivers()
    {
        // At level 12 quest 7, which needs level 20, stays out. The others sort by level: 2 (level
        // 1), then 1 and 5 (both level 2, in listed order), 3, 4 and 6.
        QuestProperties[] quests =
        [
            Shop(1, Vadud, Cypress, level: 2),
            Shop(2, Zori, Bench, level: 1, count: 3),
            Shop(3, Vadud, Lamp, level: 3),
            Part(4, Abdu, Resort, part: 2, level: 4),
            Shop(5, Shirin, FlowerCart, level: 2, count: 3, gems: 40),
            Part(6, Architect, Resort, part: 1, level: 5),
            Shop(7, Delroba, Lamp, level: 20),
        ];
        using var game = Start(12, quests, answers: false);
        var manager = QuestManager.Instance!;

        // Vadud gives one quest at a time; the resort's second part waits for its first.
        Assert.Equal([2, 1, 5], manager.showingQuests);
        // Alive quests are those the level allows, with or without a slot; the three shown are the
        // first three of this order.
        Assert.Equal([2, 1, 5, 3, 4, 6], manager.aliveQuests.Select(quest => quest.Id));
        Assert.Equal([Bench, Cypress, FlowerCart], manager.GetShopItemsShowingQuests());
        Assert.Equal([2, 1, 5], AnalyticsDatabase.Instance!.shownQuestIDs);
        // The doubled dollar sign makes double braces the interpolation, so single braces remain
        // literal JSON. The text is compared whole, so the order of entries and fields counts too.
        var fresh = new[] { 2, 1, 5, 3, 4, 6 }.Select(id =>
            $$"""{"ID":{{id}},"Shown First Dialog":false,"Shown Second Dialog":false,"Count":0}""");
        Assert.Equal($$"""{"Opened_Quests":[],"Alive Quests":[{{string.Join(',', fresh)}}]}""", game.Saved().GetText(SaveKey));
        // A quest that asks for three benches uses the counted bubble, with one mark a bench,
        // while Vadud's single cypress uses the plain one.
        var zori = BubbleOf(Zori);
        Assert.True(zori.CountedQuestBubble.IsActive);
        Assert.False(zori.QuestBubble.IsActive);
        Assert.Equal(Enumerable.Repeat(QuestClient.deactiveQuest, 3), zori.countImages.Select(mark => mark.Picture));
        Assert.True(BubbleOf(Vadud).QuestBubble.IsActive);
        // Quest 4 is alive but has no slot, so its giver carries no quest.
        Assert.Null(BubbleOf(Abdu).currentQuest);
        // Faces follow the slot order 2, 1, 5; Zori's picture is the one named marisey.
        Assert.Equal(["town/people/buttons/marisey", "town/people/buttons/vadud", "town/people/buttons/shirin"],
            QuestButtons.Instance!.Faces.Select(face => face.Picture));
        Assert.All(manager.uiQuestButtons, button => Assert.True(game.CanClick(button)));
    }

    /// <summary>Carts put down before their quest is available leave its goal met: the visit that makes it available completes it
    /// without gems, conversation or report, and gives its slot to the next.</summary>
    [Fact]
    public void AGoalMetBeforeTheQuestIsAvailableCompletesSilentlyAtTheVisitThatMakesItAvailable()
    {
        // At level 1 only quest 2 is available. Quest 5 needs level 2, and it would come before
        // quest 6 for the third slot if its goal were still open.
        QuestProperties[] quests =
        [
            Shop(1, Vadud, Cypress, level: 2),
            Shop(2, Zori, Bench, level: 1, count: 3),
            Shop(5, Shirin, FlowerCart, level: 2, count: 3, gems: 40),
            Part(6, Architect, Resort, part: 1, level: 5),
        ];
        using var game = Start(1, quests);
        Assert.DoesNotContain(5, QuestManager.Instance!.aliveQuests.Select(quest => quest.Id));
        // Three carts are exactly quest 5's count, put down while it is not yet alive.
        foreach (var _ in Enumerable.Range(0, 3))
            game.Place(FlowerCart);
        // Read after the carts are placed, so the comparison below covers only the change of
        // visit.
        var gems = game.Saved().ResourcesData.Gems;

        // The level is written straight into the save, and the trip through the core game makes
        // the map set its quests up again from it.
        game.Saved().CoreGameData.CurrentLevel = 12;
        game.Stage.Scenes.Load(nameof(GameScene.CoreGame));
        game.Step(2);
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.ReachMap();

        Assert.Equal([2, 1, 6], QuestManager.Instance!.showingQuests);
        Assert.Equal(gems, game.Saved().ResourcesData.Gems);
        Assert.True(QuestDatabase.Instance!.IsQuestCompleted(5));
        // Quest 5 is missing here as well: a quest completed this way is not reported as shown.
        Assert.Equal([2, 1, 6], AnalyticsDatabase.Instance!.shownQuestIDs);
        Assert.False(UiDialogBoxManager.Instance!.IsOpen);
        Assert.Equal("town/people/buttons/architect", QuestButtons.Instance!.Faces[2].Picture);
    }

    [Fact]
    public void EachDecorationPutDownIsAStepAndTheLastPaysTheGemsWithTheCompletionPlaysTheScenesAndEmptiesTheSlot()
    {
        using var game = Start(12, [Shop(2, Zori, Bench, level: 1, count: 3, gems: 15), Shop(1, Vadud, Cypress, level: 2)]);
        var manager = QuestManager.Instance!;
        var zori = BubbleOf(Zori);
        var gems = game.Saved().ResourcesData.Gems;

        // Each bench fills the next mark from the left; the first gives one active mark and two
        // inactive ones.
        game.Place(Bench);
        Assert.Equal(1, QuestDatabase.Instance!.GetCount(2));
        Assert.Equal([QuestClient.activeQuest, QuestClient.deactiveQuest, QuestClient.deactiveQuest],
            zori.countImages.Select(mark => mark.Picture));
        game.Place(Bench);
        Assert.True(zori.CountedQuestBubble.IsActive);
        Assert.Equal(gems, game.Saved().ResourcesData.Gems);

        // The third bench meets the count of 3, and the 15 gems and the saved completion are there
        // with no time run in between. A quest with a closing conversation pays later.
        var bench = game.Place(Bench);
        Assert.Equal(gems + 15, game.Saved().ResourcesData.Gems);
        Assert.Contains("\"Opened_Quests\":[2]", game.Saved().GetText(SaveKey));
        Assert.False(zori.CountedQuestBubble.IsActive);
        Assert.Null(zori.currentQuest);
        // Slots and buttons differ at this point: showingQuests still holds the finished 2, and -1
        // for a slot without a quest, while the one remaining button is the first.
        Assert.Equal([true, false, false], manager.uiQuestButtons.Select(button => button.IsActive));
        Assert.Equal([2, 1, -1], manager.showingQuests);
        Assert.Equal([Cypress], manager.GetShopItemsShowingQuests());

        // The giver says its closing remark beside the bench, and the bench's scene plays and ends on the map.
        Assert.Equal("a fine 101", zori.comment!.Data);
        var iso = IsoWorldManager.Instance!;
        // Half a cell is added on both axes to reach the tile's centre before the conversion:
        // walkway (4, 7) gives (4.5, 7.5).
        var walkway = QuestClient.NearestWalkway(bench.Position);
        Assert.Equal(iso.IsoToCart(new Vector2(walkway.x + 0.5f, walkway.y + 0.5f)), zori.Node.WorldPosition, new Near(0.001f));
        Assert.Equal(FlowState.NewBuildingScenario, StateManager.Instance!.CurrentState);
        // Twelve seconds must outlast the bench's scene, since the state returns to Map only at
        // its end.
        game.Run(12);
        Assert.Equal(FlowState.Map, StateManager.Instance.CurrentState);
        Assert.False(QuestManager.CompletingQusetInProgress);

        // A fourth bench counts for nothing.
        game.Place(Bench);
        Assert.Equal(gems + 15, game.Saved().ResourcesData.Gems);
    }

    [Fact]
    public void FinishingAQuestBuildingPaysTheQuestPlaysItsCommentSceneAndReturnsToTheMap()
    {
        using var game = Start(12, [Part(6, Architect, Resort, part: 1, level: 5, gems: 20)], answers: false);
        var gems = game.Saved().ResourcesData.Gems;
        Assert.Equal([6, -1, -1], QuestManager.Instance!.showingQuests);

        // The unit menu's tick buys the part and lets the resort go, which counts the part.
        var resort = game.BuyPart(Resort, 1);
        // The payment is already made when the purchase returns, although the comment scene has
        // only just begun.
        Assert.Equal(gems + 20, game.Saved().ResourcesData.Gems);
        Assert.True(QuestDatabase.Instance!.IsQuestCompleted(6));
        Assert.False(QuestManager.CompletingQusetInProgress);
        Assert.Equal(FlowState.NewBuildingScenario, StateManager.Instance!.CurrentState);
        Assert.Equal("a fine 1", BubbleOf(Architect).comment!.Data);
        game.Run(14);
        Assert.Equal(FlowState.Map, StateManager.Instance.CurrentState);

        // Selecting the resort proves that nothing is still held: during a completion OnSelect
        // leaves selectedBuilding null, as the next test shows.
        resort.OnSelect();
        Assert.Same(resort, ForeGroundLayer.Instance!.selectedBuilding);
    }

    [Fact]
    public void AVisitEndedWhileAPartsCompletionIsHeldLetsTheNextVisitSelectBuildings()
    {
        using var game = Start(12, [Part(6, Architect, Resort, part: 1, level: 5, gems: 20)], answers: false);
        // Registering the part directly, without playing it out, leaves the completion pending,
        // and a building then refuses selection.
        IQuestCompletion.Instance!.RegisterForComplete(1, Resort);
        var resort = ForeGroundLayer.Instance!.GetBuilding(Resort)!;
        resort.OnSelect();
        Assert.Null(ForeGroundLayer.Instance.selectedBuilding);

        // The map is left with the completion still pending, so only the new visit can clear it.
        game.Stage.Scenes.Load(nameof(GameScene.CoreGame));
        game.Step(2);
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.ReachMap();

        Assert.False(QuestManager.CompletingQusetInProgress);
        // The building is looked up again because the loaded map has its own; the earlier
        // reference belongs to the visit that ended.
        resort = ForeGroundLayer.Instance!.GetBuilding(Resort)!;
        resort.OnSelect();
        Assert.Same(resort, ForeGroundLayer.Instance.selectedBuilding);
    }

    /// <summary>
    /// The game is left half a second after the last bench, and also with no time run at all.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0)]
    public void AQuestLeftDuringItsClosingConversationIsPaidOnceAtTheNextVisit(float afterLastStep)
    {
        // The closing dialog id is what holds the payment back: after one bench the goal is met,
        // but the quest is neither completed nor paid.
        using var game = Start(12, [Shop(2, Zori, Bench, level: 1, gems: 15) with { AfterDialogId = 2000 }]);
        var gems = game.Saved().ResourcesData.Gems;
        game.Place(Bench);
        game.Run(afterLastStep);
        Assert.True(UiDialogBoxManager.Instance!.IsOpen);
        Assert.False(QuestDatabase.Instance!.IsQuestCompleted(2));
        Assert.Equal(gems, game.Saved().ResourcesData.Gems);

        // The restart comes with the conversation still open. The next visit pays the 15 gems
        // without replaying it and leaves the slots empty.
        using var again = game.Restart(kill: true).ReachMap();
        Assert.Equal(gems + 15, again.Saved().ResourcesData.Gems);
        Assert.True(QuestDatabase.Instance!.IsQuestCompleted(2));
        Assert.Equal([-1, -1, -1], QuestManager.Instance!.showingQuests);

        // A further restart would show a second payment if the completion had not been saved along
        // with the first.
        using var later = again.Restart().ReachMap();
        Assert.Equal(gems + 15, later.Saved().ResourcesData.Gems);
    }

    [Fact]
    public void TheClosingConversationPlaysBeforeTheQuestIsPaidAndWhatIsBuiltMeanwhileCountsForNothing()
    {
        using var game = Start(12, [Shop(2, Zori, Bench, level: 1, gems: 15) with { AfterDialogId = 2000 }]);
        var gems = game.Saved().ResourcesData.Gems;
        game.Place(Bench);
        Assert.False(BubbleOf(Zori).QuestBubble.IsActive);
        Assert.Equal(1, QuestDatabase.Instance!.GetCount(2));

        // The goal of one bench is already met, so this bench must neither raise the count to 2
        // nor bring the bubble back.
        game.Place(Bench);
        Assert.Equal(1, QuestDatabase.Instance.GetCount(2));
        Assert.False(BubbleOf(Zori).QuestBubble.IsActive);
        // Time alone does not pay: with the conversation unread, 1.2 seconds change nothing,
        // whereas the same wait after reading it does.
        game.Run(1.2f);
        Assert.False(QuestDatabase.Instance.IsQuestCompleted(2));
        Assert.Equal(gems, game.Saved().ResourcesData.Gems);

        // The quest is paid once the player has read the conversation through.
        var lines = DialogBoxDatabase.Instance!.GetDialogs(2000).Select(line => line.dialogText);
        // TapThrough returns the lines in the order shown, so this checks their text and sequence
        // as well as closing the box.
        Assert.Equal(lines, Conversations.TapThrough(game));
        game.Run(1.2f);
        Assert.True(QuestDatabase.Instance.IsQuestCompleted(2));
        Assert.Equal(gems + 15, game.Saved().ResourcesData.Gems);
        // The long wait would catch a second payment arriving late.
        game.Run(20);
        Assert.Equal(gems + 15, game.Saved().ResourcesData.Gems);
    }

    [Fact]
    public void TheSetUpBringsTheCameraOverAGiverWhoWaitsForItAndShakesHands()
    {
        using var game = Start(12, [Shop(1, Vadud, Cypress, level: 2)]);
        var vadud = PopulationManager.Instance!.GetCharacter(Vadud)!;
        // Runs just the camera's travel time, so the checks below see it as it arrives.
        game.Run(QuestManager.CameraMovigTime);

        var at = vadud.Node.WorldPosition;
        // The camera stops level with the giver in X and a fixed distance above in Y. Here 0.01 is
        // a tolerance, while the 2 in the zoom check is a number of decimal places.
        Assert.Equal(at.X, game.Scene.Camera.Position.X, 0.01f);
        Assert.Equal(at.Y + QuestManager.CameraAboveGiver, game.Scene.Camera.Position.Y, 0.01f);
        Assert.Equal(QuestManager.FinalZoomAmount, ZoomHandler.Instance!.zoomAmount, 2);
        Assert.Equal("handshake", vadud.Model!.Clips.Current);
    }
}
