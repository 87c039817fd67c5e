using Autofac;

namespace Pebblemoor.Engine;

/// <summary>A node with a container whose objects live under it. Plain services give it their routines and subscriptions.</summary>
public abstract class ContainerRoot(string name) : Node(name)
{
    private ILifetimeScope? _container;

    public ILifetimeScope Container => _container ?? throw new InvalidOperationException($"The container of {Name} is not built yet.");

    public bool IsBuilt => _container is not null;

    /// <summary>Injects everything, then wakes everything, then runs the start-up operations: each in binding order.</summary>
    internal void Build(ILifetimeScope parent, Action<Bindings> install)
    {
        List<Type> eager = [];
        _container = parent.BeginLifetimeScope(builder =>
        {
            var bindings = new Bindings(builder, parent).Instance<ContainerRoot>(this);
            install(bindings);
            bindings.AwaitConfigs();
            eager = bindings.Eager;
        });

        var services = eager.ConvertAll(type => _container.Resolve(type));
        var nodes = services.OfType<SceneObject>().Select(NodeOf).ToList();
        foreach (var node in nodes.Where(node => node.Parent is null))
            node.MoveUnder(this);
        nodes.ForEach(node => node.WakeTree());
        foreach (var service in services.OfType<IInitializable>())
            Log.Guard(service.Initialize);
    }

    /// <summary>The object itself or the node that carries it. A component without one gets a node of its own.</summary>
    internal static Node NodeOf(SceneObject sceneObject) => sceneObject switch
    {
        Component { IsAttached: false } component => new Node(component.GetType().Name).Attach(component).Node,
        Component component => component.Node,
        _ => (Node)sceneObject,
    };

    internal override void DestroyNow()
    {
        base.DestroyNow();
        Log.Guard(() => _container?.Dispose());
    }
}
