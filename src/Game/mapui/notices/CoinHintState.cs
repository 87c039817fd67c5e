using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Notices;

/// <summary>The hint about coins is up.</summary>
public sealed class CoinHintState(CoinHintController.Factory factory) : MapScreenState
{
    public override void Initialize() => factory.Create();
}
