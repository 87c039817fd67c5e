using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Notices;

/// <summary>A newly unlocked booster or power-up is introduced.</summary>
public sealed class NewPowerUpPopupState(NewItemUnlocks newItems, NewPowerUpPopupController.Factory factory) : MapScreenState
{
    public override void Initialize() => factory.Create(newItems.TakeNewItem());
}
