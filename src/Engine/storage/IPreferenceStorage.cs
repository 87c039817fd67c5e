using System.Collections.Immutable;

namespace Pebblemoor.Engine;

/// <summary>Where a <see cref="PreferenceStore"/> keeps its values between runs, always as one whole snapshot.</summary>
public interface IPreferenceStorage : IDisposable
{
    /// <summary>The save was there, but neither it nor its last good copy could be read, so a new game has begun.</summary>
    bool WasLost { get; }

    /// <summary>The last write failed; its values wait in memory for the next <see cref="Write"/> or <see cref="Flush"/>.</summary>
    bool IsFailing { get; }

    /// <summary>The snapshot written last; empty for a new player.</summary>
    ImmutableDictionary<string, PreferenceValue> Read();

    /// <summary>Replaces the stored snapshot, all of it or none of it. May return before the work is done.</summary>
    void Write(ImmutableDictionary<string, PreferenceValue> values);

    /// <summary>Waits for the last <see cref="Write"/> to be done.</summary>
    void Flush();
}
