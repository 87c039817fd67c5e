/*
 * Picks a random praise animation and creates it over the board. Both coordinate overloads end in
 * SpawnEncouragement, which ExplosiveItemHitSystem calls after firing certain combinations.
 */
using System.Collections.Immutable;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.App;

namespace Pebblemoor.Rules.Encouragement;

/// <summary>Shows a word of praise over the board.</summary>
public sealed class EncouragementSystem(Inventory inventory, EncouragementController.Factory encouragementFactory, Camera camera) : ISystem
{
    private static readonly ImmutableArray<string> CombinationAnimations = ["combination_2", "combination_3"];

    private static readonly ImmutableArray<string> WellDoneAnimations =
        ["encourage_1", "encourage_2", "encourage_3", "encourage_4", "encourage_5", "encourage_6"];

    public void Operate(Action? callback = null)
    {
    }

    /// <inheritdoc cref="SpawnEncouragement"/>
    public void Operate(Int2 coord, EncourageType type) => SpawnEncouragement(coord, type);

    /// <summary>Shows a word at a cell, or in the middle of the screen for <see cref="Int2.invalid"/>.</summary>
    public void SpawnEncouragement(Int2 coord, EncourageType type)
    {
        // The type chooses the pool of names that the random pick draws from. A value without a
        // pool throws before anything is created.
        var animations = type switch
        {
            EncourageType.Combination => CombinationAnimations,
            EncourageType.WellDone => WellDoneAnimations,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        // Int2.invalid stands for no cell, so it is tested before the slot lookup, which needs a
        // real coordinate.
        var position = coord == Int2.invalid ? camera.Position : inventory.Slot.GetSlot(coord).Position;
        encouragementFactory.Create(Utils.Random(animations), position);
    }
}
