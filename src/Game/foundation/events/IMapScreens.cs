using Autofac;

namespace Pebblemoor.Foundation.Events;

/// <summary>The screens of the map that a popup of the project returns to.</summary>
public interface IMapScreens
{
    /// <summary>The map's screens, or null in any other scene.</summary>
    static IMapScreens? Of(SceneManager scenes) => scenes.Scene.Container.ResolveOptional<IMapScreens>();

    void ShowDefault();

    void ShowSettings();
}
