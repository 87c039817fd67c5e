/*
 * Compares the status in the saved network data with the VersionStatus constants and shows one of
 * two messages, whose callbacks open the store page. Missing data or another status shows nothing.
 */
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Services.Links;

namespace Pebblemoor.Services.Backend;

/// <summary>Offers or demands an update when the backend says that this version is old.</summary>
public sealed class VersionManager(PreferencesManager preferences, UIMessageManager messages, StoreAppHelper storeApp, Stage stage)
{
    public void CheckVersionStatus()
    {
        var status = preferences.NetworkData.OrvastInfoData?.Status;
        if (status == VersionStatus.Update)
            messages.ShowUpdate(OnUpdate, null);
        else if (status == VersionStatus.ForceUpdate)
            messages.ShowForceUpdate(OnForceUpdate);
    }

    public void OnUpdate() => storeApp.OpenAppPage();

    public void OnForceUpdate()
    {
        // Does nothing when the store is not installed; the game quits either way.
        storeApp.OpenAppPage();
        stage.Quit();
    }
}
