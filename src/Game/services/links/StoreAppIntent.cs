/*
 * Joins a page prefix from the settings with an escaped name and hands the result to LinkOpener,
 * which refuses anything but a web address.
 */
using Pebblemoor.Services.Settings;

namespace Pebblemoor.Services.Links;

/// <summary>Opens the store's pages about an application or a developer.</summary>
public sealed class StoreAppIntent(ServiceSettings settings, LinkOpener links)
{
    public void OpenAPP(string packageId) => Open(settings.Store.AppPagePrefix, packageId);

    public void Like(string packageId) => Open(settings.Store.RatingPagePrefix, packageId);

    public void OpenDeveloperWeb(string developerName) => Open(settings.Store.DeveloperPagePrefix, developerName);

    /// <summary>
    /// Escaping keeps the name in one piece: "A b/c" becomes "A%20b%2Fc".
    /// </summary>
    private void Open(string prefix, string name) => links.Open(prefix + Uri.EscapeDataString(name));
}
