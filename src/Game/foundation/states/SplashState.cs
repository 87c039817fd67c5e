using Pebblemoor.Foundation.App;

namespace Pebblemoor.Foundation.States;

/// <summary>The splash screen, which loads the map by itself and needs nothing done for it.</summary>
public sealed class SplashState : IStateEntity
{
    public void Initialize()
    {
    }

    public void Dispose()
    {
    }
}
