/*
 * Registers the controllers as templates in one chain on the bindings it is given and keeps no
 * state; a further widget or popup of the rope needs its own line in that chain.
 */
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.Foundation.Events;

/// <summary>Binds the rope with its widgets, their popups and the credits.</summary>
public static class EventWidgetsInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Template<RewardItemController>()
        .Template<RopeController>()
        .Template<IslandTreasureChestController>()
        .Template<IslandTreasurePopupController>()
        .Template<ParrotWithJarController>()
        .Template<ParrotProgressionEventController>()
        .Template<CreditController>();
}
