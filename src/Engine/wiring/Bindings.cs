using Autofac;

namespace Pebblemoor.Engine;

/// <summary>What an installer fills: the services, objects and templates of one container.</summary>
public sealed class Bindings
{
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
    public Bindings Config<T>(string name)
        where T : class => Instance(Stage.Current.Content.Load<T>(name));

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
