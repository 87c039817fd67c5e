/*
 * Checks a board at rest in both directions: Misplaced goes from the model's cells to their views,
 * LeftBehind from the scene's views back to the cells. Each yields one sentence per fault, so an
 * empty sequence means none was found. Both run lazily, while the caller enumerates, and so read
 * the board as it is then.
 */
namespace Pebblemoor.Tools;

/// <summary>Compares what the player sees of a board at rest with what its model holds.</summary>
public static class ViewCheck
{
    private const float Tolerance = 0.01f;

    public static IEnumerable<string> Misplaced(Inventory inventory)
    {
        foreach (var (cell, slot) in inventory.Slot.CoordToSlot)
        {
            var item = inventory.Item.FindItem(cell);
            // An empty cell must hold the colour None, and an item must map back to the cell it
            // was found under.
            if (slot.BeadColor != (item?.Item.BeadColor ?? BeadColor.None)
                || (item is not null && inventory.Item.GetItemCoord(item.Index) != cell))
                yield return $"The model disagrees with itself about {cell}.";
            if (item is not null && FaultOf(item.Facade, slot.Position) is { } itemFault)
                yield return $"The item at {cell} {itemFault}.";
            if (inventory.Item.FindItemAddOn(cell) is { } addOn && FaultOf(addOn.Facade, slot.Position) is { } addOnFault)
                yield return $"The add-on at {cell} {addOnFault}.";
            // Measured against the slot of the obstacle's own Coord, which may differ from this
            // cell.
            if (inventory.StaticItem.FindStaticItem(cell) is { } obstacle
                && FaultOf(obstacle.Facade, inventory.Slot.GetSlot(obstacle.Coord).Position) is { } obstacleFault)
                yield return $"The obstacle at {cell} {obstacleFault}.";
        }
    }

    /// <summary>The views of items and add-ons that show although the board holds no such piece.</summary>
    public static IEnumerable<string> LeftBehind(Inventory inventory, Scene scene)
    {
        var cells = inventory.Slot.CoordToSlot.Keys;
        // Cells without a piece add nulls here, which match no view below.
        var known = cells.SelectMany(cell =>
            new[] { inventory.Item.FindItem(cell)?.Transform, inventory.Item.FindItemAddOn(cell)?.Transform });
        return scene.FindAll<Node>()
            .Where(view => view is ItemFacade or ItemAddOnFacade && view.IsActiveInTree)
            .Except(known)
            .Select(view => $"{view} is left behind at {view!.WorldPosition}.");
    }

    /// <summary>
    /// The first matching arm wins, so a hidden view is not measured further; an alpha of 0.995
    /// passes, 0.98 does not.
    /// </summary>
    private static string? FaultOf(Node view, Vector2 position) => view switch
    {
        { IsActiveInTree: false } => "is not shown",
        { Alpha: < 1 - Tolerance } => $"has an alpha of {view.Alpha}",
        _ when Vector2.Distance(view.WorldPosition, position) > Tolerance => $"stands at {view.WorldPosition} instead of {position}",
        _ when Vector2.Distance(view.Scale, Vector2.One) > Tolerance => $"has a scale of {view.Scale}",
        _ => null,
    };
}
