/*
 * Supplies the plain bead actions to RainbowHitHandler, which runs the whole sequence and then the
 * callback.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Rules.Explosives;

namespace Pebblemoor.Rules.Rainbows;

/// <summary>Fires a single rainbow, which swells the beads of one colour and then hits them.</summary>
public sealed class RainbowHitSystem(RainbowHitHandler rainbowHitHandler, ExplosiveItemsConfig config) : IExplosiveHitSystem
{
    /// <summary>
    /// Asking has an effect: the handler stores the chosen cells until Operate takes them. With 12
    /// beads the result is 12 times RainbowDelay plus RainbowHitTimeout.
    /// </summary>
    public float GetTimeout(Int2 coord) => rainbowHitHandler.GetTimeout(coord) + config.RainbowHitTimeout;

    public void Operate(Int2 coord, bool hasCarpet, Action callback) =>
        rainbowHitHandler.Operate(coord, hasCarpet, ShowItem, HitSlot, callback, isCombination: false);

    private void ShowItem(Int2 cell, Action done) => rainbowHitHandler.BeadShowItem(cell, done);

    private void HitSlot(Int2 cell, bool hasCarpet) => rainbowHitHandler.BeadHitSlot(cell, hasCarpet);
}
