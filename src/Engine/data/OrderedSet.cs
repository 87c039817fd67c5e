using System.Collections;

namespace Pebblemoor.Engine;

/// <summary>A set that gives its items back in the order in which they were first added.</summary>
public sealed class OrderedSet<T> : ICollection<T>, IReadOnlyList<T>
    where T : notnull
{
    private readonly OrderedDictionary<T, byte> _items;

    public OrderedSet(IEqualityComparer<T>? comparer = null) => _items = new OrderedDictionary<T, byte>(comparer);

    public OrderedSet(IEnumerable<T> items, IEqualityComparer<T>? comparer = null)
        : this(comparer)
    {
        foreach (var item in items)
            Add(item);
    }

    public int Count => _items.Count;

    bool ICollection<T>.IsReadOnly => false;

    public T this[int index] => _items.GetAt(index).Key;

    /// <summary>Adds the item at the end, and returns false when it is already in, where it stays.</summary>
    public bool Add(T item) => _items.TryAdd(item, 0);

    void ICollection<T>.Add(T item) => Add(item);

    /// <summary>Takes the item out; the others keep their order.</summary>
    public bool Remove(T item) => _items.Remove(item);

    public bool Contains(T item) => _items.ContainsKey(item);

    public int IndexOf(T item) => _items.IndexOf(item);

    public void Clear() => _items.Clear();

    public void CopyTo(T[] array, int arrayIndex) => _items.Keys.CopyTo(array, arrayIndex);

    public IEnumerator<T> GetEnumerator() => _items.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
