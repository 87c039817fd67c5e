/*
 * Loads a rig's JSON through the given reader and lays it over the files it includes. Merge
 * handles the includes first and then the file's own sections, so the including file has the last
 * word. Parts, bursts and skins merge field by field, whereas clips are replaced whole. Flatten
 * turns every value into a text, which RigExpander later fills in.
 */
using System.Text.Json;
using Table = System.Collections.Generic.OrderedDictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace Pebblemoor.Engine;

/// <summary>A rig file merged with those it includes, every value still a text with its variables unfilled.</summary>
internal sealed class RigSource
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Func<string, string> _readFile;
    /// <summary>
    /// The files being merged, innermost on top. A failed merge does not pop, so the constructor's
    /// Peek names the file at fault.
    /// </summary>
    private readonly Stack<string> _including = [];

    public RigSource(string name, Func<string, string> readFile)
    {
        _readFile = readFile;
        try
        {
            Merge(name);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new FormatException($"In \"{_including.Peek()}\": {error.Message}", error);
        }
    }

    public Dictionary<string, string> Vars { get; } = [];

    public Table Skins { get; } = [];

    /// <summary>
    /// Seeded so that "root" comes first and gets index 0, the default parent of the other parts in
    /// RigCompiler.
    /// </summary>
    public Table Parts { get; } = new() { ["root"] = [] };

    public Table Bursts { get; } = [];

    public Table Clips { get; } = [];

    public string? Start { get; private set; }

    private void Merge(string name)
    {
        // Only files still open count as a loop. One that two branches include is merged twice,
        // and the second time lays its values over what the first branch changed.
        if (_including.Contains(name))
            throw new FormatException($"\"{name}\" includes itself.");

        _including.Push(name);
        using var document = JsonDocument.Parse(_readFile(name), Lenient);
        if (document.RootElement.TryGetProperty("include", out var includes))
        {
            foreach (var included in includes.ValueKind == JsonValueKind.Array ? includes.EnumerateArray().ToArray() : [includes])
                Merge(included.ToString());
        }

        foreach (var section in document.RootElement.EnumerateObject())
            MergeSection(section.Name, section.Value);

        _including.Pop();
    }

    private void MergeSection(string name, JsonElement section)
    {
        switch (name)
        {
            case "include":
                break;
            case "start":
                Start = section.GetString();
                break;
            case "vars":
                Flatten(section, Vars);
                break;
            case "skins":
                MergeFields(section, Skins);
                break;
            case "parts":
                MergeFields(section, Parts);
                break;
            case "bursts":
                MergeFields(section, Bursts);
                break;
            case "clips":
                ReplaceClips(section);
                break;
            default:
                throw new FormatException($"\"{name}\" is not a section of a rig.");
        }
    }

    private void ReplaceClips(JsonElement section)
    {
        foreach (var clip in section.EnumerateObject())
        {
            // Removing first moves the clip to the end. If an included file has "wave2" and then a
            // family "wave{n}", a new "wave2" left in the old place would be overridden by the
            // family in RigExpander.
            Clips.Remove(clip.Name);
            // A plain string is short for likeness: "run": "walk" becomes a clip whose only field
            // is "like".
            var isAlias = clip.Value.ValueKind == JsonValueKind.String;
            Clips[clip.Name] = isAlias ? new() { ["like"] = clip.Value.ToString() } : Flatten(clip.Value, []);
        }
    }

    /// <summary>
    /// Adds to the entry's existing fields, so a file need only name those it changes, and the
    /// entry keeps its place in the order.
    /// </summary>
    private static void MergeFields(JsonElement section, Table table)
    {
        foreach (var entry in section.EnumerateObject())
            table[entry.Name] = Flatten(entry.Value, table.GetValueOrDefault(entry.Name) ?? []);
    }

    // The walkers' files include the same clips, and each reading made their texts anew: interned, the rigs of the town took half as
    // much memory. The texts are the content's, kept for as long as the program runs.
    private static Dictionary<string, string> Flatten(JsonElement element, Dictionary<string, string> fields, string prefix = "")
    {
        foreach (var field in element.EnumerateObject())
        {
            // Nested objects become dotted names: "trail": { "width": 40 } is stored as
            // "trail.width" with the text "40". A true becomes "True", which bool.Parse accepts.
            if (field.Value.ValueKind == JsonValueKind.Object)
                Flatten(field.Value, fields, $"{prefix}{field.Name}.");
            else
                fields[string.Intern(prefix + field.Name)] = string.Intern(field.Value.ToString());
        }

        return fields;
    }
}
