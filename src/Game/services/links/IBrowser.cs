namespace Pebblemoor.Services.Links;

/// <summary>Whatever shows web pages to the player.</summary>
public interface IBrowser
{
    /// <summary>Shows the page, or calls <paramref name="failed"/> with the reason, maybe later and from another thread.</summary>
    void Open(Uri page, Action<string> failed);
}
