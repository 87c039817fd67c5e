/*
 * Keeps a node's children in order; public adds go through the owner, which links and wakes them,
 * while the internal methods change only the list.
 */
using System.Collections;

namespace Pebblemoor.Engine;

/// <summary>The children of a node.</summary>
public sealed class NodeList : IReadOnlyList<Node>
{
    private readonly Node _owner;
    private readonly List<Node> _nodes = [];

    internal NodeList(Node owner) => _owner = owner;

    public int Count => _nodes.Count;

    public Node this[int index] => _nodes[index];

    public void Add(Node child) => _owner.Add(child);

    public void Add(IEnumerable<Node> children)
    {
        foreach (var child in children)
            _owner.Add(child);
    }

    public int IndexOf(Node child) => _nodes.IndexOf(child);

    public List<Node>.Enumerator GetEnumerator() => _nodes.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Append(Node child) => _nodes.Add(child);

    /// <summary>
    /// Searching from the end finds the last child at once, as when DestroyNow empties the list
    /// backwards.
    /// </summary>
    internal void Remove(Node child) => _nodes.RemoveAt(_nodes.LastIndexOf(child));

    internal void Move(Node child, int index)
    {
        Remove(child);
        // Count is already one less: with three children, index 5 clamps to 2, the end.
        _nodes.Insert(Math.Clamp(index, 0, Count), child);
    }
}
