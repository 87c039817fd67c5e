/*
 * Shows a generator at the side of its slot. The constructor turns and places the rig and starts
 * the idle animation for the generator's type. PlayExportAnimation and StopExportAnimation then
 * switch a looping animation on and off, with a flag that makes repeated calls harmless.
 */
using System.Collections.Immutable;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Slots;

namespace Pebblemoor.Pieces.Generators;

/// <summary>A visible generator on the edge of its cell: it shows what it drops, and works while items come out.</summary>
public sealed class GeneratorController : Rig
{
    /// <summary>
    /// The export loop has a track of its own, so that it can be emptied without naming the idle
    /// animation.
    /// </summary>
    private const int ExportTrack = 1;

    // In the order of GeneratorType.
    private static readonly ImmutableArray<string> IdleAnimations =
    [
        "powerups", "cookie", "rainbow", "rocket", "bomb", "linearbomb_h", "linearbomb_v",
        "rainbow_rocket", "rainbow_bomb", "rainbow_linearbomb_h", "rainbow_linearbomb_v",
        "bomb_rocket", "bomb_linearbomb_h", "bomb_linearbomb_v", "rocket_linearbomb_v", "rocket_linearbomb_h",
        "cookie_rainbow", "cookie_bomb", "cookie_rocket", "cookie_linearbomb_h", "cookie_linearbomb_v",
        "pistachio", "pistachio_rainbow", "pistachio_bomb", "pistachio_rocket", "pistachio_linearbomb_h", "pistachio_linearbomb_v",
    ];

    private bool _isExporting;

    public GeneratorController(GeneratorData data, float offset)
        : base("slots/generator")
    {
        // The type is used below as an index into IdleAnimations, so an undefined value is refused
        // first. A new type also needs a name at the matching place in that list: index 3 is
        // "rocket".
        if (!Enum.IsDefined(data.GeneratorType))
            throw new ArgumentOutOfRangeException(nameof(data), data.GeneratorType, null);

        Rotation = SlotLayout.TurnFromTopTo(data.Direction);
        // The skin is named after the direction. Invariant lower case keeps the name the same
        // under every system language.
        Skin = data.Direction.ToString().ToLowerInvariant();
        // The direction becomes a step that is scaled by the offset: (1, 0) with an offset of 50
        // gives (50, 0).
        Position = (Vector2)data.Direction.ToInt2() * offset;
        Sorting = SlotLayout.Generator;
        Play(IdleAnimations[(int)data.GeneratorType]);
    }

    /// <summary>False when it is at work already.</summary>
    public bool PlayExportAnimation()
    {
        if (_isExporting)
            return false;

        _isExporting = true;
        Play("export", loop: true, ExportTrack);
        return true;
    }

    public void StopExportAnimation()
    {
        if (!_isExporting)
            return;

        _isExporting = false;
        QueueEmpty(ExportTrack);
    }

    /// <summary>Puts a visible generator on its slot.</summary>
    public sealed class Factory(Inventory inventory, PieceViewsConfig viewsConfig)
    {
        public GeneratorController Create(GeneratorData data) =>
            inventory.Slot.GetSlot(data.Coord).Facade.Add(new GeneratorController(data, viewsConfig.GeneratorOffset));
    }
}
