using System.Collections.Immutable;

namespace Pebblemoor.Engine;

/// <summary>Holds exactly what was committed, so a game can be dropped at any frame and started again on the same storage.</summary>
public sealed class MemoryPreferenceStorage(ImmutableDictionary<string, PreferenceValue>? values = null) : IPreferenceStorage
{
    private ImmutableDictionary<string, PreferenceValue> _values = values ?? [];

    /// <summary>The writes that were kept.</summary>
    public int WriteCount { get; private set; }

    public bool WasLost { get; init; }

    /// <summary>While this is set, every write fails as it would on a full disk.</summary>
    public bool Refuses { get; set; }

    public bool IsFailing { get; private set; }

    /// <summary>What a game killed at this moment would leave behind.</summary>
    public MemoryPreferenceStorage Copy() => new(_values);

    public ImmutableDictionary<string, PreferenceValue> Read() => _values;

    public void Write(ImmutableDictionary<string, PreferenceValue> values)
    {
        IsFailing = Refuses;
        if (IsFailing)
            return;
        _values = values;
        WriteCount++;
    }

    public void Flush()
    {
    }

    public void Dispose()
    {
    }
}
