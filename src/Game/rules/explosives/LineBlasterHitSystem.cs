/*
 * Fires a line blaster along a given list of directions. Operate hits the blaster's own cell, then
 * SendWarHead works out the cells ahead in each direction and launches a war head over them. A
 * local counter joins the flights, so the caller hears back once, after the last of them.
 */
namespace Pebblemoor.CoreGame.Rules;

/// <summary>Fires a line blaster: its own cell at once, then a war head each way along its row or column.</summary>
/// <param name="directions">Where the war heads fly, in the order in which they leave.</param>
public sealed class LineBlasterHitSystem(
    IReadOnlyList<Side> directions,
    Inventory inventory,
    LevelData levelData,
    TemporaryItems temporaryItems,
    BlasterWarHeadController.Factory warHeadFactory,
    BlastEffects effects,
    CoreSFXManager coreSfxManager,
    ExplosiveItemsConfig config) : IExplosiveHitSystem
{
    /// <summary>
    /// The longest flight sets the limit. With 2 cells to one edge and 6 to the other, it is the
    /// initial delay plus 6 steps.
    /// </summary>
    public float GetTimeout(Int2 coord) =>
        config.LineBlastInitialDelay + config.LineBlastDelay * directions.Max(direction => DistanceToEdge(coord, direction));

    public void Operate(Int2 coord, bool hasCarpet, Action callback)
    {
        hasCarpet |= inventory.Slot.GetSlot(coord).HasCarpet;
        var hit = new SlotHitData { ContainsCarpet = hasCarpet, IsExplosive = true, HasSideTouch = true, SidesToExplode = directions };
        coreSfxManager.PlayLineBlasterSFX();
        effects.FlashMuzzle(coord);
        temporaryItems.HitOwnCell(coord, hit with { ShouldIgnoreAlreadyHitOnCoord = true });

        // The count is complete before the first launch because SendWarHead may call back
        // immediately. With two directions and one of them empty, it goes from 2 to 1 and the
        // other flight still has to finish.
        var flying = directions.Count;
        foreach (var direction in directions)
            SendWarHead(coord, direction, hit, OnWarHeadFinished);

        void OnWarHeadFinished()
        {
            if (--flying == 0)
                callback();
        }
    }

    private void SendWarHead(Int2 coord, Side direction, SlotHitData hit, Action callback)
    {
        var slotsToHit = new OrderedMap<SlotData, SlotHitData>();
        var isStopped = false;
        for (int step = 1, last = DistanceToEdge(coord, direction); step <= last && !isStopped; step++)
        {
            if (!inventory.Slot.CoordToSlot.TryGetValue(coord + direction.ToInt2() * step, out var slot))
                continue;
            // Carpet carries forward: once the path meets a carpeted cell, that cell and those
            // after it get the flag, while cells already added keep their earlier copy of the hit.
            if (slot.HasCarpet)
                hit = hit with { ContainsCarpet = true };
            slotsToHit.Add(slot, hit);
            isStopped = !inventory.StaticItem.HasCoord(slot.Coord) && inventory.Item.FindItem(slot.Coord)?.Item.ItemType == ItemType.Cookie;
        }

        if (slotsToHit.Count == 0 && direction.IsHorizontal())
            callback();
        else
            warHeadFactory.Create(slotsToHit, coord, direction, isStopped, callback);
    }

    /// <summary>
    /// Projects each cell of the region onto the direction and takes the largest result. For
    /// direction (-1, 0) from x = 2, in a region whose lowest x is 0, that is 2. The region must
    /// have at least one cell, as Max throws on an empty sequence.
    /// </summary>
    private int DistanceToEdge(Int2 coord, Side direction) =>
        levelData.GetCurrentRegionSlotsCoord().Max(cell => (cell.x - coord.x) * direction.X() + (cell.y - coord.y) * direction.Y());
}
