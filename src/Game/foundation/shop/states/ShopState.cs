using Pebblemoor.Foundation.App;

namespace Pebblemoor.Foundation.Shop.States;

/// <summary>A state of the shop; none of them has anything to undo when it is left.</summary>
public abstract class ShopState : IStateEntity
{
    public abstract void Initialize();

    public void Dispose()
    {
    }
}
