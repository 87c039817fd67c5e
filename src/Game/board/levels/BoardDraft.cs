/*
 * Keeps the slots of one level in a map by coordinate and writes what it learns into the
 * LevelModel it was given. Draw has to run first, because it sets the board's size and fills the
 * map that the other methods look cells up in. Overlay and SetGravity then refine the cells while
 * the statements are read. At the end gravity is connected, obstacles are joined, open beads are
 * coloured and the pieces are checked, in that order.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Levels;

/// <summary>A level's grid while it is being read; it works out what the file leaves unsaid.</summary>
internal sealed class BoardDraft(LevelModel level, Items items)
{
    /// <summary>
    /// Holds only the cells that are slots. A "-" still gets a BoardSlot in the level's rows but no
    /// entry here, and that absence is what makes it a hole for the lookups below.
    /// </summary>
    private readonly OrderedMap<Int2, CellDraft> _slots = [];

    public IEnumerable<Int2> SlotCoords => _slots.Keys;

    public bool HasSlot(Int2 coord) => _slots.ContainsKey(coord);

    /// <summary>Lays out the grid from its rows, the top one first.</summary>
    public void Draw(List<Words> rows, CellPainter painter)
    {
        level.GameFieldSizeY = rows.Count;
        for (var y = 0; y < rows.Count; y++)
        {
            // The file lists the top row first while y counts up from the bottom: of three rows, y
            // 0 reads rows[2] and y 2 reads rows[0].
            var row = rows[^(y + 1)];
            var cells = new List<BoardSlot>();
            while (!row.AtEnd)
            {
                var cell = new CellDraft(new Int2(cells.Count, y), row);
                cells.Add(cell.Slot);
                if (row.Take("-"))
                    continue;
                // Tiles repeat along the diagonals: with two tiles, cells (0,0) and (1,1) get the
                // first and (1,0) the second.
                cell.Slot.Tile = items.Tiles[(cell.Slot.Coord.x + y) % items.Tiles.Count];
                painter.Paint(cell, row.Word());
                _slots.Add(cell.Slot.Coord, cell);
            }

            // The bottom row sets the width and the rows above must match it. Holes count as
            // cells, so they have to be drawn.
            if (y > 0 && cells.Count != level.GameFieldSizeX)
                throw row.Error($"this row has {cells.Count} cells and the bottom row {level.GameFieldSizeX}");
            level.GameFieldSizeX = cells.Count;
            level.Rows.Add(new BoardRow(y, cells));
        }
    }

    /// <summary>Paints a further grid of the same size over the board.</summary>
    public void Overlay(Words heading, List<Words> rows, CellPainter painter)
    {
        if (rows.Count != level.GameFieldSizeY)
            throw heading.Error($"the overlay has {rows.Count} rows and the board {level.GameFieldSizeY}");
        for (var y = 0; y < rows.Count; y++)
        {
            var row = rows[^(y + 1)];
            for (var x = 0; x < level.GameFieldSizeX; x++)
            {
                var symbols = row.Word("another cell");
                // Both "." and "-" leave the cell below as it is. Any other symbol needs a slot
                // there, so painting over a hole throws.
                if (symbols is not ("." or "-"))
                    painter.Paint(SlotAt(new Int2(x, y), row), symbols);
            }

            row.ExpectEnd();
        }
    }

    public CellDraft SlotAt(Int2 coord, Words blame) => _slots.GetValueOrDefault(coord) ?? throw blame.Error($"{coord} is no slot");

    /// <summary>Reads an area and gives the slots in it.</summary>
    public List<Int2> ReadSlots(Words words)
    {
        var area = words.Area();
        // Holes inside the area are dropped without complaint; only an area with no slot at all is
        // an error.
        var slots = area.FindAll(HasSlot);
        return slots.Count > 0 ? slots : throw words.Error($"{area[0]} is no slot");
    }

    /// <summary>Lets the given cells fall one way, except those with an arrow of their own.</summary>
    public void SetGravity(IEnumerable<Int2> coords, Side direction)
    {
        // Whoever sets a cell first wins: arrows painted on the board, then a region's gravity,
        // then the level's own, which fills what is left. The coordinates must be slots, or the
        // lookup throws.
        foreach (var cell in coords.Select(coord => _slots[coord]).Where(cell => cell.Falls == Side.Null))
            cell.Falls = direction;
    }

    /// <summary>Feeds each cell from the neighbour that falls into it, or else from straight behind.</summary>
    public void ConnectGravity()
    {
        foreach (var (coord, cell) in _slots)
        {
            var behind = cell.Falls.MirrorSide();
            cell.Slot.OutgoingGravityDirection = cell.Falls;
            // An explicit "from" comes first, then the side straight behind, then the other
            // straight sides. A cell that falls down takes from above if that neighbour falls down
            // too; if not, a left neighbour that falls right can feed it. When nobody falls in,
            // the side behind stays, which is how GeneratorStatements finds the head of a lane.
            cell.Slot.IncomingGravityDirection = cell.From.IsNotNull()
                ? cell.From
                : SideUtil.StraightSides.Prepend(behind).FirstOrDefault(FallsInFrom, behind);

            // The side that the cell itself falls to is left out, or two cells that fall towards
            // each other would feed one another.
            bool FallsInFrom(Side side) => side != cell.Falls && _slots.GetValueOrDefault(coord + side)?.Falls == side.MirrorSide();
        }
    }

    /// <summary>Joins the cells of each obstacle that covers several.</summary>
    public void JoinObstacles()
    {
        foreach (var (coord, cell) in _slots)
        {
            // Cells claimed by an earlier obstacle are skipped, so each obstacle is joined once,
            // from the first of its cells that the loop meets.
            if (cell.Slot is not { StaticItem: { IsMultiSlot: true } obstacle, MultiSlotStaticItem.HasMultiSlotStaticItem: false })
                continue;
            var isShutter = cell.ShutterDirection.IsNotNull();
            var covered = isShutter ? ShutterThrough(cell) : BlockFrom(cell, obstacle.Size);
            if (isShutter && covered.Count > obstacle.MaxLayer)
                throw cell.Error($"a roller shutter covers at most {obstacle.MaxLayer} cells");
            // The first covered cell is the main one. In a shutter of three cells,
            // IndependentLayer runs 3, 2, 1 from the main cell on; other obstacles get 0.
            foreach (var (index, part) in covered.Index())
            {
                _slots[part].Slot.MultiSlotStaticItem = new MultiSlotStaticItemData
                {
                    HasMultiSlotStaticItem = true,
                    IsMainSlot = index == 0,
                    MainSlotCoord = covered[0],
                    RelatedSlotCoords = covered,
                    Direction = cell.ShutterDirection,
                    IndependentLayer = isShutter ? covered.Count - index : 0,
                };
            }
        }
    }

    /// <summary>Colours the beads that the file leaves open, the same at every load, so that none of them completes a match.</summary>
    public void ChooseBeads(int seed)
    {
        var colors = level.LevelBeadsColor;
        var state = (uint)seed;
        foreach (var (coord, cell) in _slots)
        {
            // An add-on or a chain needs an item to sit on, so such a cell gets a bead even if the
            // file asks for none.
            var wearsSomething = cell.Slot.ItemAddOn is not null || cell.Slot.StaticItem?.StaticItemType == StaticItemType.Chain;
            if (cell.Slot.HasItem || !(cell.WantsBead || wearsSomething))
                continue;
            // One step of a linear congruential generator in wrapping 32-bit arithmetic. The upper
            // 16 bits are used, which also keeps the cast to int from going negative.
            state = state * 1664525 + 1013904223;
            var first = (int)(state >> 16) % colors.Count;
            // Tries the colours in a circle from the drawn one: with five colours and first at 3,
            // the order is 3, 4, 0, 1, 2. Beads chosen earlier already lie on their slots and
            // count; cells still open match nothing.
            var color = colors.Skip(first).Concat(colors.Take(first)).FirstOrDefault(color => !CompletesMatch(coord, color));
            // FirstOrDefault gives the enum's zero value when no colour fits, and this test relies
            // on that being None.
            if (color == BeadColor.None)
                throw cell.Error("every colour would make a match here; try another seed");
            cell.Slot.Item = items.GetItemByColor(color);
        }
    }

    public void CheckPieces()
    {
        foreach (var cell in _slots.Values)
        {
            if (cell.Slot.Item is { IsBead: true } bead && !level.LevelBeadsColor.Contains(bead.BeadColor))
                throw cell.Error($"{bead.BeadColor} is not among the level's colours");
            // Only a cell that has both an item and an obstacle can fail here. The check follows
            // ChooseBeads, so chosen beads are tested as well.
            if (cell.Slot is { HasItem: true, StaticItem.IsOverItem: false })
                throw cell.Error($"no item can lie under a {cell.Slot.StaticItem.StaticItemType}");
        }
    }

    private bool CompletesMatch(Int2 coord, BeadColor color)
    {
        // For each straight side, a match is two beads onward in line, one bead on either side, or
        // the neighbour there together with those on the next two sides round.
        return SideUtil.StraightSides.Any(side =>
            Has(coord + side) && (Has(coord + side + side) || Has(coord + side.MirrorSide())
                || (Has(coord + side.RotateSide(1)) && Has(coord + side.RotateSide(2)))));

        bool Has(Int2 other) => _slots.GetValueOrDefault(other)?.Slot.Item?.BeadColor == color;
    }

    private List<Int2> ShutterThrough(CellDraft cell)
    {
        var main = cell.Slot.Coord;
        // Walks back against the shutter's direction to its start, then forward to its end. For a
        // shutter that goes down over (4,2), (4,1) and (4,0), a start at (4,0) climbs to (4,2) and
        // lists the three from there. Shutters drawn end to end with one symbol therefore become
        // one.
        while (IsFreePartOf(cell, main + cell.ShutterDirection.MirrorSide()))
            main += cell.ShutterDirection.MirrorSide();
        var covered = new List<Int2>();
        for (var part = main; IsFreePartOf(cell, part); part += cell.ShutterDirection)
            covered.Add(part);
        return covered;
    }

    private List<Int2> BlockFrom(CellDraft cell, Int2 size)
    {
        // Counts along x first, from the given cell towards higher x and y: for a size of 2 by 3,
        // i = 3 is the offset (1,1). The given cell must be the block's lowest corner, so the
        // bottom row has to be met first.
        var covered = Enumerable.Range(0, size.x * size.y).Select(i => cell.Slot.Coord + new Int2(i % size.x, i / size.x)).ToList();
        return covered.All(part => IsFreePartOf(cell, part))
            ? covered
            : throw cell.Error($"the obstacle {cell.ObstacleSymbol} must be drawn on {size.x} by {size.y} cells");
    }

    /// <summary>
    /// Cells belong together by the symbol that drew them, not by the kind of obstacle. Two blocks
    /// that touch can be kept apart by giving them different symbols.
    /// </summary>
    private bool IsFreePartOf(CellDraft cell, Int2 coord) =>
        _slots.GetValueOrDefault(coord) is { Slot.MultiSlotStaticItem.HasMultiSlotStaticItem: false } other
        && other.ObstacleSymbol == cell.ObstacleSymbol;
}
