/*
 * Compares the resting board with the rules of falling and matching, and the goals with what the
 * slots hold. BotPlay asks for Faults before each choice of a move, and for StaleGoals after the
 * end of a level. Both yield their findings lazily, and BotPlay takes only the first, so the order
 * of the checks decides which fault is reported.
 */
namespace Pebblemoor.Tools;

/// <summary>What must hold of a board that waits for the player: nothing is left to happen, and the goals fit what is on it.</summary>
internal sealed class RestCheck(LevelDriver level, LegalMoves legalMoves)
{
    private readonly Inventory _inventory = level.Inventory;
    private readonly TargetData _targets = level.Get<TargetData>();
    private readonly LevelData _levelData = level.Get<LevelData>();

    public IEnumerable<string> Faults()
    {
        if (legalMoves.HasReadyMatch())
            yield return "A match lies ready.";

        var slots = _levelData.GetCurrentRegionSlotsCoord().ConvertAll(_inventory.Slot.GetSlot);
        // Locked slots are left out of the landing and falling checks, but still count in the goal
        // totals below.
        foreach (var slot in slots.Where(slot => !slot.IsLocked))
        {
            if (slot.IsLandingSlot && HasDropDown(slot))
                yield return $"The drop-down at {slot.Coord} has landed, and is not collected.";
            if (!_inventory.Item.HasCoord(slot.Coord) && IsFed(slot))
                yield return $"Nothing has fallen into {slot.Coord}.";
        }

        var goals = _targets.GetRegionRemainedTargetData();
        // Oil and suds must match their goals exactly, and are compared only while the goal is
        // listed as remaining.
        if (goals.TryGetValue(TargetItem.Oil, out var oil) && oil != slots.Count(slot => slot.HasOil))
            yield return $"The goal of {oil} oil is not the oil on the board.";
        if (goals.TryGetValue(TargetItem.Suds, out var suds) && suds != slots.Count(HasSuds))
            yield return $"The goal of {suds} suds is not the suds on the board.";
        // Carpet is only bounded: 10 still to lay is fine with 12 bare slots, but a fault with 9.
        if (goals.TryGetValue(TargetItem.Carpet, out var carpet) && carpet > slots.Count(slot => !slot.HasCarpet))
            yield return $"There is no room for {carpet} more carpet.";
        if (_targets.AvailableDropDownItemsCount != slots.Count(HasDropDown))
            yield return $"{_targets.AvailableDropDownItemsCount} drop-downs are counted, which are not those on the board.";
    }

    /// <summary>The goals whose icons show another count than the model has, once all that was collected has arrived.</summary>
    public IEnumerable<string> StaleGoals() =>
        from goal in _targets.LevelRemainedTargetItems
        let shown = _targets.RemainedTargetItemsTextView[goal.Key].Value
        where shown != goal.Value
        select $"The goal {goal.Key} shows {shown} instead of {goal.Value}.";

    private bool IsFed(SlotData slot)
    {
        // A generator on the slot is enough. Otherwise the item behind must be free to move, and
        // its own slot must send it here: a neighbour whose gravity leads elsewhere is no feeder,
        // nor is one behind a wall. The item is looked up first, so GetSlot is asked only about a
        // cell that holds one.
        var behind = slot.Coord + slot.IncomingGravityDirection;
        return _inventory.CoordToGenerator.ContainsKey(slot.Coord)
            || (_inventory.Item.FindItem(behind) is { HasAddOn: false }
                && _inventory.Slot.GetSlot(behind) is { IsLocked: false, HasPortal: false } feeder
                && feeder.Coord + feeder.OutgoingGravityDirection == slot.Coord
                && !slot.SideToWallID.ContainsKey(slot.IncomingGravityDirection));
    }

    private bool HasDropDown(SlotData slot) => _inventory.Item.FindItem(slot.Coord)?.Item.ItemType == ItemType.DropDown;

    private bool HasSuds(SlotData slot) =>
        _inventory.StaticItem.FindStaticItem(slot.Coord)?.StaticItem.StaticItemType == StaticItemType.Suds;
}
