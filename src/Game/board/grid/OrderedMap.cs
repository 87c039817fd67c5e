namespace Pebblemoor.Board.Grid;

/// <summary>
/// A map that enumerates in insertion order, where an entry made after removals takes the place of the most recently removed one.
/// </summary>
/// <remarks>
/// The rules depend on this order. The runtime's dictionary keeps it without promising to, so the maps that need it are declared with this
/// type and a test holds the runtime to it.
/// </remarks>
public sealed class OrderedMap<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public OrderedMap()
    {
    }

    public OrderedMap(IEnumerable<KeyValuePair<TKey, TValue>> entries)
        : base(entries)
    {
    }
}
