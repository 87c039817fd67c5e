using System.Collections.Immutable;
using System.Text.Json;

namespace Pebblemoor.Tools;

/// <summary>A data folder as a killed game left it, read directly from its files, with whatever in it is damaged.</summary>
internal sealed class SaveFolder
{
    private const string SaveName = FilePreferenceStorage.FileName;
    private const string LastGoodName = "preferences.last-good.json";

    private SaveFolder(ImmutableDictionary<string, PreferenceValue> values, IReadOnlyList<string> damage) =>
        (Values, Damage) = (values, damage);

    /// <summary>What the game will start from: the save, or the copy before it when there is no save.</summary>
    public ImmutableDictionary<string, PreferenceValue> Values { get; }

    public IReadOnlyList<string> Damage { get; }

    public static SaveFolder Read(string folder)
    {
        var damage = Directory.EnumerateFiles(folder, "*.damaged-*").Select(file => $"{Path.GetFileName(file)} was set aside.").ToList();
        var save = ReadFile(Path.Combine(folder, SaveName), damage);
        var lastGood = ReadFile(Path.Combine(folder, LastGoodName), damage);
        if (save is null && lastGood is not null)
            damage.Add($"There is a {LastGoodName} but no {SaveName}.");

        var values = save ?? lastGood ?? [];
        damage.AddRange(values.Keys.Where(key => key.Contains("_damaged_", StringComparison.Ordinal))
            .Select(key => $"The record {key} was set aside."));
        return new SaveFolder(values, damage);
    }

    /// <summary>Writes values as the game does, with nothing else in the folder.</summary>
    public static void Write(string folder, ImmutableDictionary<string, PreferenceValue> values)
    {
        using var storage = new FilePreferenceStorage(folder, warning => throw new HarnessException(warning));
        storage.Write(values);
        storage.Flush();
    }

    /// <summary>The values of one file in the game's format, or null when there is no such file.</summary>
    private static ImmutableDictionary<string, PreferenceValue>? ReadFile(string path, List<string> damage)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var values = ImmutableDictionary.CreateBuilder<string, PreferenceValue>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] = member.Value.ValueKind switch
                {
                    JsonValueKind.String => new(member.Value.GetString()),
                    JsonValueKind.Number when member.Value.GetDouble() is var number && double.IsFinite(number) => new(null, number),
                    _ => throw new JsonException($"{member.Name} is neither a text nor a number"),
                };
            }

            return values.ToImmutable();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            damage.Add($"{Path.GetFileName(path)} is damaged: {error.Message}");
            return null;
        }
    }
}
