using Pebblemoor.MapUI.Town.Placement;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests;

/// <summary>The quest tutorial at level 3: from the giver's bubble through the quest popup and the shop to the turned cypress put
/// down, after which every button it held works again.</summary>
public sealed class QuestTutorialTests
{
    private static TutorialLevel2 Tutorial => ShopTutorialsPlayer.Conductor.Level2;

    private static TutorialPopUp Bubble => ShopTutorialsPlayer.Bubble;

    [Fact]
    public void TheGiversBubbleThePopupTheCypresssPriceTheTurnAndTheTickLeadOnAndThePlacementEndsTheTutorial()
    {
        using var game = ShopTutorialsPlayer.Start(3);
        var map = game.Get<MainCanvasController>();
        var hud = HUDManager.Instance!;
        Assert.True(Tutorial.TutorialStarted);
        var giver = PopulationManager.Instance!.GetCharacter(Tutorial.character)!;
        game.RunUntil(() => Bubble.IsUp() && Bubble.Text == Line(Tutorial.firstdialogId));
        Assert.False(map.PlayButton.IsActive || hud.buildButton.IsActive);
        Assert.False(map.SettingsButton.IsInteractable || map.GemBar.IsInteractable);

        var client = giver.Node.Find<QuestClient>()!;
        game.Press(client.QuestBubble);
        Assert.False(Bubble.IsUp());

        var (popup, cards) = game.ShowTheQuestsGoal();
        var cypress = cards.Single(card => card.Item?.Type == Tutorial.itemType);
        Assert.All(cards.Where(card => card != cypress), card => Assert.False(game.CanClick(card.CardButton)));

        game.Press(cypress.price.MainButton!);
        var panel = PlacementPanel.Instance!;
        var held = ForeGroundLayer.Instance!.standedBuilding!;
        Assert.Equal(Tutorial.itemType, held.Type);
        Assert.False(panel.TickButton.IsInteractable || panel.CrossButton.IsActive);
        var turned = held.rotaionDegree;

        game.Press(panel.RotateButton);
        Assert.NotEqual(turned, held.rotaionDegree);
        Assert.True(panel.TickButton.IsInteractable);
        game.Press(panel.TickButton);
        game.Run(1);

        Assert.False(Tutorial.TutorialStarted);
        Assert.True(DatabaseTutorial.Instance!.IsDone(TownTutorial.Quest));
        Assert.True(map.PlayButton.IsActive && hud.buildButton.IsActive);
        Assert.True(map.SettingsButton.IsInteractable && map.GemBar.IsInteractable);
        Assert.Equal(4, ShopTutorialsPlayer.Conductor.Level4.WAIT_TIME);

        // The quest's own closing conversation follows, and then its reward waits in the collect form, where the pointer shows.
        var quest = QuestsPropertiesDatabase.Instance!.GetQuest(TutorialLevel2.QuestId);
        var gems = game.Saved().ResourcesData.Gems;
        game.ReadConversation();
        game.RunUntil(() => popup is { IsOpen: true, IsFinished: true, popupChanging: false });
        Assert.True(Tutorial.questPopUpPointer.IsActiveInTree);
        Assert.Equal(gems, game.Saved().ResourcesData.Gems);
        Assert.False(QuestDatabase.Instance!.IsQuestCompleted(quest.Id));

        game.Get<MemoryAnalyticsSink>().Clear();
        game.Press(popup.showButton);
        Assert.Equal(gems + quest.RewardGem, game.Saved().ResourcesData.Gems);
        Assert.True(QuestDatabase.Instance.IsQuestCompleted(quest.Id));
        Assert.Contains(game.Get<MemoryAnalyticsSink>().Records, record => record["id"] == "Tutorial:08:ItemShop_002Alachiq_CollectButton");
        Assert.False(Tutorial.questPopUpPointer.IsActiveInTree || Tutorial.AwaitsCollect);

        // Then the buttons that the tutorial held take taps.
        game.RunUntil(() => !popup.IsOpen);
        game.RunUntil(() => game.CanClick(hud.buildButton) && game.CanClick(map.PlayButton) && game.CanClick(map.SettingsButton));
    }

    /// <summary>Nothing else leads to the tutorial's item: without its quest in a slot it would hold the buttons for the whole visit.
    /// </summary>
    [Fact]
    public void WithItsQuestAlreadyCompletedTheTutorialDoesNotStartAndHoldsNoButton()
    {
        const string Completed = """{"Opened_Quests":[1]}""";
        using var game = ShopTutorialsPlayer.Start(3, game => game.Saved().SetText(QuestDatabase.PreferenceKey, Completed));
        var map = game.Get<MainCanvasController>();
        Assert.DoesNotContain(TutorialLevel2.QuestId, QuestManager.Instance!.showingQuests);
        Assert.False(Tutorial.TutorialStarted || Tutorial.overlayPanel.IsActive);
        Assert.True(game.CanClick(HUDManager.Instance!.buildButton) && game.CanClick(map.PlayButton) && game.CanClick(map.GemBar));
        Assert.False(DatabaseTutorial.Instance!.IsDone(TownTutorial.Quest));
    }

    /// <summary>At XP level 5 with a flower cart in the town, the moving lesson is due when this one ends, as its quest closes: it
    /// begins not over the quest's closing conversation but once the map is bare again.</summary>
    [Fact]
    public void TheMovingLessonDueBesideItWaitsForTheQuestsClosingConversationAndItsCollectToEnd()
    {
        using var game = ShopTutorialsPlayer.Start(3, game =>
        {
            game.Saved().SetText(DatabasePlayerXp.Key, """{"xp_level":5,"xp":0}""");
            game.Saved().ResourcesData.XPLevel = 5;
            Tests.MapUI.Town.Guidance.Tutorials.TutorialSaves.SaveDone(game, 1, 6, 7, 8);
        });
        var moving = ShopTutorialsPlayer.Conductor.ItemMovement;
        Assert.True(Tutorial.TutorialStarted);
        var layer = ForeGroundLayer.Instance!;
        var cart = new UnitAbstractData(TutorialItemMovement.itemType, -1, FreeCell(layer)) { BuildingType = BuildingType.Item };
        layer.PutBuilding(cart, save: true);

        var giver = PopulationManager.Instance!.GetCharacter(Tutorial.character)!;
        game.RunUntil(() => Bubble.IsUp() && Bubble.Text == Line(Tutorial.firstdialogId));
        game.Press(giver.Node.Find<QuestClient>()!.QuestBubble);
        var (popup, cards) = game.ShowTheQuestsGoal();
        game.Press(cards.Single(card => card.Item?.Type == Tutorial.itemType).price.MainButton!);
        var panel = PlacementPanel.Instance!;
        game.Press(panel.RotateButton);
        game.Press(panel.TickButton);
        Assert.False(Tutorial.TutorialStarted);
        Assert.True(UiDialogBoxManager.Instance!.IsOpen);
        Assert.False(moving.TutorialStarted || moving.overlayPanel!.IsActive);

        // Nor while the quest's reward waits in the collect form that follows the conversation.
        game.ReadConversation();
        game.RunUntil(() => popup is { IsOpen: true, IsFinished: true, popupChanging: false });
        game.Run(1);
        Assert.False(moving.TutorialStarted);
        game.Press(popup.showButton);
        game.RunUntil(() => moving.TutorialStarted);
        Assert.False(UiDialogBoxManager.Instance.IsOpen || popup.IsOpen);
        Assert.True(moving.overlayPanel.IsActive);
    }

    private static string Line(int id) => DialogBoxDatabase.Instance!.GetDialog(id)!.dialogText;

    // A cell of open land with room around it for the cart, away from where the quest's item is put down.
    private static Point2INT FreeCell(ForeGroundLayer layer)
    {
        bool Free(Point2INT cell) => Enumerable.Range(-1, 3).All(dx => Enumerable.Range(-1, 3).All(dy =>
            layer.CanPutAt(cell + new Point2INT(dx, dy), TileType.Ground, LayerType.ForeGround, TutorialItemMovement.itemType)));

        return Enumerable.Range(30, 20).SelectMany(x => Enumerable.Range(30, 20).Select(y => new Point2INT(x, y))).Last(Free);
    }
}
