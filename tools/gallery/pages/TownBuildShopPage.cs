namespace Pebblemoor.Tools;

/// <summary>The build shop: its first zone's cards for a player some levels in, with one waiting in the inventory and some not yet
/// sold, the hint of a locked tab, and the low-coins and reach-level popups over it.</summary>
public sealed class TownBuildShopPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(6);
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true });
        var sold = PropertiseDatabase.Instance!.GetZoneItems(1).First(item => !item.isStatic && item.BuildingType == BuildingType.Item);
        ForegroundDatabase.Instance!.IncreaseInventoryCount(sold.Type);
        game.Saved().ResourcesData.Coins = 3;
        game.Tap("BuildButton");
        game.Run(0.5f);
        shots.Take("town-build-shop", game.Stage);

        var shop = HUDBuildManager.Instance!;
        game.Click(shop.tabs.GetTabTitle(2)!.MainButton!);
        game.Run(0.5f);
        shots.Take("town-build-shop-locked-tab", game.Stage);

        var dear = shop.ZoneContainers[HUDBuildManager.ZoneType.Savana].Children.OfType<ItemUI>()
            .First(card => card.price.IsActive && card.Item!.Price > 3 && game.CanClick(card.CardButton));
        game.Click(dear.CardButton);
        game.Run(0.6f);
        shots.Take("town-build-shop-low-coins", game.Stage);
        game.Click(LowGoldPopUp.Instance!.Find<Panel>()!.CloseButton!);
        game.Run(0.6f);

        var locked = shop.ZoneContainers[HUDBuildManager.ZoneType.Savana].Children.OfType<ItemUI>()
            .First(card => card.requiredLevelPanel.IsActive && game.CanClick(card.CardButton));
        game.Click(locked.CardButton);
        game.Run(0.6f);
        shots.Take("town-build-shop-reach-level", game.Stage);
    }
}
