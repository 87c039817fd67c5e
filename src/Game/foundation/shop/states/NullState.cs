namespace Pebblemoor.Foundation.Shop.States;

/// <summary>The shop is closed and nothing is being bought.</summary>
public sealed class NullState : ShopState
{
    public override void Initialize()
    {
    }
}
