namespace Pebblemoor.Services.Links;

/// <summary>The browser of a game without a window: it only remembers what it was last asked to show.</summary>
public sealed class NoBrowser : IBrowser
{
    public Uri? LastPage { get; private set; }

    /// <summary>It behaves as a machine with no browser to start.</summary>
    public bool Fails { get; set; }

    public void Open(Uri page, Action<string> failed)
    {
        LastPage = page;
        if (Fails)
            failed("this machine has no browser");
    }
}
