/*
 * Sends up the main rocket through RocketHitHandler.Handle and the extra ones as temporary items,
 * all from the same cell. An extra flight ends in OnRocketMoveFinished, which strikes the target
 * slot before it reports the landing. The landings share one counter, and the caller's callback
 * runs when it reaches zero, in whatever order the rockets come down.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Slots.Features;
using Pebblemoor.Rules.Explosives;
using Pebblemoor.Rules.Hits;
using Pebblemoor.Rules.Rockets;

namespace Pebblemoor.Rules.Combinations;

/// <summary>Two rockets: one takes off with a wider blast, and two more, or three with the double rocket, fly beside it.</summary>
public sealed class RocketRocketCombinationHitSystem(
    LevelData levelData,
    RocketHitHandler rocketHitHandler,
    RocketTargetHandler rocketTargetHandler,
    SlotHitHandler slotHitHandler,
    TemporaryItems temporaryItems,
    ParticleManager particleManager) : IExplosiveHitSystem
{
    public void Operate(Int2 coord, bool hasCarpet, Action callback)
    {
        var extraRockets = levelData.HasDoubleRocket ? 3 : 2;
        // Holds the full number before the first launch, 4 with the double rocket, so that an
        // early landing cannot bring it to zero while others have yet to start.
        var flying = 1 + extraRockets;
        rocketHitHandler.Handle(coord, hasCarpet, OnRocketMoveFinished, OnLanded, isCombination: true);
        for (var i = 0; i < extraRockets; i++)
            LaunchExtraRocket(coord, hasCarpet, OnLanded);

        void OnLanded()
        {
            if (--flying == 0)
                callback();
        }
    }

    private void LaunchExtraRocket(Int2 coord, bool hasCarpet, Action callback)
    {
        var rocket = temporaryItems.Show(ExplosiveItemType.Rocket, coord);
        var target = rocketTargetHandler.GetTargetSlot(coord, hasCarpet);
        // The target is picked at launch and captured, so the particle and the hit fall on the
        // same slot.
        var flight = rocketHitHandler.HitTargetSlot(rocket, target, onClipEnded: () =>
        {
            temporaryItems.Spend(rocket.Index);
            OnRocketMoveFinished(target, hasCarpet, callback);
        });
        flight.Animation.AddEventCallback(() => particleManager.PlayRocketTargetParticle(target));
    }

    private void OnRocketMoveFinished(Int2 target, bool hasCarpet, Action callback)
    {
        slotHitHandler.RocketHit(target, hasCarpet);
        callback();
    }
}
