using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Obstacles.Surprise;

/// <summary>A surprise box shoots its contents over the board as it breaks.</summary>
public sealed class SurpriseBoxHitStrategy(StaticItemFacade box, StaticItemData data, SurpriseBoxContents contents) : IHitStrategy
{
    public void Hit()
    {
        contents.Scatter(data.Coord, box.WorldPosition);
        new BreakStrategy(box).Hit();
    }
}

/// <summary>A surprise box has up to five layers.</summary>
public sealed class SurpriseBoxLayerStrategy(StaticItemFacade box) : PeelingLayerStrategy(box, topLayer: 5);
