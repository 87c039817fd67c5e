/*
 * Swaps beads in the inventory first and lets their views follow, so the model has its final
 * layout while the pieces still move. Operate gathers the region's free beads, mixes them, swaps
 * beads where matches arose and starts one move per cell. The last move to end calls Finish, which
 * leads to the next state. The fields hold the state of a single run, so runs must not overlap.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.App;
using Pebblemoor.Rules.Detection;

namespace Pebblemoor.Board.Gravity;

/// <summary>Rearranges the region's plain beads when the board offers no move.</summary>
public sealed class AutoShuffleSystem(
    MatchDetectionSystem matchDetectionSystem,
    DetectionSystem detectionSystem,
    LevelData levelData,
    GamePlayData gamePlayData,
    Inventory inventory,
    AnimationsConfig animationsConfig) : ISystem
{
    private const int MaxRepairRecursions = 5;

    private List<Int2> _coords = [];
    private int _callbackCount;
    private int _iterationsCount;

    public void Operate(Action? callback = null)
    {
        _coords = levelData.GetCurrentRegionSlotsCoord().FindAll(inventory.HasFreeBead);
        ExchangeAtRandom();
        BreakUpMatches();
        // Set before the first move starts, so that a move ending at once cannot bring the count
        // to zero early.
        _callbackCount = _coords.Count;
        _coords.ForEach(MoveView);
        // Without a bead no move would ever report its end, so the run is finished here.
        if (_coords.Count == 0)
            Finish();
    }

    private void ExchangeAtRandom()
    {
        // Cells are drawn with repeats until at most one is left undrawn; a single bead is not
        // swapped at all.
        var undrawn = _coords.ToHashSet();
        while (undrawn.Count > 1)
        {
            var (first, second) = (Utils.Random(_coords), Utils.Random(_coords));
            undrawn.Remove(first);
            undrawn.Remove(second);
            inventory.Item.SwapItems(first, second);
        }
    }

    /// <summary>One pass only: a match that survives it is hit when the shuffle ends.</summary>
    private void BreakUpMatches()
    {
        matchDetectionSystem.Operate();
        _iterationsCount = 0;
        foreach (var match in gamePlayData.MatchedBeadPatterns.Where(match => inventory.HasFreeBead(match.KeyNode)))
        {
            var (neighbour, cell) = FindPairToExchange(match.KeyNode);
            inventory.Item.SwapItems(neighbour, cell);
            // The neighbour may not be in the list yet. The union adds it once, so its view moves
            // too and is counted once.
            _coords = [.. _coords.Union([neighbour, cell])];
        }
    }

    /// <summary>
    /// Prefers a free neighbour of another colour. If all share the colour, the search goes on from
    /// the last one seen until the repeats run out; a cell without free neighbours ends up paired
    /// with itself, which changes nothing.
    /// </summary>
    private (Int2 Neighbour, Int2 Cell) FindPairToExchange(Int2 coord)
    {
        var slot = inventory.Slot.GetSlot(coord);
        var lastSeen = coord;
        foreach (var neighbour in slot.StraightAdjacentSlots.Values.Where(inventory.HasFreeBead))
        {
            if (inventory.Slot.GetSlot(neighbour).BeadColor != slot.BeadColor)
                return (neighbour, coord);
            lastSeen = neighbour;
        }

        return _iterationsCount++ < MaxRepairRecursions ? FindPairToExchange(lastSeen) : (lastSeen, coord);
    }

    private void MoveView(Int2 coord)
    {
        // The swaps are already done, so the item found here is the one that has to travel to this
        // cell.
        var (slot, view) = (inventory.Slot.GetSlot(coord), inventory.Item.GetItem(coord).Facade);
        view.EntityTransformController.Move(slot.Position, animationsConfig.AutoShuffleItemMoveAnimation, () =>
        {
            slot.Facade.Add(view).Position = Vector2.Zero;
            if (--_callbackCount == 0)
                Finish();
        });
    }

    private void Finish()
    {
        gamePlayData.IsAutoShuffle = true;
        // The patterns found earlier predate the repairing swaps, so detection runs again on the
        // final layout before the state changes.
        matchDetectionSystem.Operate();
        detectionSystem.GoToNextState(isAfterGravity: false);
    }
}
