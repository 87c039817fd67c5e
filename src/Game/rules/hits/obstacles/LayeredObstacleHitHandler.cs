using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>Takes a layer off an obstacle of one cell, and breaks it at the lowest layer that its design allows.</summary>
public abstract class LayeredObstacleHitHandler(StaticItemType kind, Inventory inventory, GoalCollector goals) : IObstacleHitHandler
{
    public StaticItemType Kind => kind;

    protected Inventory Inventory => inventory;

    protected GoalCollector Goals => goals;

    public virtual void Handle(Int2 coord, bool hitAllLayers = false)
    {
        var obstacle = inventory.StaticItem.GetStaticItem(coord);
        if (obstacle.Layer > obstacle.StaticItem.MinLayer && !hitAllLayers)
        {
            obstacle.Facade.LayerStrategy.ChangeLayer(--obstacle.Layer, isInitial: false);
            return;
        }

        Break(coord, obstacle.Facade);
        inventory.StaticItem.RemoveStaticItemData(coord);
    }

    /// <summary>Plays the obstacle's end and counts it; it still covers its cell.</summary>
    protected abstract void Break(Int2 coord, StaticItemFacade view);
}
