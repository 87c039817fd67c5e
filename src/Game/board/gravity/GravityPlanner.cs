/*
 * Plans a whole fall in memory: Plan reads the inventory into one SlotGravityData per slot, then
 * runs passes over the empty slots until nothing moves. In a pass an empty slot pulls in at most
 * one item, trying its generator, then its portal, then its neighbours. Lift and SetDown keep
 * _emptySlots in step with the slots' items, so every move has to go through them. GravitySystem
 * joins the worker before it reads Slots, TeleportedItems and HasCycle, since the plan is still
 * being written until then.
 */
using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;

namespace Pebblemoor.Board.Gravity;

/// <summary>Works out where every item falls and by which path. It runs on a worker, and changes neither the board nor a view.</summary>
public sealed class GravityPlanner(Inventory inventory, ItemGenerator itemGenerator, LevelData levelData, LayoutsConfig layoutsConfig)
{
    /// <summary>
    /// Kept from one plan to the next: ReadBoard adds a slot when it first meets the coord and
    /// later only resets its plan data, so SlotData and generator stay those of the first reading.
    /// </summary>
    private readonly OrderedMap<Int2, SlotGravityData> _gravityMap = [];
    /// <summary>
    /// Unlocked slots without an item. Their order decides who pulls first when two slots could
    /// take the same item.
    /// </summary>
    private readonly List<SlotGravityData> _emptySlots = [];
    /// <summary>
    /// The copy of _emptySlots that a pass walks, because Lift and SetDown change the original
    /// meanwhile and would break its enumeration.
    /// </summary>
    private readonly List<SlotGravityData> _visitedSlots = [];

    /// <summary>Every slot of the board, in the order in which they were built.</summary>
    public IEnumerable<SlotGravityData> Slots => _gravityMap.Values;

    /// <summary>The items that leave the board through a portal; the path of each ends one step beyond the entrance.</summary>
    public List<ItemGravityData> TeleportedItems { get; } = [];

    /// <summary>An item was stopped because its way leads round in a circle.</summary>
    public bool HasCycle { get; private set; }

    public void Plan()
    {
        ReadBoard();
        // A slide past an empty straight source is allowed only in a double-check pass, once every straight fall has settled.
        while (RunPass(isDoubleCheck: false) || RunPass(isDoubleCheck: true))
        {
        }
    }

    private void ReadBoard()
    {
        HasCycle = false;
        TeleportedItems.Clear();
        _emptySlots.Clear();
        foreach (var (coord, slotData) in inventory.Slot.CoordToSlot)
        {
            if (!_gravityMap.TryGetValue(coord, out var slot))
                _gravityMap.Add(coord, slot = new SlotGravityData(slotData, inventory.CoordToGenerator.GetValueOrDefault(coord)));
            slot.HasChanged = false;
            slot.GeneratedItemsCount = 0;
            slot.ItemGravityData = ReadItem(coord);
            if (slot.IsEmpty)
                _emptySlots.Add(slot);
        }
    }

    private ItemGravityData? ReadItem(Int2 coord)
    {
        if (inventory.Item.FindItem(coord) is not { } item)
            return null;
        var addOn = inventory.Item.FindItemAddOn(coord);
        return new ItemGravityData(item.Index, item.Item, item.Layer)
        {
            ItemAddOn = addOn?.ItemAddOn,
            ItemAddOnLayer = addOn?.Layer ?? 0,
            IsTallied = true,
        };
    }

    private bool RunPass(bool isDoubleCheck)
    {
        // Cells that this pass empties wait for the next one.
        _visitedSlots.Clear();
        _visitedSlots.AddRange(_emptySlots);
        var hasChanged = false;
        foreach (var slot in _visitedSlots)
            hasChanged |= TryGenerate(slot) || TryTeleport(slot) || TryFall(slot, isDoubleCheck);
        return hasChanged;
    }

    private bool TryGenerate(SlotGravityData slot)
    {
        if (slot.Generator is not { } generator)
            return false;
        var index = itemGenerator.GetNewItemIndex();
        var item = generator.GetGeneratorItem(index);
        Enter(slot, new ItemGravityData(index, item, item.Layer), generator.GeneratorData.Direction);
        return true;
    }

    private bool TryTeleport(SlotGravityData exit)
    {
        if (exit.Slot.PortalData is not { IsInPortal: false } portal)
            return false;
        // The indexer throws if the related coord has no slot, so an exit needs its entrance on
        // the board.
        var entrance = _gravityMap[portal.RelatedSlotCoord];
        if (IsWallBetween(entrance.Slot, exit.Slot, exit.Slot.IncomingGravityDirection) || !CanGive(entrance))
            return false;
        var item = Lift(entrance);
        // The item goes in under its old index and comes out under a new one, because
        // GravitySystem animates the two ends as separate views. The copy keeps StepsCount and
        // IsTallied; Enter gives it its own path list, so the step added to the old item below
        // stays out of it.
        Enter(exit, item with { ItemIndex = itemGenerator.GetNewItemIndex() }, exit.Slot.IncomingGravityDirection);
        var outgoing = entrance.Slot.OutgoingGravityDirection;
        item.TransportHistory.Add(Step(entrance.Slot.Coord + outgoing, outgoing));
        TeleportedItems.Add(item);
        return true;
    }

    private bool TryFall(SlotGravityData slot, bool isDoubleCheck)
    {
        var incoming = slot.Slot.IncomingGravityDirection;
        // A straight neighbour that is missing, locked or walled off can't deliver, so slides are
        // tried at once. An open one that is merely empty may still be filled, so a plain pass
        // waits for it.
        if (Neighbour(slot, incoming) is { IsLocked: false } source && !IsWallBetween(source.Slot, slot.Slot, incoming))
        {
            if (!source.IsEmpty)
                return TryTake(slot, source, incoming);
            if (!isDoubleCheck)
                return false;
        }

        // The order is a preference: with incoming Top, TopRight is tried before TopLeft.
        foreach (var side in incoming.Slanted())
        {
            if (Neighbour(slot, side) is { } diagonal && !IsWallBetween(diagonal.Slot, slot.Slot, side) && TryTake(slot, diagonal, side))
                return true;
        }

        return false;
    }

    private bool TryTake(SlotGravityData slot, SlotGravityData source, Side side)
    {
        if (!CanGive(source))
            return false;
        var item = Lift(source);
        // The side points from the slot to the source and the item moves the opposite way: taken
        // from TopRight, it moves BottomLeft.
        item.TransportHistory.Add(new TransportData(slot.Slot.Coord, slot.Slot.Position, side.MirrorSide()));
        SetDown(slot, item);
        return true;
    }

    private bool CanGive(SlotGravityData source)
    {
        if (source is not { IsLocked: false, ItemGravityData: { } item })
            return false;
        // On a board of 81 slots an item may still leave after 81 steps but is held after 82,
        // which keeps a circular route from feeding the passes forever.
        var isCircling = item.StepsCount > _gravityMap.Count;
        HasCycle |= isCircling;
        return !isCircling;
    }

    /// <summary>The k-th new item of a slot starts k cells beyond it, so that they come in one behind another.</summary>
    private void Enter(SlotGravityData slot, ItemGravityData item, Side direction)
    {
        if (!direction.IsStraight())
            throw new ArgumentOutOfRangeException(nameof(direction), direction, null);
        // For the third item into (4, 8) with direction Top, turn is 3: it starts at (4, 11) and
        // passes (4, 10) and (4, 9) as approach before it enters (4, 8), each step heading Bottom.
        var turn = ++slot.GeneratedItemsCount;
        var path = new List<TransportData>();
        for (var beyond = turn - 1; beyond >= 0; beyond--)
            path.Add(Step(slot.Slot.Coord + direction.ToInt2() * beyond, direction.MirrorSide()) with { IsApproach = beyond > 0 });
        var start = layoutsConfig.PositionOf(slot.Slot.Coord + direction.ToInt2() * turn);
        SetDown(slot, item with { ShouldBeGenerated = true, InitialPosition = start, TransportHistory = path });
    }

    private TransportData Step(Int2 coord, Side direction) => new(coord, layoutsConfig.PositionOf(coord), direction);

    /// <summary>
    /// Call it only after CanGive has returned true, because the item is taken without a null
    /// check.
    /// </summary>
    private ItemGravityData Lift(SlotGravityData slot)
    {
        var item = slot.ItemGravityData!;
        slot.ItemGravityData = null;
        _emptySlots.Add(slot);
        return item;
    }

    private void SetDown(SlotGravityData slot, ItemGravityData item)
    {
        item.StepsCount++;
        slot.ItemGravityData = item;
        // Stays set if the item moves on later, so a reader must check ItemGravityData too, as
        // GravitySystem does.
        slot.HasChanged = true;
        _emptySlots.Remove(slot);
    }

    private SlotGravityData? Neighbour(SlotGravityData slot, Side side) =>
        _gravityMap.TryGetValue(slot.Slot.Coord + side, out var it) ? it : null;

    private bool IsWallBetween(SlotData origin, SlotData destination, Side incoming)
    {
        if (!levelData.HasWall)
            return false;
        if (HasWall(destination, incoming) || HasWall(origin, origin.OutgoingGravityDirection))
            return true;
        if (incoming.IsStraight())
            return false;

        // A slide is stopped when both ways round the corner are walled.
        var (vertical, horizontal) = (incoming.Vertical(), incoming.Horizontal());
        // With incoming TopRight, the ways round lead through the cell above the destination and
        // the cell to its right. A wall on the destination's Top closes the first; the slide then
        // fails only if the origin's Bottom is walled as well.
        return (HasWall(destination, vertical), HasWall(destination, horizontal)) switch
        {
            (true, true) => true,
            (true, false) => HasWall(origin, vertical.MirrorSide()),
            (false, true) => HasWall(origin, horizontal.MirrorSide()),
            _ => false,
        };

        static bool HasWall(SlotData slot, Side side) => slot.SideToWallID.ContainsKey(side);
    }
}
