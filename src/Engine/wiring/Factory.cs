using Autofac;

namespace Pebblemoor.Engine;

/// <summary>Makes objects from a template: the arguments are the first parameters of the constructor, and the rest is injected.</summary>
/// <remarks>
/// A node or component has woken when <c>Create</c> returns. It stands under the given parent, or else under the root of the
/// container that bound the template, so a project template outlives the scene.
/// </remarks>
public abstract class FactoryBase<T>(ILifetimeScope scope)
    where T : class
{
    protected T Make(Node? parent, object?[] arguments)
    {
        var product = scope.Resolve<T>(arguments.Select((argument, position) => new PositionalParameter(position, argument)).ToArray());
        if (product is SceneObject sceneObject && ContainerRoot.NodeOf(sceneObject) is { Parent: null } node)
            (parent ?? scope.Resolve<ContainerRoot>()).Add(node);
        return product;
    }
}

/// <inheritdoc/>
public abstract class Factory<T>(ILifetimeScope scope) : FactoryBase<T>(scope)
    where T : class
{
    public T Create(Node? parent = null) => Make(parent, []);
}

/// <inheritdoc/>
public abstract class Factory<T1, T>(ILifetimeScope scope) : FactoryBase<T>(scope)
    where T : class
{
    public T Create(T1 first, Node? parent = null) => Make(parent, [first]);
}

/// <inheritdoc/>
public abstract class Factory<T1, T2, T>(ILifetimeScope scope) : FactoryBase<T>(scope)
    where T : class
{
    public T Create(T1 first, T2 second, Node? parent = null) => Make(parent, [first, second]);
}

/// <inheritdoc/>
public abstract class Factory<T1, T2, T3, T>(ILifetimeScope scope) : FactoryBase<T>(scope)
    where T : class
{
    public T Create(T1 first, T2 second, T3 third, Node? parent = null) => Make(parent, [first, second, third]);
}

/// <inheritdoc/>
public abstract class Factory<T1, T2, T3, T4, T>(ILifetimeScope scope) : FactoryBase<T>(scope)
    where T : class
{
    public T Create(T1 first, T2 second, T3 third, T4 fourth, Node? parent = null) => Make(parent, [first, second, third, fourth]);
}

/// <inheritdoc/>
public abstract class Factory<T1, T2, T3, T4, T5, T>(ILifetimeScope scope) : FactoryBase<T>(scope)
    where T : class
{
    public T Create(T1 first, T2 second, T3 third, T4 fourth, T5 fifth, Node? parent = null) =>
        Make(parent, [first, second, third, fourth, fifth]);
}
