/*
 * Creates the credits through their injected factory on entry; leaving does nothing.
 */
using Pebblemoor.Foundation.Popups;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Settings;

/// <summary>The credits roll.</summary>
public sealed class CreditState(CreditController.Factory factory) : MapScreenState
{
    public override void Initialize() => factory.Create();
}
