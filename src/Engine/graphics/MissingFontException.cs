namespace Pebblemoor.Engine;

/// <summary>The machine has no font that writes Persian, or none of those asked for; the message is meant for the player.</summary>
public sealed class MissingFontException(string message) : Exception(message)
{
    internal static MissingFontException NoneInstalled(IEnumerable<string> families) =>
        new($"No font that writes Persian was found. {InstallOneOf(families)}");

    /// <param name="variable">The environment variable that named the families.</param>
    /// <param name="named">The families that it named.</param>
    /// <param name="describe">What became of one of them.</param>
    /// <param name="usable">The families of the game's own choice that are installed and write Persian.</param>
    /// <param name="preferred">The families of the game's own choice.</param>
    internal static MissingFontException NoneNamed(
        string variable,
        IEnumerable<string> named,
        Func<string, string> describe,
        IReadOnlyList<string> usable,
        IEnumerable<string> preferred) => new(
        $"{variable} names no installed font that writes Persian: {string.Join("; ", named.Select(describe))}. "
        + (usable.Count > 0
            ? $"These are installed and write Persian: {string.Join(", ", usable)}. Name one of them, or unset {variable}."
            : InstallOneOf(preferred)));

    private static string InstallOneOf(IEnumerable<string> families) =>
        $"Install one of: {string.Join(", ", families)} (on Debian: fonts-noto-core).";
}
