using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Obstacles;

/// <summary>A roller shutter rolls up by one cell for each layer.</summary>
public sealed class RollerShutterLayerStrategy(StaticItemFacade shutter) : PeelingLayerStrategy(shutter, topLayer: 9);

/// <summary>A roller shutter rolls up its last cell, and its view stays.</summary>
public sealed class RollerShutterHitStrategy(StaticItemFacade shutter) : ClipHitStrategy(shutter, SkeletonAnimationNames.Transition1To0);
