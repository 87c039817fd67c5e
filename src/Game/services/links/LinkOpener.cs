using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Services.Links;

/// <summary>Opens the store's pages and the social links, nothing else, and tells the player when no browser can.</summary>
public sealed class LinkOpener(IBrowser browser, UIMessageManager messages)
{
    public void Open(string address)
    {
        if (WebAddress.ParsePage(address) is not { } page)
        {
            Log.Warning($"Not opened, because it is not a web address: {address}");
            return;
        }

        var stage = Stage.Current;
        browser.Open(page, reason => stage.Post(() =>
        {
            Log.Warning($"No browser opened {page}: {reason}");
            messages.ShowNoBrowser(page);
        }));
    }
}
