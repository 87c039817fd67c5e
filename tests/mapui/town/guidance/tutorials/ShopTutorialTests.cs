using Pebblemoor.MapUI.Town.Placement;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests;

/// <summary>The build-shop tutorial at level 2: from the friends' conversation through the build button and the bench's price to the
/// bench put down, with the mouse alone.</summary>
public sealed class ShopTutorialTests
{
    private static TutorialLevel1 Tutorial => ShopTutorialsPlayer.Conductor.Level1;

    private static TutorialPopUp Bubble => ShopTutorialsPlayer.Bubble;

    [Fact]
    public void AtLevelTwoTheBuildButtonThenTheBenchsPriceThenTheTickAloneLeadOnAndPuttingItDownEndsTheTutorial()
    {
        using var game = ShopTutorialsPlayer.Start(2);
        var hud = HUDManager.Instance!;
        var map = game.Get<MainCanvasController>();
        Assert.True(Tutorial.TutorialStarted);
        Assert.Equal(3, PopulationManager.Instance!.characters.Count(entry => TutorialLevel1.Cast.Contains(Type(entry.SceneObject))));

        game.ReadConversation();
        game.RunUntil(() => Bubble.IsUp() && Bubble.Text == Line(Tutorial.playButtonDialog));
        Assert.True(hud.buildButton.IsWithin(Tutorial.overlayPanel));
        Assert.False(game.CanClick(map.SettingsButton) || game.CanClick(map.PlayButton));

        game.Press(hud.buildButton);
        var shop = HUDBuildManager.Instance!;
        Assert.True(shop.popup.IsOpen);
        Assert.Equal(Line(Tutorial.shopDialog), Bubble.Text);
        Assert.False(hud.buildButton.IsWithin(Tutorial.overlayPanel));
        var cards = shop.ZoneContainers[HUDBuildManager.ZoneType.Savana].Children.OfType<ItemUI>().ToList();
        var bench = cards.Single(card => card.Item?.Type == Tutorial.itemType);
        Assert.All(cards.Where(card => card != bench), card => Assert.False(game.CanClick(card.CardButton)));
        Assert.All(shop.tabs.ScrollViews, view => Assert.False(view.IsScrollable));
        AssertPriceOnItsCard(bench, cards.First(card => card != bench));
        // The hand at the price rises with it over the blocker: left on the card, it was dimmed and cut by the strip.
        Assert.True(bench.BuyPointer.IsActiveInTree && bench.BuyPointer.IsWithin(Tutorial.shopOverlay));

        var coins = game.Owned().Coins;
        game.Press(bench.price.MainButton!);
        var panel = PlacementPanel.Instance!;
        Assert.True(panel.TickButton.IsActiveInTree);
        Assert.False(panel.CrossButton.IsActive || panel.RotateButton.IsActive);
        Assert.True(Tutorial.tickButtonPointer.IsActive);
        Assert.False(Bubble.IsUp());

        game.Press(panel.TickButton);
        game.Run(2);
        Assert.False(Tutorial.TutorialStarted);
        Assert.True(DatabaseTutorial.Instance!.IsDone(TownTutorial.Shop));
        Assert.NotNull(ForeGroundLayer.Instance!.GetBuilding(Tutorial.itemType));
        Assert.True(game.Owned().Coins < coins);
        Assert.False(Tutorial.tickButtonPointer.IsActive || Tutorial.overlayPanel.IsActive || Tutorial.shopOverlay.IsActive);
        Assert.All(shop.tabs.ScrollViews, view => Assert.True(view.IsScrollable));
        Assert.False(map.SettingsButton.IsInteractable);
        Assert.Equal(3, ShopTutorialsPlayer.Conductor.Level4.WAIT_TIME);

        // The build button opens the shop as it always did, the tutorial's listeners gone.
        game.Press(hud.buildButton);
        Assert.True(shop.popup.IsOpen && hud.onBuildButtonClicked);
    }

    /// <summary>A game killed in the middle of the lesson, the shop open, starts it again at the next visit, and it can be finished.
    /// </summary>
    [Fact]
    public void AGameKilledWithTheShopOpenStartsTheLessonAgainAndItCanBeFinished()
    {
        using var killed = ShopTutorialsPlayer.Start(2);
        killed.ReadConversation();
        killed.RunUntil(() => Bubble.IsUp() && Bubble.Text == Line(Tutorial.playButtonDialog));
        killed.Press(HUDManager.Instance!.buildButton);
        using var again = killed.Restart(kill: true).ReachMap();
        again.RunUntil(() => TutorialManager.Instance?.Level1.TutorialStarted == true);
        again.ReadConversation();
        again.RunUntil(() => Bubble.IsUp() && Bubble.Text == Line(Tutorial.playButtonDialog));
        again.Press(HUDManager.Instance!.buildButton);
        BuyTheBenchAndPutItDown(again);
        Assert.True(DatabaseTutorial.Instance!.IsDone(TownTutorial.Shop));
    }

    [Fact]
    public void TheNextVisitAtLevelTwoLeavesTheShopTutorialDoneAndTheSettingsDead()
    {
        using var first = ShopTutorialsPlayer.Start(2, game => game.Saved().SetText(DatabaseTutorial._preferenceKey, Done(1, 2)));
        Assert.False(Tutorial.TutorialStarted);
        Assert.False(first.Get<MainCanvasController>().SettingsButton.IsInteractable);
        Assert.True(first.CanClick(HUDManager.Instance!.buildButton));
    }

    private static void BuyTheBenchAndPutItDown(GameDriver game)
    {
        var cards = HUDBuildManager.Instance!.ZoneContainers[HUDBuildManager.ZoneType.Savana].Children.OfType<ItemUI>();
        game.Press(cards.Single(card => card.Item?.Type == Tutorial.itemType).price.MainButton!);
        game.Press(PlacementPanel.Instance!.TickButton);
        game.Run(2);
        Assert.False(Tutorial.TutorialStarted);
    }

    private static string Line(int id) => DialogBoxDatabase.Instance!.GetDialog(id)!.dialogText;

    private static CharacterType Type(Node node) => node.Find<Character>()?.characterType ?? CharacterType.None;

    private static string Done(params int[] numbers) =>
        $$"""{"Tutorial Levels":[{{string.Join(',', Enumerable.Range(1, 10).Select(n => numbers.Contains(n) ? "true" : "false"))}}]}""";

    /// <summary>The lifted price stands on its card at the size of the others' prices: lifted while the shop's window still grows, it
    /// stayed small off its card, the only thing above the blocker, and the lesson could not go on.</summary>
    private static void AssertPriceOnItsCard(ItemUI card, ItemUI other)
    {
        var price = card.price.MainButton!.ScreenBounds;
        var usual = other.price.MainButton!.ScreenBounds;
        Assert.True(card.ScreenBounds.Contains(price.Center), $"The price at {price} lies off its card at {card.ScreenBounds}.");
        Assert.Equal(usual.Size.X, price.Size.X, 0.5f);
        Assert.Equal(usual.Center.Y, price.Center.Y, 0.5f);
    }
}
