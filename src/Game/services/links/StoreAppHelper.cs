using Pebblemoor.Services.Settings;

namespace Pebblemoor.Services.Links;

/// <summary>Tells whether the store is there, and opens this game's pages in it when it is.</summary>
public sealed class StoreAppHelper(ServiceSettings settings, StoreAppIntent intent)
{
    public bool IsStoreAppInstalled => settings.Store.Installed;

    public void OpenAppPage()
    {
        if (IsStoreAppInstalled)
            intent.OpenAPP(BuildSettings.PackageName);
    }

    public void OpenRateAppPage()
    {
        if (IsStoreAppInstalled)
            intent.Like(BuildSettings.PackageName);
    }
}
