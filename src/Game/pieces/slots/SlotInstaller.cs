/*
 * Turns the data of one slot into a SlotFacade with its controllers and pointer input.
 * SlotFacade.Factory calls Build and adds the result to the board's slot container; carpet, oil,
 * portal and arrow appear later, through SlotFacade.Initialize. The controllers keep the SlotData
 * and reach the view through its Facade, which must be set before they show anything.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Input;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Slots.Features;

namespace Pebblemoor.Pieces.Slots;

/// <summary>Builds a slot view and its controllers. Those that show something make it only when it is first needed.</summary>
public sealed class SlotInstaller(
    LevelModel levelModel,
    Inventory inventory,
    WallInventory wallInventory,
    GeneralConfig generalConfig,
    LayoutsConfig layoutsConfig,
    AnimationsConfig animationsConfig,
    PieceViewsConfig viewsConfig,
    Lazy<BoardInputManager> inputManager)
{
    public SlotFacade Build(SlotData slot)
    {
        // Carpet and oil are made ahead of the view because HitController must act on the same
        // instances that the facade exposes; a second pair would not know what is already shown.
        var carpet = new CarpetController(slot, inventory);
        var oil = new OilController(slot);
        // The level must have a tile at this coordinate, or reading its sprite fails.
        var view = new SlotFacade(levelModel[slot.Coord].Tile!.Sprite)
        {
            Name = $"Slot({slot.Coord.x},{slot.Coord.y})",
            Position = slot.Position,
            Size = layoutsConfig.SlotSize,
            Sorting = SlotLayout.Tile,
            BlocksPointer = true,
            CarpetController = carpet,
            OilController = oil,
            HitController = new HitController(carpet, oil),
            SwapController = new SwapController(slot, inventory, animationsConfig),
            FrameController = new FrameController(slot, animationsConfig),
            FadeController = new FadeController(slot, viewsConfig),
            SlotPortalController = new SlotPortalController(slot, inventory),
            LandingSlotArrowController = new LandingSlotArrowController(slot, inventory),
            SlotHighlightController = new SlotHighlightController(slot, inventory, wallInventory, generalConfig),
        };
        // The input manager is passed on still lazy, and is resolved only at the first drag or
        // click.
        view.Attach(new SlotInputController(slot.Coord, inputManager, generalConfig));
        return view;
    }
}
