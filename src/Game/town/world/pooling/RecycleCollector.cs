namespace Pebblemoor.Town.World.Pooling;

/// <summary>Pools the town's many views by a text tag: a template and a stack of waiting nodes for each, last in first out.</summary>
/// <remarks>
/// Inactive nodes wait under the collector's own node. A node taken goes to the root of the collector's scene, keeping its place in the
/// world, and is switched on. The pool never destroys or caps what it holds, and a node given back twice is held twice.
/// </remarks>
/// <param name="templates">The tags that the pool begins with.</param>
/// <param name="initInStart">Each tag makes its first nodes when it is added, instead of when they are first asked for.</param>
public sealed class RecycleCollector(IEnumerable<RecycleCollector.ObjectTemplate>? templates = null, bool initInStart = false) : Component
{
    private readonly List<ObjectTemplate> _setUp = [.. templates ?? []];
    private Dictionary<string, Stack<Node>>? _collections;
    private Dictionary<string, Func<Node>>? _templates;
    private Node? _parent;
    private bool _isInit;

    /// <summary>Makes the nodes of the template to hold under the tag.</summary>
    /// <param name="firstInitNums">Made when the tag is added, with <c>initInStart</c>.</param>
    public sealed record ObjectTemplate(string Tag, Func<Node> Template, int FirstInitNums = 0);

    /// <summary>Adds a tag; a tag that is there already is refused with an error, and keeps its first template.</summary>
    public void Add(Func<Node> template, string tag, int initNum)
    {
        if (_collections is null || _templates is null)
            StartInit();
        if (_templates!.ContainsKey(tag))
        {
            Log.Error("Duplicate tag on collector: " + tag);
            return;
        }

        var stack = _collections![tag] = new Stack<Node>();
        _templates[tag] = template;
        if (!initInStart || _parent is null)
            return;

        for (var i = 0; i < initNum; i++)
        {
            var node = _parent.Add(template());
            node.IsActive = false;
            stack.Push(node);
        }
    }

    /// <summary>A node of the tag, switched on at the root of the scene: the last given back, or a new one; null for an unknown
    /// tag.</summary>
    public Node? GetObject(string tag)
    {
        if (_templates?.GetValueOrDefault(tag) is not { } template)
            return null;

        var root = Node.FindAbove<ContainerRoot>() ?? Stage.Scenes.Scene;
        if (!_collections![tag].TryPop(out var node))
        {
            node = root.Add(template());
            node.Find<IRecyclableObject>()?.OnActive();
            return node;
        }

        node.Find<IRecyclableObject>()?.OnActive();
        node.SetParent(root);
        node.IsActive = true;
        return node;
    }

    /// <summary>Takes a node back, switched off; false for an unknown tag.</summary>
    public bool RecycleObject(string tag, Node obj)
    {
        if (_collections?.GetValueOrDefault(tag) is not { } stack)
            return false;

        if (_parent is null)
        {
            Log.Error(tag);
            return true;
        }

        Hold(stack, obj);
        return true;
    }

    public bool RecycleObjects(string tag, IEnumerable<Node> objects)
    {
        if (_collections?.GetValueOrDefault(tag) is not { } stack)
            return false;

        if (_parent is null)
        {
            Log.Error(tag);
            return true;
        }

        foreach (var obj in objects)
            Hold(stack, obj);
        return true;
    }

    /// <summary>Sets the pool up once: its own node holds what waits, and the tags that it was given are added in order.</summary>
    public void StartInit()
    {
        if (_isInit)
            return;

        (_collections, _templates, _isInit) = ([], [], true);
        _parent = IsAttached ? Node : null;
        foreach (var entry in _setUp)
            Add(entry.Template, entry.Tag, entry.FirstInitNums);
    }

    protected override void Awake()
    {
        StartInit();
        _parent ??= Node;
    }

    private void Hold(Stack<Node> stack, Node obj)
    {
        obj.SetParent(_parent!);
        obj.IsActive = false;
        stack.Push(obj);
    }
}
