namespace Pebblemoor.Tools;

/// <summary>What a player who looks at the board and the goals would give for a hit on each cell, in beads of a goal's colour.</summary>
internal sealed class Appraisal(LevelDriver level)
{
    private const float GoalBead = 1;
    private const float GoalLayer = 2.5f;
    private const float LayerInTheWay = 0.8f;
    private const float PlainBead = 0.1f;

    /// <summary>For a bead right beside a goal that must be reached; it halves with the distance, drawing play toward the goals.</summary>
    private const float Nearness = 0.25f;

    private readonly Inventory _inventory = level.Inventory;
    private readonly TargetData _targets = level.Get<TargetData>();
    private readonly LevelData _levelData = level.Get<LevelData>();
    private readonly Dictionary<Int2, Worth> _cells = [];
    private readonly List<Int2> _wanted = [];

    /// <summary>The most that a blast on one cell is worth, which is where a rocket flies.</summary>
    public float BestTarget { get; private set; }

    public IEnumerable<Int2> Cells => _cells.Keys;

    /// <summary>Looks at the board as it is now.</summary>
    public void Read()
    {
        _cells.Clear();
        _wanted.Clear();
        BestTarget = 0;
        foreach (var cell in _levelData.GetCurrentRegionSlotsCoord())
        {
            var worth = _cells[cell] = Appraise(_inventory.Slot.GetSlot(cell));
            BestTarget = Math.Max(BestTarget, worth.Blast + worth.Floor);
            if (worth.Blast + worth.Floor + worth.Carpet >= GoalLayer)
                _wanted.Add(cell);
        }
    }

    public bool Wants(TargetItem goal) => _targets.IsTargetItem(goal);

    public bool HasCarpet(Int2 cell) => _cells.ContainsKey(cell) && _inventory.Slot.GetSlot(cell).HasCarpet;

    /// <summary>A match of one colour on these cells, with the hits on their neighbours.</summary>
    public float OfMatch(List<Int2> cells, BeadColor color)
    {
        var spreadsCarpet = cells.Exists(HasCarpet);
        var reached = new HashSet<Int2>(cells);
        var sum = 0f;
        foreach (var cell in cells)
        {
            var worth = _cells[cell];
            sum += worth.Floor + NearnessOf(cell) + (spreadsCarpet ? worth.Carpet : 0);
            sum += worth.IsCovered ? worth.Blast : OfBead(color);
            foreach (var side in SideUtil.StraightSides)
            {
                if (reached.Add(cell + side))
                    sum += _cells.GetValueOrDefault(cell + side).Beside;
            }
        }

        return sum;
    }

    public float OfBlast(IEnumerable<Int2> cells, bool spreadsCarpet) =>
        cells.Select(_cells.GetValueOrDefault).Sum(worth => worth.Blast + worth.Floor + (spreadsCarpet ? worth.Carpet : 0));

    /// <summary>What is gained when a drop-down is moved from one cell to another.</summary>
    public float OfCarrying(Int2 from, Int2 to) =>
        _inventory.Item.FindItem(from)?.Item.ItemType == ItemType.DropDown ? GoalLayer * (FallFrom(from) - FallFrom(to)) : 0;

    private Worth Appraise(SlotData slot)
    {
        var floor = slot.HasOil ? OfLayer(TargetItem.Oil) : 0;
        if (Wants(TargetItem.DropDownDoughnut) && _targets.DropDownRelatedCoordsForRocket.Contains(slot.Coord))
            floor += GoalLayer;
        var carpet = !slot.HasCarpet && Wants(TargetItem.Carpet) ? GoalLayer : 0;
        var item = _inventory.Item.FindItem(slot.Coord);
        if (_inventory.StaticItem.FindStaticItem(slot.Coord)?.StaticItem is { } obstacle)
        {
            var layer = OfObstacle(obstacle.StaticItemType, item) + carpet / 2;
            return new Worth(layer, obstacle.AcceptSideHit ? layer + floor / 2 : 0, floor, Carpet: 0, IsCovered: true);
        }

        if (item is { HasAddOn: true })
            return new Worth(OfLayer(TargetItem.Ice), Beside: 0, floor, carpet, IsCovered: true);

        var blast = item?.Item.ItemType switch
        {
            ItemType.Bead => OfBead(item.Item.BeadColor),
            ItemType.ExplosiveItem => GoalBead,
            ItemType.Cookie => OfLayer(TargetItem.Cookie),
            ItemType.Pistachio => 2 * OfLayer(TargetItem.Pistachio),
            _ => 0,
        };
        return new Worth(blast, item is { Item.AcceptSideHit: true } ? blast + floor / 2 : 0, floor, carpet, IsCovered: false);
    }

    private float OfObstacle(StaticItemType kind, ItemData? beneath) => kind switch
    {
        StaticItemType.Box => OfLayer(TargetItem.Box),
        StaticItemType.Chain => OfLayer(TargetItem.Chain),
        StaticItemType.AppleBasket => OfLayer(TargetItem.AppleBasket),
        StaticItemType.Suds => OfLayer(TargetItem.Suds),
        StaticItemType.Statue => 2 * OfLayer(TargetItem.Statue),
        StaticItemType.HotdogMaker => OfLayer(TargetItem.DropDownDoughnut),
        StaticItemType.SurpriseBox => 2 * LayerInTheWay,
        StaticItemType.SudsMaker => PlainBead,
        _ => beneath?.Item.ItemType == ItemType.Cherry ? OfLayer(TargetItem.Cherry) : LayerInTheWay,
    };

    private float OfLayer(TargetItem goal) => Wants(goal) ? GoalLayer : LayerInTheWay;

    private float OfBead(BeadColor color) => Wants(TargetHelper.GetTargetItemFromBeadColor(color)) ? GoalBead : PlainBead;

    private float NearnessOf(Int2 cell)
    {
        var distance = int.MaxValue;
        foreach (var wanted in _wanted)
            distance = Math.Min(distance, Math.Max(1, cell.FourSideDistanceTo(wanted)));
        return _wanted.Count == 0 ? 0 : MathF.ScaleB(Nearness, 1 - distance);
    }

    /// <summary>The cells that a drop-down has to fall through; a lane that lands nowhere counts as longer than any.</summary>
    private int FallFrom(Int2 cell)
    {
        const int Endless = 24;
        for (var steps = 0; steps < Endless && _inventory.Slot.CoordToSlot.TryGetValue(cell, out var slot); steps++)
        {
            if (slot.IsLandingSlot)
                return steps;
            cell = slot.PortalData is { IsInPortal: true } portal ? portal.RelatedSlotCoord : cell + slot.OutgoingGravityDirection;
        }

        return Endless;
    }

    /// <param name="Blast">An explosion on what stands there.</param>
    /// <param name="Beside">A match next to it.</param>
    /// <param name="Floor">Any hit on the cell, whatever stands there: it cleans oil, or lets a drop-down sink.</param>
    /// <param name="Carpet">A hit that brings carpet.</param>
    /// <param name="IsCovered">Ice or an obstacle takes the hit in place of the item.</param>
    private readonly record struct Worth(float Blast, float Beside, float Floor, float Carpet, bool IsCovered);
}
