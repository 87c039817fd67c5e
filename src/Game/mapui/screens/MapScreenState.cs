using Pebblemoor.Foundation.App;

namespace Pebblemoor.MapUI.Screens;

/// <summary>A state of the map. Most only open a popup, which closes by itself, so leaving them does nothing.</summary>
public abstract class MapScreenState : IStateEntity
{
    public abstract void Initialize();

    public virtual void Dispose()
    {
    }
}
