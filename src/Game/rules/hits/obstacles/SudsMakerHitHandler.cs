using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>A suds maker takes no harm, but a hit on it keeps all suds from growing after this move.</summary>
public sealed class SudsMakerHitHandler(GamePlayData gamePlayData) : IObstacleHitHandler
{
    public StaticItemType Kind => StaticItemType.SudsMaker;

    public void Handle(Int2 coord, bool hitAllLayers = false) => gamePlayData.HasAnySudsHit = true;
}
