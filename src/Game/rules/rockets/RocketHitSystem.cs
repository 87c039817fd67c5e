/*
 * Connects a single rocket to RocketHitHandler, which does the take-off and flight and calls back
 * here on arrival with the target and the final carpet flag.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Rules.Explosives;
using Pebblemoor.Rules.Hits;

namespace Pebblemoor.Rules.Rockets;

/// <summary>Fires a single rocket, which hits the cell that it lands on.</summary>
public sealed class RocketHitSystem(RocketHitHandler rocketHitHandler, SlotHitHandler slotHitHandler) : IExplosiveHitSystem
{
    public void Operate(Int2 coord, bool hasCarpet, Action callback) =>
        rocketHitHandler.Handle(coord, hasCarpet, OnRocketMoveFinished, callback, isCombination: false);

    private void OnRocketMoveFinished(Int2 target, bool hasCarpet, Action callback)
    {
        // The hit comes first, so the callback runs after the target has been struck.
        slotHitHandler.RocketHit(target, hasCarpet);
        callback();
    }
}
