namespace Pebblemoor.Engine;

/// <summary>The root of the loaded scene; all under it ends when the next scene loads.</summary>
public sealed class Scene : ContainerRoot
{
    private readonly Dictionary<Type, SceneObject> _lookups = [];

    internal Scene(string name)
        : base(name) => Camera = Add(new Camera());

    public Camera Camera { get; }

    internal BurstLayer Bursts => field ??= Add(new BurstLayer());

    /// <summary>
    /// The scene's one <typeparamref name="T"/>, for objects that look each other up rather than being handed each other: found in the
    /// tree on first use, awake or not, and kept until it is destroyed. Null while the scene has none.
    /// </summary>
    public T? Lookup<T>()
        where T : SceneObject
    {
        if (_lookups.TryGetValue(typeof(T), out var kept) && !kept.IsDestroyed)
            return (T)kept;

        _lookups.Remove(typeof(T));
        if (Find<T>() is not { IsDestroyed: false } found)
            return null;
        _lookups[typeof(T)] = found;
        return found;
    }
}
