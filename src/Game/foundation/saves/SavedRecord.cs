using R3;

namespace Pebblemoor.Foundation.Saves;

/// <summary>A group of saved values that is stored whole, as one JSON object, whenever one of them is set.</summary>
public abstract class SavedRecord<TModel>(SecurePreferences securePreferences, string key, TModel defaults, SavedRanges ranges)
    where TModel : class
{
    protected TModel Model { get; } = Load(securePreferences, key, defaults, ranges);

    public void SaveJsonObject() => securePreferences.SaveJsonObject(key, Model);

    protected void Set<T>(ref T member, T value, ReactiveProperty<T>? mirror = null)
    {
        member = value;
        mirror?.Value = value;
        SaveJsonObject();
    }

    /// <summary>Keeps no more of a time than is stored, so that it reads the same before and after a restart.</summary>
    protected void Set(ref DateTime member, DateTime value) => Set<DateTime>(ref member, SavedTimeConverter.Truncate(value));

    private static TModel Load(SecurePreferences securePreferences, string key, TModel defaults, SavedRanges ranges)
    {
        var model = securePreferences.ReadOrInitializeJsonObject(key, defaults);
        if (ranges.Mend(model) is { Count: > 0 } mended)
        {
            Log.Warning($"In the saved {key}, {string.Join(", ", mended)}, to be in range; the mended record is saved.");
            securePreferences.SaveJsonObject(key, model);
        }

        return model;
    }
}
