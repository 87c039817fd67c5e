namespace Pebblemoor.Services.Links;

/// <summary>Whatever shows web pages to the player.</summary>
public interface IBrowser
{
    void Open(Uri page);
}
