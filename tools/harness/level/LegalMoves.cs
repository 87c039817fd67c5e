namespace Pebblemoor.Tools;

/// <summary>A move that the board accepts: a swap toward a side, or with no side the tap on an explosive item.</summary>
/// <param name="Cell">The cell to drag from, or to tap.</param>
/// <param name="Side">The way to drag.</param>
/// <param name="Matches">The matches that it makes, on the cells where the beads stand after it.</param>
/// <param name="Fires">It sets off an explosive item or a combination.</param>
public sealed record LegalMove(Int2 Cell, Side Side, IReadOnlyList<Pattern> Matches, bool Fires);

/// <summary>Lists every move of a waiting board, by trying each swap on a copy under the game's own match rules.</summary>
/// <remarks>The hint search knows only the best move into each cell. Keep one of these for a level; it ignores tutorials.</remarks>
public sealed class LegalMoves
{
    private readonly Inventory _inventory;
    private readonly LevelData _levelData;
    private readonly RegionSnapshot _region;
    private readonly MatchFinder _finder;

    public LegalMoves(LevelDriver level)
    {
        (_inventory, _levelData) = (level.Inventory, level.Get<LevelData>());
        _region = new RegionSnapshot(_inventory, _levelData, level.Get<LevelModel>());
        _finder = new MatchFinder(_region, new MatchPatternManager(_region));
    }

    /// <summary>Each swap is listed once, from the left or the lower of its cells.</summary>
    public List<LegalMove> Find()
    {
        _region.Read();
        var moves = new List<LegalMove>();
        foreach (var cell in _levelData.GetCurrentRegionSlotsCoord())
        {
            if (!_region[cell].IsSwappingBlocked && ExplosiveAt(cell) is not (ExplosiveItemType.None or ExplosiveItemType.Rainbow))
                moves.Add(new LegalMove(cell, Side.Null, [], Fires: true));

            foreach (var side in (ReadOnlySpan<Side>)[Side.Right, Side.Top])
            {
                if (_region.CanLeave(cell, side) && _region.CanLeave(cell + side, side.MirrorSide()) && TrySwap(cell, side) is { } move)
                    moves.Add(move);
            }
        }

        return moves;
    }

    /// <summary>A match lies on the board as it is, which a waiting board never has.</summary>
    public bool HasReadyMatch()
    {
        var matches = new List<Pattern>();
        _region.Read();
        _finder.FindMatchedChunks(matches);
        return matches.Count > 0;
    }

    private LegalMove? TrySwap(Int2 cell, Side side)
    {
        var other = cell + side;
        var fires = ExplosiveAt(cell) != ExplosiveItemType.None || ExplosiveAt(other) != ExplosiveItemType.None;
        List<Pattern>? matches = null;
        _region.Swap(cell, other);
        if (HasTwoFellows(cell) || HasTwoFellows(other))
            _finder.FindMatchedChunks(matches = []);

        _region.Swap(cell, other);
        return fires || matches is [_, ..] ? new LegalMove(cell, side, matches ?? [], fires) : null;
    }

    private ExplosiveItemType ExplosiveAt(Int2 cell) => _inventory.Item.FindItem(cell)?.Item.explosiveItemType ?? ExplosiveItemType.None;

    /// <summary>Every bead of every shape has two more of it next to it or in line, so a swap without that is not worth a search.</summary>
    private bool HasTwoFellows(Int2 cell)
    {
        var color = _region[cell].MatchColor;
        var fellows = 0;
        foreach (var side in SideUtil.StraightSides)
        {
            if (color != BeadColor.None && _region[cell + side].MatchColor == color)
                fellows += _region[cell + side + side].MatchColor == color ? 2 : 1;
        }

        return fellows >= 2;
    }
}
