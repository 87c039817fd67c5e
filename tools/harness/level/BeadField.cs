namespace Pebblemoor.Tools;

/// <summary>Writes level texts whose board is full of beads that make no match, with a few other pieces among them.</summary>
public static class BeadField
{
    /// <summary>Red, green, blue and yellow in turn along a row; each row starts two colours further on than the one below.</summary>
    private static char ColorAt(int x, int y) => "rgby"[(x + 2 * y) % 4];

    /// <param name="width">Its columns.</param>
    /// <param name="height">Its rows.</param>
    /// <param name="pieces">The cells that differ, in the symbols of a level file: "4,4:B 0,2:ri".</param>
    public static string Of(int width, int height, string pieces)
    {
        var symbols = pieces.Split(' ').Select(piece => piece.Split(':')).ToDictionary(piece => piece[0], piece => piece[1]);
        return $"board\n{string.Join('\n', Enumerable.Range(0, height).Reverse().Select(Row))}\n";

        string Row(int y) =>
            string.Concat(Enumerable.Range(0, width).Select(x => $" {symbols.GetValueOrDefault($"{x},{y}", $"{ColorAt(x, y)}")}"));
    }
}
