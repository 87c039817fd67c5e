/*
 * Runs the real map with a small quest table from QuestTown, opens the quest popup from a HUD
 * button or a giver's bubble, and follows it to the shop, a unit's menu or back to the map. Popup,
 * quest manager, layer and camera are singletons of the running scene, so each test starts its
 * game before it reads them. Opening, closing and camera flights take time, so a Run or Step
 * stands between an action and the asserts on its result.
 */
using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.MapUI.Town.UnitMenu;
using Pebblemoor.Tests.MapUI.Town.Guidance.Scenes;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;
using static Pebblemoor.Tests.MapUI.Town.Guidance.Quests.QuestTown;
using static Pebblemoor.Town.Inhabitants.Characters.CharacterType;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Quests;

/// <summary>A tap on a quest, as a player makes it: the opening conversation the first time, the popup with what the quest asks, its
/// show button, and the popup's own comings and goings.</summary>
public sealed class QuestPopUpTests
{
    [Fact]
    public void TheHudButtonOpensThePopupOnTheQuestAndItsShowButtonOpensTheBuildShopOnTheDecoration()
    {
        using var game = Start(12, [Shop(1, Vadud, Cypress, level: 2, gems: 25), Shop(2, Zori, Bench, level: 1, count: 3)]);
        // The name has to be saved before the popup opens, since it replaces the @ in the quest's
        // text: "@, 3 of 101" becomes "Sara, 3 of 101".
        game.Saved().SettingsData.Name = "Sara";
        game.Place(Bench);
        var popUp = QuestPopUp.Instance!;

        game.Click(QuestManager.Instance!.uiQuestButtons[0]);
        game.Run(1);
        Assert.True(popUp.IsOpen);
        Assert.Equal(FlowState.QuestPopUp, StateManager.Instance!.CurrentState);
        Assert.Equal(("Sara, 3 of 101", PropertiseDatabase.Instance!.GetItemTitle(Bench)), (popUp.text.Text, popUp.title.Text));
        Assert.False(popUp.rewardText.Parent!.IsActive);
        // One bench of three has been placed, which gives one complete mark and two inactive ones.
        // The cypress quest below asks for a single item and has no marks.
        Assert.Equal([QuestPopUp.completeSprite, QuestPopUp.deactiveSprite, QuestPopUp.deactiveSprite],
            popUp.CountImages.Select(mark => mark.Picture));
        Assert.Equal(PropertiseDatabase.Instance.GetItemDetails(Bench).MenuSprite, popUp.itemImage.Picture);
        Assert.True(QuestDatabase.Instance!.IsQuestFirstDialogShown(2));
        Assert.True(QuestManager.Instance.onHUDClicked);

        // A tap beside the card closes the popup; the giver's bubble opens it again, now on its reward.
        game.ClickAt(popUp.questPopUp.ScreenBounds.Min + new Vector2(40));
        game.Run(1);
        Assert.False(popUp.IsOpen);
        Assert.Equal(FlowState.Map, StateManager.Instance.CurrentState);
        var vadud = BubbleOf(Vadud);
        var above = vadud.Node.WorldPosition;
        // The bubble is clicked at its place on the screen, so the camera is first brought over
        // the giver and one step is played to apply the move.
        CameraMotionHandler.Instance!.Move(above.X, above.Y, 0);
        game.Step();
        game.Click(vadud.QuestBubble);
        game.Run(1);
        // The flag tells the two ways in apart: true after the HUD button, false after the bubble.
        Assert.False(QuestManager.Instance.onHUDClicked);
        Assert.Equal(("25", true), (popUp.rewardText.Text, popUp.rewardText.Parent!.IsActive));
        Assert.Empty(popUp.CountImages);

        game.Click(popUp.showButton);
        game.Run(1);
        Assert.False(popUp.IsOpen);
        Assert.Equal(FlowState.Shop, StateManager.Instance.CurrentState);
        Assert.Equal(Cypress, QuestManager.Instance.currentQuest!.ItemType);
    }

    /// <summary>A second building bought from the shop would take the first's place in the player's hand and leave it standing.
    /// </summary>
    [Fact]
    public void WhileABuildingIsHeldTheShowButtonPutsItAwayBeforeItOpensTheShop()
    {
        using var game = Start(12, [Shop(2, Zori, Bench, level: 1, count: 3)]);
        var layer = ForeGroundLayer.Instance!;
        layer.CreateBuilding(Cypress);
        game.Run(0.5f);
        // Kept in a local because the layer drops its reference later. The null check at the end
        // shows that the hand is empty, and the destroyed node shows that the building was not
        // left standing on the map.
        var held = layer.standedBuilding!;
        var popUp = QuestPopUp.Instance!;

        game.Click(QuestManager.Instance!.uiQuestButtons[0]);
        game.Run(1);
        Assert.True(popUp.IsOpen);
        game.Click(popUp.showButton);
        game.Run(1);

        Assert.True(HUDBuildManager.Instance!.popup.IsOpen);
        Assert.Null(layer.standedBuilding);
        Assert.True(held.Node.IsDestroyed);
    }

    [Fact]
    public void TheShowButtonOfAPartsQuestFliesToItsBuildingAndOpensItsMenuOnThePart()
    {
        using var game = Start(12, [Part(4, Abdu, Resort, part: 2, level: 4)], answers: false);
        // Buys part 1 so that the quest for part 2 can come up, then leaves for CoreGame and loads
        // MainWorld again, so the asserts run on a freshly built map.
        game.BuyPart(Resort, 1);
        game.Stage.Scenes.Load(nameof(GameScene.CoreGame));
        game.Step(2);
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.ReachMap();
        // The list has a fixed three slots, and -1 marks an empty one.
        Assert.Equal([4, -1, -1], QuestManager.Instance!.showingQuests);
        CameraMotionHandler.Instance!.Move(0, 0, 0);
        game.Step();

        game.Click(QuestManager.Instance.uiQuestButtons[0]);
        game.Run(1);
        Assert.Equal(QuestClient.Title(QuestManager.Instance.currentQuest!), QuestPopUp.Instance!.title.Text);
        game.Click(QuestPopUp.Instance.showButton);
        // Leaves ample time for the camera's flight and for the menu to open after it.
        game.Run(20);

        var resort = ForeGroundLayer.Instance!.GetBuilding(Resort)!;
        Assert.Same(resort, ForeGroundLayer.Instance.selectedBuilding);
        var menu = HUDUnitMenu.Instance!;
        Assert.Equal(Resort, menu.LastUnitType);
        // The tabs count from 0, so part 2 is TabButtons[1].
        Assert.Equal(menu.selectedTabButtonSprite, menu.TabButtons[1].Face.Picture);
    }

    [Fact]
    public void TheFirstTapPlaysTheOpeningConversationAndOpensThePopupOnlyAfterItAndTheNextTapOpensItAtOnce()
    {
        using var game = Start(12, [Shop(1, Vadud, Cypress, level: 2) with { StartBeforeDialogId = 2001 }]);
        var popUp = QuestPopUp.Instance!;

        game.Click(QuestManager.Instance!.uiQuestButtons[0]);
        game.Run(0.3f);
        Assert.False(popUp.IsOpen);
        // The quest is marked as shown when its conversation has ended, not when the tap starts
        // it.
        Assert.False(QuestDatabase.Instance!.IsQuestFirstDialogShown(1));
        Assert.Equal([DialogBoxDatabase.Instance!.GetDialog(2001)!.dialogText], Conversations.TapThrough(game));
        Assert.False(popUp.IsOpen);
        game.Run(1);
        Assert.True(popUp.IsOpen);
        Assert.True(QuestDatabase.Instance.IsQuestFirstDialogShown(1));

        popUp.Close();
        game.Run(1);
        game.Click(QuestManager.Instance.uiQuestButtons[0]);
        // A single step is enough this time, as no conversation comes first.
        game.Step();
        Assert.True(popUp.IsOpen);
    }

    [Fact]
    public void OpeningWhileItClosesStopsTheClosingAndTheHudComesBackOnlyWithTheLastClose()
    {
        using var game = Start(12, [Shop(1, Vadud, Cypress, level: 2)]);
        var (popUp, hud) = (QuestPopUp.Instance!, game.Get<MainCanvasController>());
        // Read before the popup first opens, so that the last assert can demand the exact starting
        // position.
        var home = hud.LeftSide.Position;
        BubbleOf(Vadud).OnClicked();
        game.Run(1.2f);
        Assert.Equal(home.X - 550, hud.LeftSide.Position.X, 1);

        popUp.Close();
        game.Run(0.2f);
        // Makes sure that the popup is still closing after 0.2 s; otherwise Open would just be an
        // ordinary opening.
        Assert.True(popUp.popupChanging);
        popUp.Open();
        game.Run(1.2f);
        Assert.True(popUp.IsOpen);
        Assert.Equal(1, popUp.questPopUp.Alpha, 2);
        Assert.Equal(FlowState.QuestPopUp, StateManager.Instance!.CurrentState);
        // Still 550 from home: the interrupted close has not brought the HUD back, and the second
        // opening has not pushed it out to 1100.
        Assert.Equal(home.X - 550, hud.LeftSide.Position.X, 1);

        popUp.Close();
        game.Run(1);
        Assert.False(popUp.IsOpen);
        Assert.Equal(FlowState.Map, StateManager.Instance.CurrentState);
        Assert.Equal(home, hud.LeftSide.Position);
    }

    [Fact]
    public void APartOfTheSetUpThatFailsIsLoggedUnderItsNumberAndTheRestIsStillFilled()
    {
        // No quests are needed, because Setup is called directly with the values to show.
        using var game = Start(12, []);
        var popUp = QuestPopUp.Instance!;

        const string missing = "town/quests/no-such-picture";
        popUp.Setup(Zori, "what @ asks", "title", 3, missing, 3, 2, null, null, isFinished: true, closeWithClick: false);

        game.ExpectError("ERROR FOUND LINE 203");
        // No name is saved here, so the @ is replaced by nothing and two spaces remain. Text,
        // title and reward are filled although the picture could not be loaded.
        Assert.Equal(("what  asks", "title", "3"), (popUp.text.Text, popUp.title.Text, popUp.rewardText.Text));
        Assert.True(popUp.tickAnimation.IsActive);
        Assert.Equal(Texts.Get("town-quests.collect"), popUp.showLabel.Text);
        Assert.Equal(3, popUp.CountImages.Count);
    }
}
