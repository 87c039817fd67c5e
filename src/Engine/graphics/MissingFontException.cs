namespace Pebblemoor.Engine;

/// <summary>The machine has no font that writes Persian; the message is meant for the player.</summary>
public sealed class MissingFontException(IEnumerable<string> families)
    : Exception($"No font that writes Persian was found. Install one of: {string.Join(", ", families)} (on Debian: fonts-noto-core).");
