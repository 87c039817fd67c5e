using System.Collections.Immutable;

namespace Pebblemoor.Engine;

/// <summary>The player's saved values by key; everything set within one frame reaches the storage together or not at all.</summary>
public sealed class PreferenceStore(IPreferenceStorage storage) : IDisposable
{
    private ImmutableDictionary<string, PreferenceValue> _values = storage.Read();
    private bool _hasChanges;
    private bool _isDisposed;

    /// <inheritdoc cref="IPreferenceStorage.WasLost"/>
    public bool WasLost => storage.WasLost;

    /// <inheritdoc cref="IPreferenceStorage.IsFailing"/>
    public bool IsFailing => storage.IsFailing;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key).Text ?? fallback;

    public int GetInt(string key, int fallback = 0) => GetNumber(key) is { } number ? (int)number : fallback;

    public float GetFloat(string key, float fallback = 0) => GetNumber(key) is { } number ? (float)number : fallback;

    public void SetString(string key, string value) => Replace(_values.SetItem(key, new(value)));

    public void SetInt(string key, int value) => Replace(_values.SetItem(key, new(null, value)));

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite numbers can be saved.");
        Replace(_values.SetItem(key, new(null, value)));
    }

    public void DeleteKey(string key) => Replace(_values.Remove(key));

    public void DeleteAll() => Replace(_values.Clear());

    /// <summary>Hands the frame's changes to the storage. The engine calls it once, at the end of every frame.</summary>
    /// <remarks>After a failed write, every frame tries again, with or without changes, until one gets through.</remarks>
    public void Commit()
    {
        if (!_hasChanges && !storage.IsFailing)
            return;
        _hasChanges = false;
        storage.Write(_values);
    }

    /// <summary>Commits, and waits until the storage has the values.</summary>
    public void Flush()
    {
        Commit();
        storage.Flush();
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        Flush();
        storage.Dispose();
    }

    private double? GetNumber(string key) => _values.TryGetValue(key, out var value) && value.Text is null ? value.Number : null;

    private void Replace(ImmutableDictionary<string, PreferenceValue> values)
    {
        // An immutable dictionary answers with itself when an operation changes nothing.
        _hasChanges |= !ReferenceEquals(values, _values);
        _values = values;
    }
}
