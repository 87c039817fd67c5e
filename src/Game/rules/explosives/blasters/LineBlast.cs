/*
 * Holds the steps that the vertical and horizontal blasters share. LineBlasterHitSystem asks
 * GetFlightTime for its timeout, calls HitBlaster first, and passes the hit it returns to
 * SendWarHead for each direction. The object keeps no state between calls, so one instance can
 * serve several blasts at once.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Hits;

namespace Pebblemoor.Rules.Explosives.Blasters;

/// <summary>The steps of a line blaster, whichever way it points.</summary>
public sealed class LineBlast(
    Inventory inventory,
    LevelData levelData,
    TemporaryItems temporaryItems,
    BlasterWarHeadController.Factory warHeadFactory,
    BlastEffects effects,
    CoreSFXManager coreSfxManager,
    ExplosiveItemsConfig config)
{
    /// <summary>The seconds that a war head takes to the edge of the region.</summary>
    public float GetFlightTime(Int2 coord, Side direction) =>
        config.LineBlastInitialDelay + config.LineBlastDelay * DistanceToEdge(coord, direction);

    /// <summary>Hits the blaster's own cell, and gives the hit that its war heads carry on.</summary>
    public SlotHitData HitBlaster(Int2 coord, bool hasCarpet, IReadOnlyList<Side> sides)
    {
        // The flag stays set if the caller passed it, and is also set when the blaster itself
        // stands on carpet.
        hasCarpet |= inventory.Slot.GetSlot(coord).HasCarpet;
        var hit = new SlotHitData { ContainsCarpet = hasCarpet, IsExplosive = true, HasSideTouch = true, SidesToExplode = sides };
        coreSfxManager.PlayLineBlasterSFX();
        effects.FlashMuzzle(coord);
        // The flag for an already hit cell goes on a copy, so the hit returned for the war heads
        // does not carry it.
        temporaryItems.HitOwnCell(coord, hit with { ShouldIgnoreAlreadyHitOnCoord = true });
        return hit;
    }

    /// <summary>
    /// Fixes the whole path, and whether it is cut short, at launch; the war head does not look at
    /// the board again to decide where to stop.
    /// </summary>
    public void SendWarHead(Int2 coord, Side direction, SlotHitData hit, Action callback)
    {
        var slotsToHit = new OrderedMap<SlotData, SlotHitData>();
        var isStopped = false;
        // The distance is measured to the far edge of the whole region, so the line may cross
        // coordinates without a slot. Those are skipped and the flight goes on beyond them.
        for (int step = 1, last = DistanceToEdge(coord, direction); step <= last && !isStopped; step++)
        {
            if (!inventory.Slot.CoordToSlot.TryGetValue(coord + direction.ToInt2() * step, out var slot))
                continue;
            if (slot.HasCarpet)
                hit = hit with { ContainsCarpet = true };
            slotsToHit.Add(slot, hit);
            // A cookie ends the path unless a static item shares its cell. The cell is added
            // before this test, so the cookie is hit too: with one at step 3 of 5, the path holds
            // steps 1 to 3.
            isStopped = !inventory.StaticItem.HasCoord(slot.Coord) && inventory.Item.FindItem(slot.Coord)?.Item.ItemType == ItemType.Cookie;
        }

        // An empty row path finishes on the spot. An empty column path still launches a war head,
        // which calls back by itself when it starts.
        if (slotsToHit.Count == 0 && direction.IsHorizontal())
            callback();
        else
            warHeadFactory.Create(slotsToHit, coord, direction, isStopped, callback);
    }

    private int DistanceToEdge(Int2 coord, Side direction) =>
        levelData.GetCurrentRegionSlotsCoord().Max(cell => (cell.x - coord.x) * direction.X() + (cell.y - coord.y) * direction.Y());
}
