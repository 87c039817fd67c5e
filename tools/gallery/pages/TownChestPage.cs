using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.MapUI.Town.Chest;

namespace Pebblemoor.Tools;

/// <summary>The reward chest of the resort as its parts are bought on the map: no key, a key turning, three keys, the fourth
/// opening the chest, its rewards laid out with the exit button, and the chest put away.</summary>
public sealed class TownChestPage : IGalleryPage
{
    /// <summary>A reward of three items for the resort, whatever the design data gives.</summary>
    public static MetaRewardsData Rewards(MetaRewardsData design)
    {
        IReadOnlyList<ShopItem> items =
            [new(ResourceType.Gem, 20), new(ResourceType.HammerBooster, 1), new(ResourceType.InfiniteLife, 30)];
        var units = design.UnitRewards.ToList();
        while (units.Count <= HUDUnitReward.RewardIndex(UnitItem.RESORT_TYPE))
            units.Add(new UnitRewardData($"{231 + units.Count}", items));
        units[HUDUnitReward.RewardIndex(UnitItem.RESORT_TYPE)] = new UnitRewardData("232", items);
        return design with { UnitRewards = units };
    }

    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(20, launch: new LaunchOptions
        {
            MapScene = bindings => bindings.Instance(Rewards(bindings.Parent.Resolve<MetaRewardsData>())),
        });
        game.Saved().ResourcesData.Coins = 10_000;
        var resort = (Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!;
        var parts = resort.UnitItem!;
        resort.OnSelect();
        game.Run(1.5f);
        shots.Take("town-chest-empty", game.Stage);

        foreach (var part in parts.UnitItemProperties.Take(3))
        {
            Buy(game, resort, part);
            game.Run(0.45f);
            if (part.Type == 2)
                shots.Take("town-chest-key-turning", game.Stage);
            game.Run(2);
            CloseLevelUps(game);
        }

        resort.OnSelect();
        game.Run(1.5f);
        if (game.Scene.Find("LevelUpClose") is not null)
        {
            ForeGroundLayer.Instance.DeselectBuilding();
            CloseLevelUps(game);
            resort.OnSelect();
            game.Run(1.5f);
        }

        shots.Take("town-chest-three-keys", game.Stage);
        Buy(game, resort, parts.UnitItemProperties[3]);
        game.Run(1.7f);
        shots.Take("town-chest-opening", game.Stage);
        game.Run(4);
        shots.Take("town-chest-open", game.Stage);
        game.Tap("ChestExit");
        CloseLevelUps(game);
        shots.Take("town-chest-away", game.Stage);
    }

    // The parts' XP raises the town's level, whose popups come between the purchases.
    private static void CloseLevelUps(GameDriver game)
    {
        while (game.Scene.Find("LevelUpClose") is not null)
        {
            game.Run(5);
            game.Tap("LevelUpClose");
            game.Run(2);
        }
    }

    private static void Buy(GameDriver game, Unit unit, UnitItemProperties part)
    {
        unit.OnSelect();
        game.Run(0.3f);
        unit.UnitItem!.ChangeVariation(part, 2, variationChanged: true);
        unit.UnitItem.TickButtonPressed();
    }
}
