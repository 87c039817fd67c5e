using Autofac;

namespace Pebblemoor.Town.World.Xp;

/// <summary>One <typeparamref name="T"/> for a running game, made when first asked for, which can be forgotten for a fresh one.</summary>
/// <remarks>The project's container holds it, so that two games in one process, or a test after another, never share the model.</remarks>
public sealed class PerGame<T>
    where T : class, new()
{
    private T? _value;

    public T Value => _value ??= new T();

    public static T Current => Stage.Current.Scenes.Project.Container.Resolve<PerGame<T>>().Value;

    public static void Reset() => Stage.Current.Scenes.Project.Container.Resolve<PerGame<T>>()._value = null;
}
