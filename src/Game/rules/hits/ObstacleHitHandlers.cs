using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Hits.Obstacles;

namespace Pebblemoor.Rules.Hits;

/// <summary>Hands a hit on an obstacle to the handler of its kind.</summary>
public sealed class ObstacleHitHandlers(Inventory inventory, IEnumerable<IObstacleHitHandler> handlers)
{
    private readonly Dictionary<StaticItemType, IObstacleHitHandler> _handlers = handlers.ToDictionary(handler => handler.Kind);

    public void Hit(Int2 coord, StaticItemType kind, SlotHitData hit)
    {
        if (_handlers.TryGetValue(kind, out var handler) && (kind != StaticItemType.Statue || hit.IsExplosive))
            handler.Handle(coord, hit.HitAllLayers);
        else
            Log.Error($"No case for: {kind}");
    }

    /// <summary>Passes on the hit of a neighbouring cell, and tells whether the obstacle took it.</summary>
    public bool TrySideHit(Int2 coord)
    {
        if (inventory.StaticItem.FindStaticItem(coord)?.StaticItem is not { AcceptSideHit: true, StaticItemType: var kind })
            return false;

        if (kind is not (StaticItemType.Chain or StaticItemType.Statue))
            _handlers.GetValueOrDefault(kind)?.Handle(coord);

        return true;
    }

    /// <summary>Passes on the touch of something that flies through a neighbouring cell, and tells whether an obstacle took it.</summary>
    public bool TrySideTouch(Int2 coord)
    {
        if (inventory.StaticItem.FindStaticItem(coord)?.StaticItem is not { AcceptSideTouch: true, StaticItemType: var kind })
            return false;

        if (kind is not (StaticItemType.Jelly or StaticItemType.Suds))
            throw new ArgumentOutOfRangeException(nameof(coord), kind, "No side-touch rule for this obstacle.");

        _handlers[kind].Handle(coord);
        return true;
    }
}
