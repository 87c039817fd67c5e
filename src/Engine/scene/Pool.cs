namespace Pebblemoor.Engine;

/// <summary>Keeps nodes that are needed again and again, inactive under a group node while they are not in use.</summary>
public class Pool<T>
    where T : Node
{
    private readonly Stack<T> _free = new();
    private readonly Node _group;
    private readonly Func<T> _create;

    public Pool(Node group, int initialSize, Func<T> create)
    {
        _group = group;
        _create = create;
        for (var i = 0; i < initialSize; i++)
            Return(create());
    }

    /// <summary>An active node under the group, as its last use left it.</summary>
    public T Take()
    {
        var node = _free.TryPop(out var free) ? free : _group.Add(_create());
        node.IsActive = true;
        return node;
    }

    /// <summary>Takes the node back. Its tweens and routines go on: whoever waits for them still hears of their end.</summary>
    public void Return(T node)
    {
        node.IsActive = false;
        _free.Push(_group.Add(node));
    }
}
