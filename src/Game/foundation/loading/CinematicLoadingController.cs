using Autofac;

namespace Pebblemoor;

/// <summary>Stands where a new player is led to the film.</summary>
public sealed class CinematicLoadingController : Node
{
    protected override void Start() => Destroy();

    /// <summary>Starts the way to the film.</summary>
    public sealed class Factory(ILifetimeScope scope) : Factory<CinematicLoadingController>(scope);
}
