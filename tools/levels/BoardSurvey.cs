namespace Pebblemoor.Tools;

/// <summary>What can be told from a level's board before the first move: its matches, its moves, and where items can get to.</summary>
public sealed class BoardSurvey(LevelModel level)
{
    private readonly HashSet<Int2> _slots = [.. level.GetSlotsCoord()];
    private readonly HashSet<Int2> _generators = [.. level.Generators.Select(generator => generator.Coord)];

    private readonly Dictionary<Int2, BeadColor> _beads = level.Slots
        .Where(cell => cell is { Item.IsBead: true, StaticItem: not { BlockMatching: true } })
        .ToDictionary(cell => cell.Coord, cell => cell.Item!.BeadColor);

    private readonly HashSet<(Int2, Int2)> _walls =
        [.. level.Walls.SelectMany(wall => new[] { (wall.Slot1Coord, wall.Slot2Coord), (wall.Slot2Coord, wall.Slot1Coord) })];

    public bool IsSlot(Int2 coord) => _slots.Contains(coord);

    public bool IsGenerator(Int2 coord) => _generators.Contains(coord);

    /// <summary>Whether the cell holds an item that the player can move.</summary>
    public bool IsFree(Int2 coord) => IsSlot(coord) && level[coord] is { HasItem: true, HasStaticItem: false, ItemAddOn: null };

    public bool IsInMatch(Int2 coord) => _beads.TryGetValue(coord, out var color) && WouldMatch(coord, color, Int2.invalid);

    /// <summary>Whether moving the bead at <paramref name="from"/> onto the one beside it makes a match.</summary>
    private bool IsMove(Int2 from, Int2 to) =>
        IsFree(from) && IsFree(to) && !_walls.Contains((from, to))
        && _beads.TryGetValue(from, out var color) && _beads.ContainsKey(to) && WouldMatch(to, color, from);

    public int CountMoves(LevelRegion region) =>
        region.SlotsCoord.Sum(coord => SideUtil.StraightSides.Count(side => IsMove(coord, coord + side)));

    /// <summary>The slot or portal entrance that feeds a cell in a straight fall.</summary>
    public Int2? FeederOf(Int2 coord)
    {
        var feeder = level.Portals.Find(portal => portal.DestinationCoord == coord)?.OriginCoord
            ?? coord + level[coord].IncomingGravityDirection;
        return IsSlot(feeder) ? feeder : null;
    }

    /// <summary>The cells that new items can reach, falling or sliding, while the blocked ones stay blocked.</summary>
    public HashSet<Int2> Refilled(Func<BoardSlot, bool> isBlocked, bool wallsStand)
    {
        var reached = new HashSet<Int2>();
        var waiting = level.Slots.Where(cell => !isBlocked(cell)).Reverse().ToList();
        var count = -1;
        while (reached.Count > count)
        {
            count = reached.Count;
            reached.UnionWith(waiting.Where(IsFed).Select(cell => cell.Coord));
        }

        return reached;

        bool IsFed(BoardSlot cell) => IsGenerator(cell.Coord)
            || (FeederOf(cell.Coord) is { } feeder && LetsGo(feeder))
            || cell.IncomingGravityDirection.Slanted().Any(side => LetsGo(cell.Coord + side));

        bool LetsGo(Int2 coord) =>
            reached.Contains(coord) && !(wallsStand && _walls.Contains((coord, coord + level[coord].OutgoingGravityDirection)));
    }

    /// <summary>The cells that an item can leave and come back to by falls, portals and diagonal slides.</summary>
    /// <remarks>Only cells that can run dry take a slide, so the cells that a generator always fills are left out.</remarks>
    public IEnumerable<Int2> Circling()
    {
        // Suds and what a surprise box releases can come to block any cell.
        var roaming = level.Regions.Where(region => region.SlotsCoord.Exists(coord =>
            level[coord].StaticItem?.StaticItemType is StaticItemType.Suds or StaticItemType.SudsMaker or StaticItemType.SurpriseBox));
        var exposed = roaming.SelectMany(region => region.SlotsCoord).ToHashSet();
        var dry = _slots.Where(coord => !IsGenerator(coord) && (exposed.Contains(coord) || !IsAlwaysFed(coord))).ToHashSet();
        return level.GetSlotsCoord().Where(coord => dry.Contains(coord) && LeadsBackTo(coord));

        bool LeadsBackTo(Int2 start)
        {
            var (seen, open) = (new HashSet<Int2>(), new Stack<Int2>([start]));
            while (!seen.Contains(start) && open.TryPop(out var coord))
            {
                foreach (var source in SourcesOf(coord).Where(source => dry.Contains(source) && seen.Add(source)))
                    open.Push(source);
            }

            return seen.Contains(start);
        }
    }

    /// <summary>Whether a straight lane without an obstacle or a wall leads to the cell from a generator.</summary>
    private bool IsAlwaysFed(Int2 coord)
    {
        for (var steps = 0; steps < _slots.Count && !IsGenerator(coord); steps++)
        {
            if (FeederOf(coord) is not { } feeder || level[feeder].HasStaticItem || _walls.Contains((feeder, coord)))
                return false;

            coord = feeder;
        }

        return IsGenerator(coord);
    }

    private IEnumerable<Int2> SourcesOf(Int2 coord)
    {
        var incoming = level[coord].IncomingGravityDirection;
        return incoming.Slanted().Append(incoming).Select(side => coord + side).Append(FeederOf(coord) ?? Int2.invalid);
    }

    private bool WouldMatch(Int2 coord, BeadColor color, Int2 vacated)
    {
        return SideUtil.StraightSides.Any(side => Has(coord + side)
            && (Has(coord + side + side) || Has(coord + side.MirrorSide())
                || (Has(coord + side.RotateSide(1)) && Has(coord + side.RotateSide(2)))));

        bool Has(Int2 other) => other != vacated && _beads.GetValueOrDefault(other) == color;
    }
}
