using Pebblemoor.Foundation.Events;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Rewards;

/// <summary>The popup that announces a new treasure chest is up.</summary>
public sealed class IslandTreasurePopupState(IslandTreasurePopupController.Factory factory) : MapScreenState
{
    public override void Initialize() => factory.Create();
}
