using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Obstacles;

/// <summary>A chain breaks.</summary>
public sealed class ChainHitStrategy(StaticItemFacade chain) : BreakStrategy(chain);

/// <summary>A chain that is a goal breaks where it stands, like any other.</summary>
public sealed class ChainTargetHitStrategy(StaticItemFacade chain) : BreakStrategy(chain);

/// <summary>A chain has up to two layers.</summary>
public sealed class ChainLayerStrategy(StaticItemFacade chain) : PeelingLayerStrategy(chain, topLayer: 2);
