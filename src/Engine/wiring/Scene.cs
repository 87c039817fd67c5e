namespace Pebblemoor.Engine;

/// <summary>The root of the loaded scene; all under it ends when the next scene loads.</summary>
public sealed class Scene : ContainerRoot
{
    private readonly Dictionary<Type, object> _lookups = [];

    internal Scene(string name)
        : base(name) => Camera = Add(new Camera());

    public Camera Camera { get; }

    internal BurstLayer Bursts => field ??= Add(new BurstLayer());

    /// <summary>
    /// The scene's first <typeparamref name="T"/>, active or not, from the moment it is put into the scene and has woken: found once,
    /// and found again when it has been destroyed or has left the scene. Each scene keeps its own, so a new scene finds its own.
    /// </summary>
    public T? Lookup<T>()
        where T : class
    {
        if (_lookups.TryGetValue(typeof(T), out var known) && IsHere(known))
            return (T)known;

        var found = Find<T>();
        if (found is null)
            _lookups.Remove(typeof(T));
        else
            _lookups[typeof(T)] = found;
        return found;
    }

    private bool IsHere(object known) => known switch
    {
        SceneObject { IsDestroyed: true } => false,
        Node node => node.IsWithin(this),
        Component component => component.IsAttached && component.Node.IsWithin(this),
        _ => true,
    };
}
