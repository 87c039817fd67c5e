using Item = Pebblemoor.Board.Design.Pieces.Item;
namespace Pebblemoor.Tools;

/// <summary>Writes a board in play in the symbols of a level file: item, ice, obstacle, carpet, oil.</summary>
/// <remarks>Only boxes, ice, chains and jelly (j for its last layer, else J) show their layers.</remarks>
public static class BoardText
{
    public static string Of(Inventory inventory)
    {
        var cells = inventory.Slot.CoordToSlot.Keys;
        var (width, height) = (cells.Max(cell => cell.x) + 1, cells.Max(cell => cell.y) + 1);
        return string.Join('\n', Enumerable.Range(0, height).Reverse().Select(Row));

        string Row(int y) => string.Join(' ', Enumerable.Range(0, width).Select(x => Of(inventory, new Int2(x, y))));
    }

    public static string Of(Inventory inventory, Int2 cell)
    {
        if (!inventory.Slot.CoordToSlot.TryGetValue(cell, out var slot))
            return "-";
        var symbols = string.Concat(
            inventory.Item.FindItem(cell) is { } item ? SymbolOf(item.Item) : "",
            inventory.Item.FindItemAddOn(cell) is { } ice ? (ice.Layer == 1 ? "i" : "I") : "",
            inventory.StaticItem.FindStaticItem(cell) is { } obstacle ? SymbolOf(obstacle) : "",
            slot.HasCarpet ? "=" : "",
            slot.HasOil ? "~" : "");
        return symbols.Length > 0 ? symbols : ".";
    }

    // Each of these strings lists the symbols in the order of its enumeration.
    private static char SymbolOf(Item item) => item.ItemType switch
    {
        ItemType.Bead => " brgypk"[(int)item.BeadColor],
        ItemType.ExplosiveItem => " WBVHR"[(int)item.explosiveItemType],
        _ => "   DCKP"[(int)item.ItemType],
    };

    private static char SymbolOf(StaticItemData obstacle) => obstacle.StaticItem.StaticItemType switch
    {
        StaticItemType.Box => (char)('0' + obstacle.Layer),
        StaticItemType.Jelly => obstacle.Layer == 1 ? 'j' : 'J',
        StaticItemType.Chain => obstacle.Layer == 1 ? 'x' : 'X',
        var kind => "    AsQTMSUF"[(int)kind],
    };
}
