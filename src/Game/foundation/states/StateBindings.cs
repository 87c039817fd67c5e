using Autofac;
using Pebblemoor.Foundation.App;

namespace Pebblemoor.Foundation.States;

/// <summary>Binds the states of the game's state machines.</summary>
public static class StateBindings
{
    /// <summary>One instance, which its machine finds by <paramref name="key"/> and others by its type.</summary>
    /// <remarks>A state's <c>Dispose</c> means that it is left, so the container must not call it.</remarks>
    public static void State<T>(this Bindings bindings, Enum key)
        where T : IStateEntity => bindings.Builder.RegisterType<T>().Keyed<IStateEntity>(key).AsSelf().SingleInstance().ExternallyOwned();
}
