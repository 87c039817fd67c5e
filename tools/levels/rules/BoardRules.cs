/*
 * Yields a sentence for each broken rule about the opening board, its refilling, its regions and
 * its tutorial. One survey, built with the object, answers questions about refills, matches and
 * moves for Start and Lanes, while Regions and Tutorial read the level directly. The checks are
 * lazy iterators, so they run only as the result of Faults is enumerated, in the order in which it
 * joins them.
 */
using static Pebblemoor.Tools.LevelRules;

namespace Pebblemoor.Tools;

/// <summary>The board starts full and at rest, has a move, keeps being refilled, and is divided into regions that stay apart.</summary>
internal sealed class BoardRules(LevelModel level)
{
    private readonly BoardSurvey _survey = new(level);

    public IEnumerable<string> Faults() => Start().Concat(Lanes()).Concat(Regions()).Concat(Tutorial());

    private IEnumerable<string> Start()
    {
        // A slot that obstacles keep dry may start empty; any other would fill up with the first move.
        var refilled = _survey.Refilled(cell => cell.HasStaticItem, wallsStand: true);
        foreach (var cell in level.Slots)
        {
            if (!cell.HasItem && refilled.Contains(cell.Coord))
                yield return At(cell.Coord, "is left empty");
            if (_survey.IsInMatch(cell.Coord))
                yield return At(cell.Coord, "is part of a ready match");
        }

        foreach (var region in level.Regions.Where(region => _survey.CountMoves(region) == 0))
            yield return In(region, "has no first move");
    }

    private IEnumerable<string> Lanes()
    {
        // Start asks about the board as it stands. Here walls count as gone and only suds makers
        // block, so a cell is at fault when clearing the other obstacles would not help it either.
        var refilled = _survey.Refilled(cell => cell.Holds(StaticItemType.SudsMaker), wallsStand: false);
        var circling = _survey.Circling().ToHashSet();
        foreach (var cell in level.Slots)
        {
            // A cell gets at most one of these faults, the first that fits.
            if (!_survey.IsGenerator(cell.Coord) && _survey.FeederOf(cell.Coord) is null)
                yield return At(cell.Coord, "heads a gravity lane without a generator");
            else if (circling.Contains(cell.Coord))
                yield return At(cell.Coord, "lies on a cycle of falls, slides or portals");
            else if (!refilled.Contains(cell.Coord) && !cell.Holds(StaticItemType.SudsMaker))
                yield return At(cell.Coord, "can never be refilled");
        }
    }

    // Gravity, the shuffle and suds all ignore the borders of regions.
    private IEnumerable<string> Regions()
    {
        var owners = level.Regions.SelectMany(region => region.SlotsCoord, (region, coord) => (region, coord))
            .ToLookup(it => it.coord, it => it.region);
        foreach (var coord in level.GetSlotsCoord())
        {
            // The cell itself is included, so a cell listed by two regions is caught as well as
            // one beside another region. A neighbour without an owner adds nothing, because a
            // lookup gives an empty sequence for a missing key.
            var around = SideUtil.AllSides.Select(side => coord + side).Append(coord);
            if (!owners.Contains(coord))
                yield return At(coord, "is in no region");
            else if (around.SelectMany(cell => owners[cell]).Distinct().Count() > 1)
                yield return At(coord, "touches another region");
        }
    }

    private IEnumerable<string> Tutorial()
    {
        var moves = level.TutorialSteps.FindAll(step => step.IsInteractable);
        if (moves.Count > 0 && level.ShuffleColors)
            yield return "a tutorial's move needs shuffle-colors off";
        foreach (var hand in moves.Where(step => !PointsAtUsableCells(step)).Select(step => step.HandData))
            yield return At(hand.Coord, "is pointed at by a step that does not let the player use it");

        // A step without a hand passes. Otherwise the hand's cell and the next one in its
        // direction must both be highlighted as active.
        static bool PointsAtUsableCells(TutorialStep step)
        {
            var hand = step.HandData;
            Int2[] cells = [hand.Coord, hand.Coord + hand.Direction];
            return !hand.HasHand || cells.All(cell => step.SlotsToHighlight.Contains(new TutorialSlotData(cell, IsActive: true)));
        }
    }
}
