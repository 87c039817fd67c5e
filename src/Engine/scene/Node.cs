namespace Pebblemoor.Engine;

/// <summary>A place in the scene tree, in the world or in the UI. Whatever is seen or pressed derives from it.</summary>
public partial class Node : SceneObject
{
    private List<Component>? _components;
    private bool _isActiveInTree;
    private bool _isRoot;

    public Node(string? name = null)
    {
        Name = name ?? GetType().Name;
        Children = new NodeList(this);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order, back to front. Declare them in an initialiser: <c>Children = { a, b }</c>.</summary>
    public NodeList Children { get; }

    /// <summary>An inactive node, with all under it, is not drawn, hit or updated.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshActivity();
            InvalidateBounds();
            Parent?.OnChildrenChanged();
        }
    } = true;

    /// <summary>What the node is to the game, for those that meet it; trigger handlers read it of the collider they meet.</summary>
    public string? Tag { get; set; }

    /// <summary>Its collision layer, 0 to 31: pointer casts and world queries skip <see cref="CollisionLayers.IgnoreRaycast"/>.</summary>
    public int Layer { get; set; }

    public override bool IsActiveInTree => _isActiveInTree && !IsDestroyed;

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local position, and wakes it if this node is awake.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.MoveUnder(this);
        if (IsAwake)
            child.WakeTree();
        return child;
    }

    /// <summary>Becomes the last child of <paramref name="parent"/> without moving, turning or changing size in the world.</summary>
    public void SetParent(Node parent)
    {
        var world = WorldMatrix;
        parent.Add(this);
        SetWorldMatrix(world);
    }

    /// <summary>Lets the node outlive its scene.</summary>
    public void KeepAcrossScenes() => SetParent(Stage.Scenes.Project);

    /// <summary>Moves it among its siblings; a node without a parent stays as it is.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } parent)
            return;

        parent.Children.Move(this, index);
        (parent as CullingGroup)?.Renumber();
        parent.OnChildrenChanged();
    }

    public T Attach<T>(T component)
        where T : Component
    {
        component.Node = this;
        (_components ??= []).Add(component);
        if (component is Collider)
        {
            ColliderCount++;
            InvalidateBounds();
        }

        if (IsAwake)
            component.Wake();
        return component;
    }

    public void DestroyChildren()
    {
        foreach (var child in Children)
            child.Destroy();
    }

    /// <summary>This node or the first of its components that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : class => this as T ?? _components?.Find(static component => component is T) as T;

    /// <summary>The first <typeparamref name="T"/> on this node or under it, active or not.</summary>
    public T? Find<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < Children.Count; i++)
            found = Children[i].Find<T>();
        return found;
    }

    /// <summary>The first active node of that name, this one or one under it.</summary>
    public Node? Find(string name)
    {
        if (!IsActive)
            return null;

        var found = Name == name ? this : null;
        for (var i = 0; found is null && i < Children.Count; i++)
            found = Children[i].Find(name);
        return found;
    }

    /// <summary>Every <typeparamref name="T"/> on this node or under it, active or not, parents first.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>This node is <paramref name="other"/> or lies under it.</summary>
    public bool IsWithin(Node other) => this == other || Parent?.IsWithin(other) == true;

    public override string ToString() => Parent is { _isRoot: false } ? $"{Parent}/{Name}" : Name;

    internal static Node CreateRoot() => new("Root") { _isRoot = true, _isActiveInTree = true, IsAwake = true };

    internal int ColliderCount { get; private set; }

    /// <summary>Noted among the moves that trigger colliders look at, at the end of the frame.</summary>
    internal bool IsMarkedMoved { get; set; }

    internal IReadOnlyList<Component> Components => _components ?? (IReadOnlyList<Component>)[];

    internal void Detach(Component component)
    {
        if (_components?.Remove(component) != true || component is not Collider)
            return;

        ColliderCount--;
        InvalidateBounds();
    }

    internal void MoveUnder(Node parent)
    {
        if (IsDestroyed)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be put under itself.");

        Unlink();
        Parent = parent;
        parent.Children.Append(this);
        SetCullEntry(parent is CullingGroup ? this : parent.CullEntry);
        if (parent is CullingGroup group)
            group.Enter(this);
        else
            InvalidateBounds();
        FitToParent();
        RefreshActivity();
        Stage.Triggers.Moved(this);
        parent.OnChildrenChanged();
        if (parent.IsDestroyed)
            Destroy();
    }

    internal void WakeTree()
    {
        if (IsAwake)
            return;

        // A parent that wakes may give more children to a child that still sleeps.
        var tree = FindAll<SceneObject>();
        do
        {
            tree.ForEach(static sceneObject => sceneObject.Wake());
            tree = FindAll<SceneObject>();
        }
        while (tree.Exists(static sceneObject => !sceneObject.IsAwake && !sceneObject.IsDestroyed));
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Stage.Visibility.Forget(this);
        base.DestroyNow();
        while (_components is [var component, ..])
            component.DestroyNow();
        while (Children.Count > 0)
            Children[^1].DestroyNow();
        Unlink();
    }

    /// <summary>A child came, went, was switched on or off, or changed its size.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private void Unlink()
    {
        if (Parent is not { } parent)
            return;

        if (parent is CullingGroup group)
            group.Leave(this);
        else
            InvalidateBounds();
        Parent = null;
        parent.Children.Remove(this);
        SetCullEntry(null);
        if (!parent.IsDestroyed)
            parent.OnChildrenChanged();
    }

    private void RefreshActivity()
    {
        var isActive = IsActive && (_isRoot || Parent is { _isActiveInTree: true });
        if (isActive == _isActiveInTree)
            return;

        _isActiveInTree = isActive;
        OnActivityChanged();
        _components?.ForEach(static component => component.OnActivityChanged());
        foreach (var child in Children)
            child.RefreshActivity();
    }

    private void Collect<T>(List<T> found)
        where T : class
    {
        if (this is T self)
            found.Add(self);
        if (_components is not null)
            found.AddRange(_components.OfType<T>());
        foreach (var child in Children)
            child.Collect(found);
    }
}
