namespace Pebblemoor.Engine;

/// <summary>The colliders of a game that have woken, in the order in which they did, for questions about points of the world.</summary>
internal sealed class ColliderSet
{
    private readonly List<Collider> _colliders = [];
    private readonly Dictionary<Collider, int> _places = [];

    /// <summary>Every awake collider, in no order that means anything.</summary>
    public IReadOnlyList<Collider> All => _colliders;

    public void Add(Collider collider)
    {
        if (_places.TryAdd(collider, _colliders.Count))
            _colliders.Add(collider);
    }

    public void Remove(Collider collider)
    {
        if (!_places.Remove(collider, out var place))
            return;

        var last = _colliders[^1];
        _colliders.RemoveAt(_colliders.Count - 1);
        if (last == collider)
            return;

        _colliders[place] = last;
        _places[last] = place;
    }

    public List<Collider> At(Vector2 worldPoint, int layers)
    {
        var found = _colliders.FindAll(collider =>
            collider.IsActiveInTree && (layers & (1 << collider.Node.Layer)) != 0 && collider.ContainsWorldPoint(worldPoint));
        return [.. found.OrderBy(static collider => collider, Comparer<Collider>.Create(FrontFirst))];
    }

    private static int FrontFirst(Collider a, Collider b)
    {
        var byRank = b.Node.EffectiveSorting.Rank.CompareTo(a.Node.EffectiveSorting.Rank);
        return byRank != 0 ? byRank : Node.CompareTreeOrder(b.Node, a.Node);
    }
}
