/*
 * Creates the settings controller through its factory on initialisation and keeps no reference to
 * it.
 */
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Settings;

/// <summary>The settings are up.</summary>
public sealed class SettingsState(SettingsController.Factory factory) : MapScreenState
{
    public override void Initialize() => factory.Create();
}
