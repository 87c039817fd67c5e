using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Wiring;
using Pebblemoor.Pieces.Slots.Features;

namespace Pebblemoor.Pieces.Slots;

/// <summary>The view of one cell: its tile, which takes the player's pointer, and the controllers of all that lies on it.</summary>
public sealed class SlotFacade(string tile) : Sprite(tile)
{
    public required HitController HitController { get; init; }

    public required SwapController SwapController { get; init; }

    public required FrameController FrameController { get; init; }

    public required CarpetController CarpetController { get; init; }

    public required OilController OilController { get; init; }

    public required SlotPortalController SlotPortalController { get; init; }

    public required LandingSlotArrowController LandingSlotArrowController { get; init; }

    public required FadeController FadeController { get; init; }

    public required SlotHighlightController SlotHighlightController { get; init; }

    /// <summary>Shows what the level lays on the slot. It looks at neighbours and generators, so the whole board must be there.</summary>
    public void Initialize()
    {
        SlotPortalController.Initialize();
        LandingSlotArrowController.Initialize();
        CarpetController.Initialize();
        OilController.Initialize();
    }

    /// <summary>Makes the view of a slot, in its place on the board.</summary>
    public sealed class Factory(BoardRoot boardRoot, Inventory inventory, SlotInstaller installer)
    {
        public SlotFacade Create(Int2 coord) => boardRoot.SlotContainer.Add(installer.Build(inventory.Slot.GetSlot(coord)));
    }
}
