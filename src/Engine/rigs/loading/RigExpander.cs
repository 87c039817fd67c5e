/*
 * Produces the filled-in parts, bursts and clips that RigCompiler reads. Members multiplies each
 * entry by the values of its "n", and Fill replaces variables in names, fields and texts. Clips
 * also gather the fields of those they are like, through Inherit. The source's tables are only
 * read, so one source can serve every skin.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Written = System.Collections.Generic.Dictionary<string, string>;

namespace Pebblemoor.Engine;

/// <summary>Writes a rig's shorthand out for one skin: variables, families, and clips that are like others.</summary>
internal sealed partial class RigExpander(RigSource source, string? skin)
{
    private const int DeepestLike = 16;

    /// <summary>
    /// Fill looks here before the rig's own variables, so a skin overrides them; an unknown skin
    /// fails at construction.
    /// </summary>
    private readonly Written _skinVars =
        skin is null ? [] : source.Skins.GetValueOrDefault(skin) ?? throw new FormatException($"There is no skin \"{skin}\".");

    public string? Start => source.Start is null ? null : Fill(source.Start, null);

    public OrderedDictionary<string, Fields> Parts() => Expand("part", source.Parts);

    public OrderedDictionary<string, Fields> Bursts() => Expand("burst", source.Bursts);

    public Dictionary<string, Fields> Clips()
    {
        var clips = Members(source.Clips);
        // Clips whose names start with "_" are not returned, but stay in the lookup for others to
        // be like.
        return clips.Keys.Where(name => !name.StartsWith('_')).ToDictionary(name => name, name =>
        {
            var texts = new Written();
            Inherit(name, null, texts, 0);
            return new Fields($"clip \"{name}\"", texts);
        });

        void Inherit(string name, string? heirsN, Written into, int depth)
        {
            if (!clips.TryGetValue(name, out var clip))
                throw new FormatException($"A clip is like \"{name}\", which is not there.");
            if (depth > DeepestLike)
                throw new FormatException($"The clip \"{name}\" is like itself.");

            // A model without its own "n" takes the heir's: if "wave{n}" is like "_wave", then
            // wave2 fills "arm{n}.rotate" there as "arm2.rotate".
            var n = clip.N ?? heirsN;
            var own = Fill(clip.Written, n);
            if (own.Remove("like", out var like))
            {
                // Models are written first, so later models override earlier ones and the clip's
                // own fields override them all. A name that exists as a whole is not split at its
                // spaces.
                foreach (var model in clips.ContainsKey(like) ? [like] : Fields.Words(like))
                    Inherit(model, n, into, depth + 1);
            }

            foreach (var (field, text) in own)
            {
                // Splitting "hand foot.x" into "hand.x" and "foot.x" before storing lets an heir
                // replace just one of them.
                foreach (var single in OnePerPart(field))
                    into[single] = text;
            }
        }
    }

    private static IEnumerable<string> OnePerPart(string field) =>
        field.LastIndexOf('.') is >= 0 and var dot ? Fields.Words(field[..dot]).Select(part => part + field[dot..]) : [field];

    private OrderedDictionary<string, Fields> Expand(string kind, OrderedDictionary<string, Written> table) => new(
        Members(table).Select(entry =>
            KeyValuePair.Create(entry.Key, new Fields($"{kind} \"{entry.Key}\"", Fill(entry.Value.Written, entry.Value.N)))));

    private OrderedDictionary<string, (Written Written, string? N)> Members(OrderedDictionary<string, Written> table)
    {
        var members = new OrderedDictionary<string, (Written, string?)>();
        foreach (var (name, texts) in table)
        {
            // A later entry with the same filled name replaces the earlier one whole, but keeps
            // its place.
            foreach (var n in ValuesOfN(texts))
                members[Fill(name, n)] = (texts, n);
        }

        return members;
    }

    /// <summary>
    /// "1..3" gives 1, 2 and 3, "3..1" gives none, and "left, right" gives those two words. Without
    /// "n" there is a single member, with null.
    /// </summary>
    private IEnumerable<string?> ValuesOfN(Written texts)
    {
        if (!texts.TryGetValue("n", out var values))
            return [null];

        values = Fill(values, null);
        if (values.Split("..") is not [var first, var last])
            return values.Split(',', StringSplitOptions.TrimEntries);

        var from = (int)Fields.ParseNumber(first);
        var count = (int)Fields.ParseNumber(last) - from + 1;
        return Enumerable.Range(from, Math.Max(count, 0)).Select(n => n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Returns a new dictionary, which Inherit may alter by removing "like" without touching the
    /// source.
    /// </summary>
    private Written Fill(Written texts, string? n)
    {
        var filled = new Written();
        foreach (var (field, text) in texts.Where(entry => entry.Key != "n"))
            filled[Fill(field, n)] = Fill(text, n);

        return filled;
    }

    /// <summary>
    /// Values may use variables themselves, "n" included; the depth limit ends those that refer to
    /// each other in a loop.
    /// </summary>
    private string Fill(string text, string? n, int depth = 0) => !text.Contains('{') ? text : Variable().Replace(text, match =>
    {
        var name = match.Groups["name"].Value;
        var value = name == "n" ? n : _skinVars.GetValueOrDefault(name) ?? source.Vars.GetValueOrDefault(name);
        if (value is null || depth > DeepestLike)
            throw new FormatException($"\"{text}\" uses the variable \"{name}\", which has no value.");

        value = Fill(value, n, depth + 1);
        return match.Groups["shift"] is { Success: true } shift
            ? (Fields.ParseNumber(value) + Fields.ParseNumber(shift.Value)).ToString(CultureInfo.InvariantCulture)
            : value;
    });

    /// <summary>
    /// The name matches lazily so that a numeric tail becomes the shift: "{n-1}" with n at 3 gives
    /// 2, while "{arm-width}" is one name.
    /// </summary>
    [GeneratedRegex(@"\{(?<name>[\w-]+?)(?<shift>[+-][\d.]+)?\}")]
    private static partial Regex Variable();
}
