/*
 * Picks one hint from the patterns already stored in GamePlayData and from the explosive items it
 * finds on the board. In a tutorial the current step decides; otherwise a bead pattern and a
 * random explosive pair are returned together, and HintSystem chooses which to show. A single
 * explosive item is considered only when both are missing, and a shuffle is requested when that
 * fails too. The lists in GamePlayData are shared working state, which these methods clear, refill
 * and prune.
 */
using Pebblemoor.Board.Design.Tutorial;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Tutorial;
using Pebblemoor.Rules.Detection;

namespace Pebblemoor.Rules.Hints;

/// <summary>Chooses which of the possible moves the idle hint shows.</summary>
public sealed class HintChooser(GamePlayData gamePlayData, TutorialData tutorialData, LevelData levelData, Inventory inventory)
{
    public Hint FindHints()
    {
        if (tutorialData.IsInProgress)
            return FindTutorialHint(tutorialData.GetCurrentStep());

        // The order matters: the pair search starts from the HintExplosiveItems list that this
        // call refills.
        FindExplosiveItems();
        FindAdjacentExplosiveItems();
        var pairs = gamePlayData.HintCombinationExplosiveItems;

        // Not the rules' dice, or how long the player thinks would change what falls next.
        var hint = new Hint(GetCurrentHint(), pairs.Count > 0 ? pairs[Dice.Cosmetic.Next(pairs.Count)] : null);
        if (hint.IsEmpty)
            hint = FindSingleExplosiveHint();

        // Once this is true, HintSystem replays the hint it holds instead of searching again; a
        // shuffle leaves it false, so the next search starts afresh.
        gamePlayData.IsCurrentRoundHintFound = !hint.ShouldShuffle;
        return hint;
    }

    private Hint FindTutorialHint(TutorialStep step)
    {
        var showsMatch = step.IsInteractable && step.SlotsToHighlight.Count >= MatchFinder.SmallestMatch;
        // A step that is visual or not interactable counts as found although it gives no hint. An
        // interactable step with too few highlighted slots leaves the flag as it was.
        gamePlayData.IsCurrentRoundHintFound |= showsMatch || step.IsVisual || !step.IsInteractable;
        return showsMatch ? new Hint(GetTutorialHintPattern(step)) : Hint.None;
    }

    private Pattern? GetTutorialHintPattern(TutorialStep step)
    {
        var highlighted = step.SlotsToHighlight.Select(slot => slot.Coord).ToHashSet();
        // A pattern qualifies only if all its main nodes are highlighted, and the one with the
        // most nodes wins. If none fits, the ordinary choice is used.
        return gamePlayData.HintPatterns.Where(hint => highlighted.IsSupersetOf(hint.MainNodes)).MaxBy(hint => hint.MainNodes.Count)
            ?? GetCurrentHint();
    }

    /// <summary>
    /// Takes the non-simple pattern with the lowest type value, then a simple one that involves
    /// rope or ice, then the first simple one left. The result is null when both lists are empty.
    /// </summary>
    private Pattern? GetCurrentHint()
    {
        // Suds may have grown since the search.
        gamePlayData.NonSimpleHintPatterns.RemoveAll(IsBlocked);
        gamePlayData.SimpleHintPatterns.RemoveAll(IsBlocked);

        // The pattern types are declared from the best down.
        return gamePlayData.NonSimpleHintPatterns.MinBy(hint => hint.Type)
            ?? gamePlayData.SimpleHintPatterns.Find(hint => hint.HasRope || hint.HasIce)
            ?? gamePlayData.SimpleHintPatterns.FirstOrDefault();
    }

    /// <summary>
    /// The swap needs both its ends free, the key node and the cell it moves to, and each main node
    /// must still be able to match.
    /// </summary>
    private bool IsBlocked(Pattern hint) =>
        inventory.Slot.IsSwappingBlocked(hint.KeyNode)
        || inventory.Slot.IsSwappingBlocked(hint.KeyNode + hint.HintMoveDirection)
        || hint.MainNodes.Exists(inventory.Slot.IsMatchingBlocked);

    private void FindExplosiveItems()
    {
        gamePlayData.HintExplosiveItems.Clear();
        gamePlayData.HintExplosiveItemsRainbow.Clear();
        gamePlayData.HintExplosiveItemsNonRainbow.Clear();
        foreach (var coord in levelData.GetCurrentRegionSlotsCoord())
        {
            // Items under an add-on or in a locked slot are left out, so no later step can suggest
            // them.
            if (inventory.Item.FindItem(coord) is not { HasAddOn: false, Item: { ItemType: ItemType.ExplosiveItem } design }
                || inventory.Slot.IsLocked(coord))
                continue;

            var isRainbow = design.explosiveItemType == ExplosiveItemType.Rainbow;
            (isRainbow ? gamePlayData.HintExplosiveItemsRainbow : gamePlayData.HintExplosiveItemsNonRainbow).Add(coord);
            gamePlayData.HintExplosiveItems.Add(coord);
        }
    }

    private void FindAdjacentExplosiveItems()
    {
        gamePlayData.HintCombinationExplosiveItems.Clear();
        var unpaired = gamePlayData.HintExplosiveItems.ToList();
        // Each item joins at most one pair. With A, B and C in a row and A first in the list, A
        // takes B and C stays single.
        while (unpaired is [var coord, ..])
        {
            unpaired.RemoveAt(0);
            var toward = FirstSide(side => unpaired.Contains(coord + side) && !inventory.Slot.IsSwappingBlocked(coord, side));
            // Each item points at the other, so a partner on the right gets a hint to the left.
            if (toward != Side.Null && unpaired.Remove(coord + toward))
                gamePlayData.HintCombinationExplosiveItems.Add(new(coord, coord + toward, toward, toward.MirrorSide()));
        }
    }

    /// <summary>A rainbow cannot be tapped, so it is a move only with a neighbour to swap it with.</summary>
    private Hint FindSingleExplosiveHint()
    {
        if (gamePlayData.HintExplosiveItemsRainbow.Count > 0)
        {
            var rainbow = Utils.Random(gamePlayData.HintExplosiveItemsRainbow);
            if (FirstSide(side => IsRainbowPartner(rainbow + side, side.MirrorSide())) is var toward and not Side.Null)
                return new Hint(Single(rainbow, toward)) { IsSingleRainbow = true };
        }

        var others = gamePlayData.HintExplosiveItemsNonRainbow;
        // Other explosive items need no swap partner, so they carry Side.Null as their direction.
        // With none of them either, no move is left to suggest.
        return others.Count > 0 ? new Hint(Single(Utils.Random(others), Side.Null)) : Hint.Shuffle;

        static Pattern Single(Int2 coord, Side direction) => new() { KeyNode = coord, MainNodes = [coord], HintMoveDirection = direction };
    }

    /// <summary>
    /// The side runs from the neighbour back to the rainbow, so the swap is tested from the
    /// neighbour's end.
    /// </summary>
    private bool IsRainbowPartner(Int2 coord, Side towardRainbow) =>
        levelData.HasCurrentRegionCoord(coord)
        && inventory.Item.HasCoord(coord)
        && !inventory.Slot.IsMatchingBlocked(coord)
        && !inventory.Slot.IsSwappingBlocked(coord, towardRainbow);

    /// <summary>
    /// Sides are tried in the order of StraightSides; Side.Null means that none passed.
    /// </summary>
    private static Side FirstSide(Func<Side, bool> test) => SideUtil.StraightSides.FirstOrDefault(test, Side.Null);
}
