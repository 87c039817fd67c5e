/*
 * Goes through the patterns that earn an explosive item, finds a cell for each and replaces what
 * is there, then enters Gravity. A pattern with no fitting cell gets nothing. The patterns are
 * cleared when the state is left, so that the next visit does not place them again.
 */
using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Detection;

namespace Pebblemoor.Board.States.Move;

/// <summary>Places the explosive items that the shapes of the matches have earned.</summary>
public sealed class GenerateExplosiveItemState(
    CoreGameStateManager stateManager,
    GamePlayData gamePlayData,
    InteractionData interactionData,
    Inventory inventory,
    ItemGenerator itemGenerator,
    Items items) : LevelStateBase
{
    public override void Initialize()
    {
        foreach (var pattern in gamePlayData.ExplosiveItemPatterns)
        {
            if (FindPlace(pattern) is var coord && coord != Int2.invalid)
                itemGenerator.ReplaceItem(ItemOf(pattern.Type), coord);
        }

        stateManager.ChangeState(GameState.Gravity);
    }

    public override void Dispose() => gamePlayData.ExplosiveItemPatterns.Clear();

    private Int2 FindPlace(Pattern pattern)
    {
        // The last drag stays recorded, so a cascade that covers one of its cells gets its item there too.
        var preferred = new[] { interactionData.DragDestinationSlot, interactionData.DragOriginSlot }
            .FirstOrDefault(slot => slot is not null && pattern.MainNodes.Contains(slot.Coord))?.Coord ?? pattern.KeyNode;
        // When the preferred cell cannot take the item, the first unlocked main node that can is
        // chosen; Int2.invalid tells Initialize to skip the pattern.
        return CanTakeItem(preferred)
            ? preferred
            : pattern.MainNodes.FirstOrDefault(coord => !inventory.Slot.IsLocked(coord) && CanTakeItem(coord), Int2.invalid);
    }

    /// <summary>
    /// An empty cell or a bead gives way, but an item that is not a bead stays, and an add-on can
    /// forbid the replacement even over a bead.
    /// </summary>
    private bool CanTakeItem(Int2 coord) =>
        inventory.Item.FindItem(coord) is null or { Item.IsBead: true }
        && inventory.Item.FindItemAddOn(coord) is not { ItemAddOn.BlockReplacement: true };

    /// <summary>
    /// A type without an entry throws, so a new pattern type that earns an item must be added here
    /// too.
    /// </summary>
    private Item ItemOf(PatternType type) => type switch
    {
        PatternType.RainBow => items.Rainbow,
        PatternType.Bomb => items.Bomb,
        PatternType.VerticalLineBlaster => items.VerticalLineBlaster,
        PatternType.HorizontalLineBlaster => items.HorizontalLineBlaster,
        PatternType.Rocket => items.Rocket,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
