using System.Collections.Concurrent;
using System.Text.Json;

namespace Pebblemoor.Engine;

/// <summary>The design data of the content folder. What it loads is kept and shared by all games, so nobody may change it.</summary>
public sealed class ContentStore(string root)
{
    private static readonly Lazy<ContentStore> Nearest = new(() => new ContentStore(FindRoot()));

    private readonly ConcurrentDictionary<(Type, string), object> _loaded = new();
    private readonly ConcurrentDictionary<string, SpriteAsset> _sprites = new();

    /// <summary>The content folder beside the program, or the nearest one above it.</summary>
    public static ContentStore Default => Nearest.Value;

    public string Root { get; } = root;

    /// <summary>The file's path on this machine, from its name in the content, whose folders are split by "/" on every system.</summary>
    public string PathOf(string file) => Path.Combine([Root, .. file.Split('/', StringSplitOptions.RemoveEmptyEntries)]);

    public bool Exists(string file) => File.Exists(PathOf(file));

    /// <summary>
    /// For the design tools: replaces a file with the text, in UTF-8 without a byte-order mark and with the line ends as given, and forgets
    /// what was loaded from it, so that the next load reads what was written.
    /// </summary>
    public void WriteText(string file, string text)
    {
        var path = PathOf(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        foreach (var key in _loaded.Keys.Where(key => key.Item2 == file))
            _loaded.TryRemove(key, out _);
    }

    public string ReadText(string file) =>
        Exists(file) ? File.ReadAllText(PathOf(file)) : throw new ContentException(file, "there is no such file.");

    /// <summary>The names, without folder and extension, of the files under a folder: ("art", ".svg") gives "beads/red".</summary>
    public IReadOnlyList<string> List(string folder, string extension)
    {
        var path = PathOf(folder);
        if (!Directory.Exists(path))
            return [];

        return [.. Directory.EnumerateFiles(path, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(path, file)[..^extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>The record in a JSON file, named without its extension. See <see cref="ContentJson"/> for the rules.</summary>
    public T Load<T>(string name)
        where T : class => Load(
            name + ".json",
            static text => JsonSerializer.Deserialize<T>(text, ContentJson.Options) ?? throw new FormatException("it is null."));

    /// <summary>One object of the type for all that the store loads, such as a pool of what many files have in common.</summary>
    internal T Shared<T>()
        where T : class, new() => (T)_loaded.GetOrAdd((typeof(T), ""), static _ => new T());

    /// <summary>A file in its own format. A <see cref="FormatException"/> from <paramref name="parse"/> gets the file's name.</summary>
    public T Load<T>(string file, Func<string, T> parse)
        where T : class
    {
        if (_loaded.TryGetValue((typeof(T), file), out var loaded))
            return (T)loaded;

        try
        {
            return (T)_loaded.GetOrAdd((typeof(T), file), parse(ReadText(file)));
        }
        catch (JsonException exception)
        {
            throw new ContentException(file, $"line {exception.LineNumber + 1}, {exception.Path}: {exception.Message}", exception);
        }
        catch (FormatException exception)
        {
            throw new ContentException(file, exception.Message, exception);
        }
    }

    /// <summary>The picture "art/NAME.svg". Only its root is read here, for its size; whoever draws it reads the rest.</summary>
    public SpriteAsset Sprite(string name) => _sprites.GetOrAdd(name, static (name, store) => store.ReadSprite(name), this);

    /// <summary>A player-facing text: "shop.title" is the entry "title" of "text/shop.json".</summary>
    public string Text(string key)
    {
        if (key.Split('.', 2) is not [var area, var entry])
            throw new ArgumentException($"The text key \"{key}\" names no file.", nameof(key));

        return Load<Dictionary<string, string>>($"text/{area}").GetValueOrDefault(entry)
            ?? throw new ContentException($"text/{area}.json", $"there is no text \"{entry}\".");
    }

    // The art is thousands of files and megabytes of text, all listed at the start: reading no further than the root is what keeps
    // that quick and keeps its garbage small.
    private SpriteAsset ReadSprite(string name)
    {
        var file = $"art/{name}.svg";
        try
        {
            using var reader = File.OpenText(PathOf(file));
            return SpriteAsset.Parse(name, PathOf(file), reader);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException(file, "there is no such file.", exception);
        }
        catch (FormatException exception)
        {
            throw new ContentException(file, exception.Message, exception);
        }
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return candidate;
        }

        throw new ContentException("content", $"there is no such folder at or above {AppContext.BaseDirectory}.");
    }
}
