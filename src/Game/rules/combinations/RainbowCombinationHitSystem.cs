using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Explosives;
using Pebblemoor.Rules.Rainbows;

namespace Pebblemoor.Rules.Combinations;

/// <summary>A rainbow with a rocket, a bomb or a line blaster: the beads of one colour turn into that item, and all of them fire.</summary>
public abstract class RainbowCombinationHitSystem(ExplosiveItemType kind, float timeout, RainbowHitHandler rainbow, RainbowCharges charges)
    : IExplosiveHitSystem
{
    public float GetTimeout(Int2 coord) => rainbow.GetTimeout(coord) + timeout;

    public void Operate(Int2 coord, bool hasCarpet, Action callback) =>
        rainbow.Operate(coord, hasCarpet, ShowItem, HitSlot, callback, isCombination: true);

    private void ShowItem(Int2 cell, Action done)
    {
        charges.Place(kind, cell);
        rainbow.BeadShowItem(cell, done);
    }

    private void HitSlot(Int2 cell, bool hasCarpet) => charges.Fire(cell, hasCarpet);
}

/// <summary>Turns the beads of one colour into rockets.</summary>
public sealed class RainbowRocketCombinationHitSystem(RainbowHitHandler rainbow, RainbowCharges charges, ExplosiveItemsConfig config)
    : RainbowCombinationHitSystem(ExplosiveItemType.Rocket, config.RainbowRocketHitTimeout, rainbow, charges);

/// <summary>Turns the beads of one colour into line blasters.</summary>
public sealed class RainbowBlastCombinationHitSystem(RainbowHitHandler rainbow, RainbowCharges charges, ExplosiveItemsConfig config)
    : RainbowCombinationHitSystem(ExplosiveItemType.LineBlaster, config.RainbowBlastHitTimeout, rainbow, charges);

/// <summary>Turns the beads of one colour into bombs.</summary>
public sealed class RainbowBombCombinationHitSystem(RainbowHitHandler rainbow, RainbowCharges charges, ExplosiveItemsConfig config)
    : RainbowCombinationHitSystem(ExplosiveItemType.Bomb, config.RainbowBombHitTimeout, rainbow, charges);
