/*
 * Feeds the saved coin stream to the shared balance bar and wires its click to the coin hint.
 */
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Hud;

/// <summary>Shows the coins; a click explains them.</summary>
public sealed class CoinBarController : BalanceBar
{
    public CoinBarController(PreferencesManager preferences, UIEventManager uiEventManager, MetaSceneStateManager? states = null)
        : base("CoinBar", "icons/coin", preferences.ResourcesData.CoinsRx)
    {
        // Without a state manager the bar only displays and gets no listener.
        if (states is not null)
            uiEventManager.SetButtonListener(this, () => states.ChangeState(MetaSceneState.CoinHint));
    }
}
