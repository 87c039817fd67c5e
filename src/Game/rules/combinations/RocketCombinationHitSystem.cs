using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Explosives;

namespace Pebblemoor.Rules.Combinations;

/// <summary>A rocket with a bomb or a line blaster, which it carries to its target.</summary>
public abstract class RocketCombinationHitSystem(ExplosiveItemType payload, RocketDelivery delivery) : IExplosiveHitSystem
{
    public void Operate(Int2 coord, bool hasCarpet, Action callback) => delivery.Send(payload, coord, hasCarpet, callback);
}

/// <summary>Clears the column of the rocket's target.</summary>
public sealed class RocketVerticalBlasterCombinationHitSystem(RocketDelivery delivery)
    : RocketCombinationHitSystem(ExplosiveItemType.VerticalLineBlaster, delivery);

/// <summary>Clears the row of the rocket's target.</summary>
public sealed class RocketHorizontalBlasterCombinationHitSystem(RocketDelivery delivery)
    : RocketCombinationHitSystem(ExplosiveItemType.HorizontalLineBlaster, delivery);

/// <summary>Clears the area around the rocket's target.</summary>
public sealed class RocketBombCombinationHitSystem(RocketDelivery delivery) : RocketCombinationHitSystem(ExplosiveItemType.Bomb, delivery);
