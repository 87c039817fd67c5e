using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Slots.Features;
using Pebblemoor.Rules.Explosives;
using Pebblemoor.Rules.Hits;

namespace Pebblemoor.Rules.Rockets;

/// <summary>The firing of one rocket: the hits on its neighbours, its flight, and the twin that the double rocket gives it.</summary>
public sealed class RocketHitHandler(
    Inventory inventory,
    LevelData levelData,
    RocketTargetHandler rocketTargetHandler,
    SlotHitHandler slotHitHandler,
    TemporaryItems temporaryItems,
    ParticleManager particleManager,
    BlastEffects effects,
    CoreSFXManager coreSfxManager,
    ExplosiveItemsConfig config)
{
    private const string CombinedFlightClip = "Start_double";

    /// <param name="coord">The rocket's cell.</param>
    /// <param name="hasCarpet">It spreads carpet even if it stands on none.</param>
    /// <param name="onArrival">What it does to its target, given that cell, whether it spreads carpet, and the callback.</param>
    /// <param name="callback">Is handed to that action, or runs at once when the rocket is gone.</param>
    /// <param name="isCombination">It was swapped with another rocket.</param>
    public void Handle(Int2 coord, bool hasCarpet, Action<Int2, bool, Action> onArrival, Action callback, bool isCombination)
    {
        if (inventory.Item.FindItem(coord) is not { } rocket)
        {
            callback();
            return;
        }

        hasCarpet |= inventory.Slot.GetSlot(coord).HasCarpet;
        coreSfxManager.PlayRocketTakeOffSFX();
        var landTwin = levelData.HasDoubleRocket ? HandleDoubleRocket(coord, hasCarpet) : null;
        HandleSingleRocket(rocket, coord, hasCarpet, isCombination, target =>
        {
            landTwin?.Invoke();
            onArrival(target, hasCarpet, callback);
        });
    }

    /// <summary>Sends a rocket's view on its way; the first event of its clip is its arrival.</summary>
    public FiringItem HitTargetSlot(
        ItemData rocket, Int2 target, string clip = SkeletonAnimationNames.RocketStart, Action? onClipEnded = null)
    {
        if (rocket.Facade.Get<RocketTargetBoneController>() is not { } bone)
            throw new InvalidOperationException($"Bug on {inventory.Item.GetItemCoord(rocket.Index)}");
        bone.SetPosition(inventory.Slot.GetSlot(target).Position);
        var flight = new FiringItem(rocket, config.FlyingRocketSortingOrder);
        flight.Animation.Play(clip, onClipEnded);
        return flight;
    }

    /// <summary>Launches the twin, and gives what to do when it lands, which is together with the rocket itself.</summary>
    private Action HandleDoubleRocket(Int2 coord, bool hasCarpet)
    {
        var target = rocketTargetHandler.GetTargetSlot(coord, hasCarpet);
        var twin = temporaryItems.Show(ExplosiveItemType.Rocket, coord);
        HitTargetSlot(twin, target);
        return () =>
        {
            particleManager.PlayRocketTargetParticle(target);
            temporaryItems.Spend(twin.Index);
            slotHitHandler.RocketHit(target, hasCarpet);
        };
    }

    private void HandleSingleRocket(ItemData rocket, Int2 coord, bool hasCarpet, bool isCombination, Action<Int2> onArrival)
    {
        var target = rocketTargetHandler.GetTargetSlot(coord, hasCarpet);
        HitAdjacentSlots(coord, hasCarpet, isCombination);
        var flight = HitTargetSlot(rocket, target, isCombination ? CombinedFlightClip : SkeletonAnimationNames.RocketStart);
        flight.Animation.AddEventCallback(OnSingleRocketMoveFinished);

        void OnSingleRocketMoveFinished()
        {
            particleManager.PlayRocketTargetParticle(target);
            slotHitHandler.SimpleHit(coord, hasCarpet);
            flight.RestoreIfSpared(inventory);
            onArrival(target);
        }
    }

    private void HitAdjacentSlots(Int2 coord, bool hasCarpet, bool isCombination)
    {
        var hit = new SlotHitData { ContainsCarpet = hasCarpet, HasSideTouch = true, IsExplosive = true };
        foreach (var side in isCombination ? SideUtil.AllSides : SideUtil.StraightSides)
        {
            effects.Scorch(coord + side);
            slotHitHandler.Handle(coord + side, hit with { SidesToExplode = [side.MirrorSide()] });
        }
    }
}
