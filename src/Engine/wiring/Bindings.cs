using Autofac;

namespace Pebblemoor.Engine;

/// <summary>What an installer fills: the services, objects and templates of one container.</summary>
public sealed class Bindings
{
    private readonly List<Func<object>> _loads = [];

    internal Bindings(ContainerBuilder builder, ILifetimeScope parent)
    {
        Builder = builder;
        Parent = parent;
    }

    /// <summary>For whatever the short forms here do not cover.</summary>
    public ContainerBuilder Builder { get; }

    /// <summary>The container above this one, already built.</summary>
    public ILifetimeScope Parent { get; }

    /// <summary>The single instances that are made with the container, in binding order.</summary>
    internal List<Type> Eager { get; } = [];

    /// <summary>
    /// One instance, under its own type and its interfaces. A node or component is put into the tree with the container, and an
    /// <see cref="IInitializable"/> is initialised after those have woken; anything else is made when it is first needed.
    /// </summary>
    public Bindings Single<T>()
        where T : class
    {
        Builder.RegisterType<T>().AsSelf().AsImplementedInterfaces().SingleInstance();
        return NoteEager<T>();
    }

    /// <inheritdoc cref="Single{T}()"/>
    public Bindings Single<T>(Func<IComponentContext, T> create)
        where T : class
    {
        Builder.Register(create).AsSelf().AsImplementedInterfaces().SingleInstance();
        return NoteEager<T>();
    }

    /// <summary>An object that exists already, and that the container does not dispose.</summary>
    public Bindings Instance<T>(T instance)
        where T : class
    {
        Builder.RegisterInstance(instance).As<T>().ExternallyOwned();
        return this;
    }

    /// <summary>The record in a JSON file of the content folder, such as "config/design".</summary>
    /// <remarks>
    /// The files of a container are read side by side while its bindings are made, by the thread pool and, for those that it has not
    /// begun when the bindings are done, by this thread: one after another they kept the game's thread a fifth of a second at the
    /// start. The container is built once all have been read, and a file that cannot be read stops it as it did when it was read here.
    /// </remarks>
    public Bindings Config<T>(string name)
        where T : class
    {
        var stage = Stage.Current;
        var load = new Lazy<T>(() => Read<T>(stage, name), LazyThreadSafetyMode.ExecutionAndPublication);
        _loads.Add(() => load.Value);

        // A failure stays in the lazy value, and is thrown on this thread, where it is read for the container.
        ThreadPool.UnsafeQueueUserWorkItem(
            static load =>
            {
                try
                {
                    _ = load.Value;
                }
                catch (Exception)
                {
                }
            },
            load,
            preferLocal: false);
        Builder.Register(_ => load.Value).As<T>().SingleInstance().ExternallyOwned();
        return this;
    }

    /// <summary>Reads what <see cref="Config{T}"/> has not had read yet, and throws the first failure in binding order.</summary>
    internal void AwaitConfigs()
    {
        foreach (var load in _loads)
            load();
    }

    private static T Read<T>(Stage stage, string name)
        where T : class
    {
        var before = Stage.CurrentOrNone;
        Stage.CurrentOrNone = stage;
        try
        {
            return stage.Content.Load<T>(name);
        }
        finally
        {
            Stage.CurrentOrNone = before;
        }
    }

    /// <summary>A new instance for whoever asks, and the class named Factory inside it, if it has one.</summary>
    public Bindings Template<T>()
        where T : class
    {
        Builder.RegisterType<T>().ExternallyOwned();
        if (typeof(T).GetNestedType("Factory") is { } factory)
            Builder.RegisterType(factory).SingleInstance();
        return this;
    }

    private Bindings NoteEager<T>()
    {
        if (typeof(T).IsAssignableTo(typeof(SceneObject)) || typeof(T).IsAssignableTo(typeof(IInitializable)))
            Eager.Add(typeof(T));
        return this;
    }
}
