/*
 * Says how many units each explosive item or combination contributes to each goal. WorthOf chooses
 * the numbers by type, and Worth turns them into a map that holds just the goals with something to
 * add. Nothing is counted down here; the maps are plain data for the code that books goals.
 */
using System.Collections.Immutable;
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;
using static Pebblemoor.Foundation.Kinds.ExplosiveItemType;

namespace Pebblemoor.Rules.Goals;

/// <summary>What the explosive items are worth toward the goals that ask for them.</summary>
public static class ExplosiveItemTargetData
{
    /// <summary>The items at which a rocket may aim for the goal of any explosive item.</summary>
    public static readonly ImmutableArray<ExplosiveItemType> RainbowRocketLineblasterBombRocketAllowedTypes =
        [Bomb, Rainbow, Rocket, HorizontalLineBlaster, VerticalLineBlaster];

    /// <summary>
    /// A combination is worth two units of the general goal, one for each item in it.
    /// RocketBombCombination, for example, gives one rocket, one bomb and two general units. Line
    /// blasters have no goal of their own here and add to the general one. A type not listed gives
    /// an empty map.
    /// </summary>
    internal static OrderedMap<TargetItem, int> WorthOf(ExplosiveItemType type) => type switch
    {
        Rainbow => Worth(any: 1, rainbows: 1),
        Bomb => Worth(any: 1, bombs: 1),
        VerticalLineBlaster or HorizontalLineBlaster or LineBlaster => Worth(any: 1),
        Rocket => Worth(any: 1, rockets: 1),
        RocketRocketCombination => Worth(any: 2, rockets: 2),
        RocketVerticalBlasterCombination or RocketHorizontalBlasterCombination => Worth(any: 2, rockets: 1),
        RocketBombCombination => Worth(any: 2, rockets: 1, bombs: 1),
        BlasterBlasterCombination => Worth(any: 2),
        BlasterBombCombination or BombBombCombination => Worth(any: 2, bombs: 2),
        RainbowRocketCombination => Worth(any: 2, rainbows: 1, rockets: 1),
        RainbowBlastCombination => Worth(any: 2, rainbows: 1),
        RainbowBombCombination => Worth(any: 2, rainbows: 1, bombs: 1),
        RainbowRainbowCombination => Worth(any: 2, rainbows: 2),
        _ => [],
    };

    private static OrderedMap<TargetItem, int> Worth(int any, int rainbows = 0, int rockets = 0, int bombs = 0)
    {
        KeyValuePair<TargetItem, int>[] units =
        [
            new(TargetItem.Rainbow, rainbows),
            new(TargetItem.Rocket, rockets),
            new(TargetItem.Bomb, bombs),
            new(TargetItem.RainbowRocketLineblasterBomb, any),
        ];
        // Zero entries are dropped, so a key in the map means that the item advances that goal.
        // Worth(any: 1) leaves a single entry.
        return new(units.Where(entry => entry.Value > 0));
    }
}
