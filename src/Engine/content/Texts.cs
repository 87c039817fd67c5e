using System.Globalization;

namespace Pebblemoor.Engine;

/// <summary>The player-facing texts of the running game, in logical order.</summary>
public static class Texts
{
    /// <inheritdoc cref="ContentStore.Text"/>
    public static string Get(string key) => Stage.Current.Content.Text(key);

    /// <summary>The text with {0}, {1} and so on filled in, alike in every culture.</summary>
    public static string Get(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    /// <summary>A number as text, alike in every culture. A label shows its digits in their Persian forms.</summary>
    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
