/*
 * Types the texts that RigExpander has filled in. Readers by type go through Get, which looks a
 * field up, parses it or returns the fallback, and notes the name as read. Whatever then remains
 * in Unread is either refused by RefuseUnread or taken by RigCompiler as a clip's channels, so
 * callers must read the fields they know first.
 */
using System.Globalization;

namespace Pebblemoor.Engine;

/// <summary>The fields of one part, burst or clip as plain texts, read by type, with the field's name in every complaint.</summary>
internal sealed class Fields(string owner, IReadOnlyDictionary<string, string> texts)
{
    private readonly HashSet<string> _read = [];

    public IEnumerable<string> Unread => texts.Keys.Where(name => !_read.Contains(name));

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// NaN and infinity parse as floats, so IsFinite turns them away; the invariant culture reads
    /// "0.5" alike on every machine.
    /// </summary>
    public static float ParseNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number.");

    public static Vector2 ParsePair(string text) => Words(text) switch
    {
        [var x, var y] => new Vector2(ParseNumber(x), ParseNumber(y)),
        [var both] => new Vector2(ParseNumber(both)),
        _ => throw new FormatException($"\"{text}\" is not one or two numbers."),
    };

    /// <summary>
    /// A single number is both ends: "3" gives 3 to 3, while "1..3" gives 1 to 3.
    /// </summary>
    private static Spread ParseSpread(string text) => text.Split("..") switch
    {
        [var least, var most] => new Spread(ParseNumber(least), ParseNumber(most)),
        _ => new Spread(ParseNumber(text), ParseNumber(text)),
    };

    public static Color ParseColor(string text) => Color.Parse(text is ['#', var r, var g, var b] ? $"#{r}{r}{g}{g}{b}{b}" : text);

    public T Get<T>(string name, T fallback, Func<string, T> parse)
    {
        _read.Add(name);
        // Only a FormatException thrown in here gains the owner and field name, so a parser must
        // finish its work before it returns: a lazy sequence would throw after Get has ended.
        try
        {
            return texts.TryGetValue(name, out var text) ? parse(text) : fallback;
        }
        catch (FormatException error)
        {
            throw new FormatException($"{owner}, \"{name}\": {error.Message}", error);
        }
    }

    public string? Text(string name) => Get<string?>(name, null, text => text);

    public float Number(string name, float fallback = 0) => Get(name, fallback, ParseNumber);

    public bool Flag(string name, bool fallback = false) => Get(name, fallback, bool.Parse);

    public Spread Spread(string name, float from, float? to = null) => Get(name, new Spread(from, to ?? from), ParseSpread);

    /// <summary>Refuses a field that nothing has asked for, which is most likely misspelt.</summary>
    public void RefuseUnread()
    {
        if (Unread.FirstOrDefault() is { } name)
            throw new FormatException($"{owner} has an unknown field \"{name}\".");
    }
}
