using System.Globalization;

namespace Pebblemoor.Foundation.Config;

/// <summary>Where the levels lie in the content and how many there are: the one place that knows.</summary>
public static class LevelFiles
{
    private const string Prefix = "Level";

    public static string FileOf(int levelNumber) => FormattableString.Invariant($"levels/{Prefix}{levelNumber}.txt");

    /// <summary>The numbers of the level files in the content, in order.</summary>
    public static IReadOnlyList<int> NumbersIn(ContentStore content) =>
        [.. content.List("levels", ".txt").Select(NumberOf).Where(number => number > 0).Order()];

    /// <summary>The last level of the game, after which the map says that the game has ended: the highest-numbered level file.</summary>
    public static int LastLevelIn(ContentStore content) => NumbersIn(content) is [.., var last] ? last : 0;

    private static int NumberOf(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && FileOf(number) == $"levels/{name}.txt"
            ? number
            : 0;
}
