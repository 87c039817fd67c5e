using System.ComponentModel;

namespace Pebblemoor.Services.Links;

/// <summary>Opens the store's pages and the social links, and nothing that is not a web page.</summary>
public sealed class LinkOpener(IBrowser browser)
{
    public void Open(string address)
    {
        if (WebAddress.ParsePage(address) is not { } page)
        {
            Log.Warning($"Not opened, because it is not a web address: {address}");
            return;
        }

        try
        {
            browser.Open(page);
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser opened {page}: {error.Message}");
        }
    }
}
