/*
 * Scores each candidate move on the board as it stands and returns the one with the highest score
 * plus a small random amount. Choose first has the Appraisal read the board, and the scoring then
 * draws on that reading, so Score depends on Choose having refreshed it. Score adds up what the
 * move carries, matches, makes and fires. Its amounts share the Appraisal's scale, on which a bead
 * of a goal's colour is worth 1.
 */
using static Pebblemoor.Foundation.Kinds.ExplosiveItemType;

namespace Pebblemoor.Tools;

/// <summary>Picks the move that looks best at a glance, as a decent casual player does; it foresees no fall and no new piece.</summary>
public sealed class GreedyPolicy(LevelDriver level, Random random)
{
    /// <summary>Breaks ties, and lets near ties go either way.</summary>
    private const float Whim = 0.3f;

    /// <summary>
    /// Added for each unit by which an explosive counts toward a goal; one unit already outweighs
    /// the 4 for making a line blaster.
    /// </summary>
    private const float ExplosiveGoalUnit = 5;

    private readonly Inventory _inventory = level.Inventory;
    private readonly TargetData _targets = level.Get<TargetData>();
    private readonly Appraisal _appraisal = new(level);

    public LegalMove Choose(List<LegalMove> moves)
    {
        _appraisal.Read();
        // One random number is drawn per candidate, so a play repeats only with the same stream
        // and the same order of moves. Scores at least 0.3 apart cannot change places. The list
        // must not be empty.
        return moves.SelectMany(WithBothWaysOfACombination).MaxBy(move => Score(move) + Whim * random.NextSingle())!;
    }

    /// <summary>A combination goes off on the cell that is dragged to.</summary>
    private LegalMove[] WithBothWaysOfACombination(LegalMove move) =>
        move.Side != Side.Null && KindAt(move.Cell) != None && KindAt(move.Cell + move.Side) != None
            ? [move, move with { Cell = move.Cell + move.Side, Side = move.Side.MirrorSide() }]
            : [move];

    private float Score(LegalMove move)
    {
        if (move.Side == Side.Null)
            return OfFiring(KindAt(move.Cell), move.Cell, move.Cell);

        var (from, to) = (move.Cell, move.Cell + move.Side);
        // Either cell may hold the drop-down, so both directions are asked. Moving one from 5
        // steps above its landing to 3 gives 2.5 * 2 = 5, and moving it back gives -5.
        var score = _appraisal.OfCarrying(from, to) + _appraisal.OfCarrying(to, from);
        foreach (var match in move.Matches)
        {
            var node = match.MainNodes[0];
            // The board has not been swapped yet, so a match that starts on one of the two cells
            // takes its colour from the other, whose bead will be there after the move.
            score += _appraisal.OfMatch(match.MainNodes, ColorAt(node == from ? to : node == to ? from : node)) + OfMaking(match.Type);
        }

        // A single explosive goes off where the swap leaves it: at the target if dragged, at the
        // start if it was resting on the target. Two explosives go off once, as their combination.
        return score + (KindAt(from), KindAt(to)) switch
        {
            (None, None) => 0,
            (var dragged, None) => OfFiring(dragged, to, from),
            (None, var resting) => OfFiring(resting, from, to),
            var (dragged, resting) => OfFiring(ExplosiveItemDetectionSystem.Combine(dragged, resting), to, from),
        };
    }

    private float OfMaking(PatternType shape)
    {
        var (kind, worth) = shape switch
        {
            PatternType.RainBow => (Rainbow, 9f),
            PatternType.Bomb => (Bomb, 6f),
            PatternType.VerticalLineBlaster or PatternType.HorizontalLineBlaster => (LineBlaster, 4f),
            PatternType.Rocket => (Rocket, 3f),
            _ => (None, 0f),
        };
        return kind == None ? 0 : worth + OfExplosiveGoal(kind);
    }

    /// <summary>The rough reach of each blast, as a player knows it; what it sets off in turn is not foreseen.</summary>
    private float OfFiring(ExplosiveItemType kind, Int2 cell, Int2 partner)
    {
        // A blast brings carpet if either swapped cell has it; lines look along their whole length
        // instead.
        var hasCarpet = _appraisal.HasCarpet(cell) || _appraisal.HasCarpet(partner);
        var rocket = _appraisal.BestTarget;
        // The distances are absolute, so dx + dy <= 1 is the cell and its four straight
        // neighbours, and dx <= 1 || dy <= 1 is three columns and three rows. Kinds not named here
        // count as a hit on all cells read.
        return OfExplosiveGoal(kind) + kind switch
        {
            HorizontalLineBlaster => OfLine((_, dy) => dy == 0),
            VerticalLineBlaster => OfLine((dx, _) => dx == 0),
            Bomb => OfBomb(ExplosiveItemHitHelper.BombPattern),
            Rocket => OfArea((dx, dy) => dx + dy <= 1) + rocket,
            Rainbow => OfColor(ColorAt(partner)),
            BlasterBlasterCombination => OfLine((dx, dy) => dx == 0 || dy == 0),
            BlasterBombCombination => OfLine((dx, dy) => dx <= 1 || dy <= 1),
            BombBombCombination => OfBomb(ExplosiveItemHitHelper.BombBombCombinationPattern),
            RocketRocketCombination or RocketBombCombination or RocketVerticalBlasterCombination or RocketHorizontalBlasterCombination =>
                OfArea((dx, dy) => dx + dy <= 1) + 3 * rocket,
            _ => OfArea((_, _) => true),
        };

        IEnumerable<Int2> Within(Func<int, int, bool> reaches) =>
            _appraisal.Cells.Where(other => reaches(Math.Abs(other.x - cell.x), Math.Abs(other.y - cell.y)));

        // Offsets that fall outside the cells read add nothing, because OfBlast gives them a Worth
        // of zeros.
        float OfBomb(IEnumerable<ExplosiveItemHitHelper.BlastCell> area) =>
            _appraisal.OfBlast(area.Select(blast => cell + blast.Offset).Append(cell), hasCarpet);

        float OfArea(Func<int, int, bool> reaches) => _appraisal.OfBlast(Within(reaches), hasCarpet);

        float OfLine(Func<int, int, bool> reaches) => _appraisal.OfBlast(Within(reaches), Within(reaches).Any(_appraisal.HasCarpet));
    }

    /// <summary>
    /// Valued as one big match of that colour. Without the test for None, cells that hold no colour
    /// would be gathered as if they matched.
    /// </summary>
    private float OfColor(BeadColor color) => color == BeadColor.None
        ? 0
        : _appraisal.OfMatch(
            [.. _appraisal.Cells.Where(cell => ColorAt(cell) == color && !_inventory.Slot.IsMatchingBlocked(cell))],
            color);

    private float OfExplosiveGoal(ExplosiveItemType kind) =>
        _targets.GetExplosiveItemTarget(kind) is var (goal, units) && _appraisal.Wants(goal) ? units * ExplosiveGoalUnit : 0;

    private BeadColor ColorAt(Int2 cell) => _inventory.Slot.GetSlot(cell).BeadColor;

    private ExplosiveItemType KindAt(Int2 cell) => _inventory.Item.FindItem(cell)?.Item.explosiveItemType ?? None;
}
