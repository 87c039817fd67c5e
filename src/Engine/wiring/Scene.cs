namespace Pebblemoor.Engine;

/// <summary>The root of the loaded scene; all under it ends when the next scene loads.</summary>
public sealed class Scene : ContainerRoot
{
    internal Scene(string name)
        : base(name) => Camera = Add(new Camera());

    public Camera Camera { get; }

    internal BurstLayer Bursts => field ??= Add(new BurstLayer());
}
