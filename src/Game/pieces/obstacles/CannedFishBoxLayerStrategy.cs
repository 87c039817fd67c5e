using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Obstacles;

/// <summary>A canned fish box shows one can for each layer.</summary>
public sealed class CannedFishBoxLayerStrategy(StaticItemFacade box) : PeelingLayerStrategy(box, topLayer: 4);
