namespace Pebblemoor.Services.Analytics;

/// <summary>The keys and values of one event, in the order they were added.</summary>
public sealed class EventParameters() : OrderedDictionary<string, object?>(24)
{
    /// <summary>Adds the entries; a key that is already there keeps its place and takes the new value.</summary>
    public EventParameters With(params ReadOnlySpan<(string Key, object? Value)> entries)
    {
        foreach (var (key, value) in entries)
            this[key] = value;
        return this;
    }

    public EventParameters Copy()
    {
        var copy = new EventParameters();
        foreach (var (key, value) in this)
            copy[key] = value;
        return copy;
    }
}
