namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Builds an obstacle view with the strategies of its kind.</summary>
public sealed class StaticItemInstaller(
    Inventory inventory,
    GoalFlight goalFlight,
    GeneralConfig generalConfig,
    SurpriseBoxContents surpriseBoxContents,
    HotdogDelivery hotdogDelivery)
{
    public StaticItemFacade Build(StaticItemData data)
    {
        var view = new StaticItemFacade(data.StaticItem);
        view.Strategies = data.StaticItem.StaticItemType switch
        {
            StaticItemType.Box => PieceStrategies.Breakable(new BreakStrategy(view), Layers(6)),
            StaticItemType.Chain => PieceStrategies.Breakable(new BreakStrategy(view), Layers(2)),
            StaticItemType.Jelly => Jelly(new JellyStrategy(view, data, inventory)),
            StaticItemType.AppleBasket => AppleBasket(view, data),
            StaticItemType.Suds => Suds(view),
            StaticItemType.SurpriseBox => new() { Hit = new SurpriseBoxHitStrategy(view, data, surpriseBoxContents), Layer = Layers(5) },
            StaticItemType.Statue => new()
            {
                Hit = new VanishStrategy(view),
                TargetHit = new StatueTargetHitStrategy(view, goalFlight),
                Layer = new StatueLayerStrategy(view),
            },
            StaticItemType.HotdogMaker => HotdogMaker(view),
            StaticItemType.SudsMaker => new() { Hit = new ClipHitStrategy(view, "making") },
            StaticItemType.RollerShutter => RollerShutter(view, data),
            StaticItemType.CannedFishBox => new() { Layer = Layers(4) },
            var other => throw new ArgumentOutOfRangeException(nameof(data), other, null),
        };
        return view;

        PeelingLayerStrategy Layers(int top) => new(view, top);
    }

    private static PieceStrategies Jelly(JellyStrategy jelly) => new() { Hit = jelly, Layer = jelly };

    private static PieceStrategies Suds(StaticItemFacade view)
    {
        var pop = new BreakStrategy(view, "destroy");
        return new() { Hit = pop, TargetHit = pop, OnSpawn = new SudsOnSpawnStrategy(view) };
    }

    private static PieceStrategies RollerShutter(StaticItemFacade view, StaticItemData data)
    {
        view.Attach(new RollerShutterController(data));
        return new() { Hit = new ClipHitStrategy(view, SkeletonAnimationNames.Transition1To0), Layer = new PeelingLayerStrategy(view, 9) };
    }

    private PieceStrategies AppleBasket(StaticItemFacade view, StaticItemData data)
    {
        var fishes = view.Attach(new AppleBasketController(view.Rig, data.Layer, generalConfig));
        var basket = new AppleBasketStrategy(view, data, fishes, inventory, goalFlight);
        return new() { Hit = basket, TargetHit = basket };
    }

    private PieceStrategies HotdogMaker(StaticItemFacade view)
    {
        view.Attach(new HotdogMakerController(view, hotdogDelivery));
        var maker = new HotdogMakerStrategy(view);
        return new() { Hit = maker, Layer = maker };
    }
}
