namespace Pebblemoor.Engine;

/// <summary>Behaviour that is attached to a node and shares its life.</summary>
public abstract class Component : SceneObject
{
    private Node? _node;

    /// <summary>The node that carries it; there from <see cref="SceneObject.Awake"/> on.</summary>
    public Node Node
    {
        get => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node yet.");
        internal set => _node = value;
    }

    public override bool IsActiveInTree => _node is { IsActiveInTree: true };

    /// <summary>It has a <see cref="Node"/> to read.</summary>
    public bool IsAttached => _node is not null;

    internal override void DestroyNow()
    {
        base.DestroyNow();
        _node?.Detach(this);
    }
}
