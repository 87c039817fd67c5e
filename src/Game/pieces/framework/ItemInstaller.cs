/*
 * Turns an item design into a view whose strategies decide how it reacts to hits, goals, layers,
 * hints and landing. The pools in ItemSpawner.Factory call Build when they need a view, and that
 * view then serves one item after another. Build picks the strategies by item type, and leaves
 * explosives to a second choice by explosive type.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.ItemStrategies;
using Pebblemoor.Pieces.Strategies;
using Pebblemoor.Rules.Hits.Items;

namespace Pebblemoor.Pieces.Framework;

/// <summary>Builds an item view with the strategies of its kind.</summary>
public sealed class ItemInstaller(
    Inventory inventory,
    GamePlayData gamePlayData,
    GoalFlight goalFlight,
    ItemConfig itemConfig,
    AnimationsConfig animationsConfig,
    ExplosiveItemsConfig explosiveItemsConfig,
    CoreSFXManager coreSfxManager,
    Lazy<CoreGameStateManager> stateManager,
    Lazy<DropDownHitHandler> dropDownHitHandler)
{
    /// <summary>
    /// What is chosen here outlives a single item, so it must suit the whole kind. What differs
    /// from item to item, such as the index, skin and layer, is set by ItemSpawner.OnSpawned.
    /// </summary>
    public ItemFacade Build(Item design)
    {
        var item = new ItemFacade(design, inventory, animationsConfig);
        // The view has to exist first, as the strategies keep hold of it. A type without a branch
        // throws, so a new kind of item needs one here as well as a pool.
        item.Strategies = design.ItemType switch
        {
            ItemType.Bead => new()
            {
                Hit = new BeadHitStrategy(item, itemConfig),
                TargetHit = new BeadTargetHitStrategy(item, inventory, goalFlight),
                Layer = new BeadLayerStrategy(item),
                Hint = new BeadHintStrategy(item, inventory, itemConfig),
            },
            ItemType.ExplosiveItem => Explosive(item, design.explosiveItemType),
            ItemType.DropDown => new()
            {
                TargetHit = new DropDownTargetHitStrategy(item, goalFlight),
                OnGravityFinished = new DropDownOnGravityFinishedStrategy(item, inventory, gamePlayData, stateManager, dropDownHitHandler),
            },
            ItemType.Cherry => new()
            {
                TargetHit = new CherryTargetHitStrategy(item, item.Attach(new CherryController(item.Rig)), goalFlight),
            },
            ItemType.Cookie => new()
            {
                Hit = new CookieHitStrategy(item),
                TargetHit = new CookieTargetHitStrategy(item),
                Layer = new CookieLayerStrategy(item),
            },
            ItemType.Pistachio => new()
            {
                Hit = new PistachioHitStrategy(item),
                TargetHit = new PistachioTargetHitStrategy(item),
                Layer = new PistachioLayerStrategy(item),
            },
            _ => throw new ArgumentOutOfRangeException(nameof(design), design.ItemType, null),
        };
        return item;
    }

    /// <summary>
    /// Both line blasters share one hit strategy, though each has a pool of its own. The rainbow
    /// differs from the other explosives in getting the default spawn strategy.
    /// ExplosiveItemType.None matches no hit strategy and throws.
    /// </summary>
    private PieceStrategies Explosive(ItemFacade item, ExplosiveItemType type)
    {
        // The rocket alone gets this extra controller on its rig, attached before its strategies
        // are made.
        if (type == ExplosiveItemType.Rocket)
            item.Attach(new RocketTargetBoneController(item.Rig));

        return new PieceStrategies
        {
            Hit = type switch
            {
                ExplosiveItemType.Bomb => new BombHitStrategy(item, explosiveItemsConfig),
                ExplosiveItemType.VerticalLineBlaster or ExplosiveItemType.HorizontalLineBlaster => new LineBlasterHitStrategy(item),
                ExplosiveItemType.Rocket => new RocketHitStrategy(item),
                ExplosiveItemType.Rainbow => new RainbowHitStrategy(item),
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
            },
            OnSpawn = type == ExplosiveItemType.Rainbow
                ? DefaultStrategy.Instance
                : new ExplosiveItemOnSpawnStrategy(item, stateManager, coreSfxManager),
            Hint = new ExplosiveItemHintStrategy(item, itemConfig),
        };
    }
}
