namespace Pebblemoor.Services.Links;

/// <summary>The browser of a game without a window: it only remembers what it was last asked to show.</summary>
public sealed class NoBrowser : IBrowser
{
    public Uri? LastPage { get; private set; }

    public void Open(Uri page) => LastPage = page;
}
