namespace Pebblemoor.Tests;

/// <summary>Small boards for looking at one piece at a time.</summary>
internal static class PieceBoard
{
    /// <summary>Starts a level of these rows, above which a bomb stands far to the right so that the board is never out of moves.</summary>
    public static LevelDriver Start(string rows, string statements = "", int seed = 0)
    {
        var cells = rows.Split('/').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var width = cells[0].Length;
        var lines = cells.Select((row, index) => $"  {string.Join(' ', row)} - {(index == 0 ? "B" : "-")}");
        return LevelDriver.Start($"board\n{string.Join('\n', lines)}\nno-generator {width + 1},{cells.Count - 1}\n{statements}", seed);
    }

    public static ItemFacade ItemAt(this LevelDriver level, int x, int y) => level.Inventory.Item.GetItem(new Int2(x, y)).Facade;

    public static SlotFacade SlotAt(this LevelDriver level, int x, int y) => level.Inventory.Slot.GetSlot(new Int2(x, y)).Facade;

    /// <summary>The uppermost piece on a cell.</summary>
    public static PieceFacade PieceAt(this LevelDriver level, int x, int y) =>
        level.Inventory.StaticItem.FindStaticItem(new Int2(x, y))?.Facade
        ?? level.Inventory.Item.FindItemAddOn(new Int2(x, y))?.Facade as PieceFacade
        ?? level.ItemAt(x, y);

    /// <summary>The clips that a rig plays, in order, from now until two seconds have passed.</summary>
    public static string ClipsOf(this LevelDriver level, Rig rig)
    {
        var clips = new List<string>();
        rig.Completed += clips.Add;
        level.Game.Run(2);
        rig.Completed -= clips.Add;
        return string.Join(' ', clips.Append(rig.ClipOn()).Distinct());
    }
}
