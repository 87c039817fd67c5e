/*
 * Creates the event's popup through its injected factory on entry; leaving the state does nothing.
 */
using Pebblemoor.Foundation.Events;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Rewards;

/// <summary>The parrot event's popup is up.</summary>
public sealed class ParrotProgressionEventState(ParrotProgressionEventController.Factory factory) : MapScreenState
{
    public override void Initialize() => factory.Create();
}
