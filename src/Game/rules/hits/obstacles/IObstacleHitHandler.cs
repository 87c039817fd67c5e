using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>What a hit does to one kind of obstacle.</summary>
public interface IObstacleHitHandler
{
    StaticItemType Kind { get; }

    /// <summary>Only boxes, jellies, chains and surprise boxes give way to <paramref name="hitAllLayers"/>.</summary>
    void Handle(Int2 coord, bool hitAllLayers = false);
}
