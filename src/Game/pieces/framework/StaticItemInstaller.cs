/*
 * Turns the data of a placed obstacle into a view with the strategies for its type.
 * StaticItemSpawner.Factory calls Build once for each obstacle it creates, adds the view to its
 * slot and then calls Appear. Types that need a controller, or an object shared between
 * strategies, are put together in helper methods; the rest are built within the switch.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Obstacles;
using Pebblemoor.Pieces.Obstacles.Basket;
using Pebblemoor.Pieces.Obstacles.Hotdogs;
using Pebblemoor.Pieces.Obstacles.Surprise;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Framework;

/// <summary>Builds an obstacle view with the strategies of its kind.</summary>
public sealed class StaticItemInstaller(
    Inventory inventory,
    GoalFlight goalFlight,
    GeneralConfig generalConfig,
    SurpriseBoxContents surpriseBoxContents,
    HotdogDelivery hotdogDelivery)
{
    /// <summary>
    /// It takes the obstacle's data and not just its design, because some strategies and
    /// controllers work on that one obstacle. The view has not been added to its slot yet, so
    /// nothing built here can count on a parent.
    /// </summary>
    public StaticItemFacade Build(StaticItemData data)
    {
        var view = new StaticItemFacade(data.StaticItem);
        // The strategies must be set before Appear, which calls the layer and spawn strategies
        // straight away. A type without a branch throws.
        view.Strategies = data.StaticItem.StaticItemType switch
        {
            StaticItemType.Box => new()
            {
                Hit = new BoxHitStrategy(view),
                TargetHit = new BoxTargetHitStrategy(view),
                Layer = new BoxLayerStrategy(view),
            },
            StaticItemType.Jelly => Jelly(view, data),
            StaticItemType.Chain => new()
            {
                Hit = new ChainHitStrategy(view),
                TargetHit = new ChainTargetHitStrategy(view),
                Layer = new ChainLayerStrategy(view),
            },
            StaticItemType.AppleBasket => AppleBasket(view, data),
            StaticItemType.Suds => new()
            {
                Hit = new SudsHitStrategy(view),
                TargetHit = new SudsTargetHitStrategy(view),
                OnSpawn = new SudsOnSpawnStrategy(view),
            },
            StaticItemType.SurpriseBox => new()
            {
                Hit = new SurpriseBoxHitStrategy(view, data, surpriseBoxContents),
                Layer = new SurpriseBoxLayerStrategy(view),
            },
            StaticItemType.Statue => new()
            {
                Hit = new StatueHitStrategy(view),
                TargetHit = new StatueTargetHitStrategy(view, goalFlight),
                Layer = new StatueLayerStrategy(view),
            },
            StaticItemType.HotdogMaker => HotdogMaker(view),
            StaticItemType.SudsMaker => new() { Hit = new SudsMakerHitStrategy(view) },
            StaticItemType.RollerShutter => RollerShutter(view, data),
            StaticItemType.CannedFishBox => new() { Layer = new CannedFishBoxLayerStrategy(view) },
            var other => throw new ArgumentOutOfRangeException(nameof(data), other, null),
        };
        return view;
    }

    private static PieceStrategies RollerShutter(StaticItemFacade view, StaticItemData data)
    {
        // The controller gets the data and the strategies get the view, so attaching it to the
        // view is what ties them together.
        view.Attach(new RollerShutterController(data));
        return new() { Hit = new RollerShutterHitStrategy(view), Layer = new RollerShutterLayerStrategy(view) };
    }

    private PieceStrategies Jelly(StaticItemFacade view, StaticItemData data)
    {
        // One object serves both as the layer strategy and as a helper of the hit strategy. Making
        // two would leave the hits working with a different object from the one that Appear and
        // LayerStrategy use.
        var layers = new JellyLayerStrategy(view, data, inventory);
        return new() { Hit = new JellyHitStrategy(view, layers), Layer = layers };
    }

    private PieceStrategies AppleBasket(StaticItemFacade view, StaticItemData data)
    {
        // Both strategies must get this same controller, so that a hit and a goal hit act on one
        // set of contents. It is given the obstacle's layer at once, as the basket names no layer
        // strategy.
        var fishes = view.Attach(new AppleBasketController(view.Rig, data.Layer, generalConfig));
        return new()
        {
            Hit = new AppleBasketHitStrategy(view, data, fishes, inventory),
            TargetHit = new AppleBasketTargetHitStrategy(view, data, fishes, inventory, goalFlight),
        };
    }

    private PieceStrategies HotdogMaker(StaticItemFacade view)
    {
        // The delivery service goes to the controller alone; the two strategies are given nothing
        // but the view.
        view.Attach(new HotdogMakerController(view, hotdogDelivery));
        return new() { Hit = new HotdogMakerHitStrategy(view), Layer = new HotdogMakerLayerStrategy(view) };
    }
}
