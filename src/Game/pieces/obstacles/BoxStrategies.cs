using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Obstacles;

/// <summary>A box breaks.</summary>
public sealed class BoxHitStrategy(StaticItemFacade box) : BreakStrategy(box);

/// <summary>A box that is a goal breaks where it stands, like any other.</summary>
public sealed class BoxTargetHitStrategy(StaticItemFacade box) : BreakStrategy(box);

/// <summary>A box has up to six layers.</summary>
public sealed class BoxLayerStrategy(StaticItemFacade box) : PeelingLayerStrategy(box, topLayer: 6);
