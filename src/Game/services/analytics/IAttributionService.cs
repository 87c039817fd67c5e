namespace Pebblemoor.Services.Analytics;

/// <summary>An event token with its partner parameters in order and, for a purchase, its revenue.</summary>
public sealed record AttributionEvent(
    string Token, IReadOnlyList<(string Key, string Value)> Parameters, (float Amount, string Currency)? Revenue = null);

/// <summary>The outside service that follows what players do and spend.</summary>
public interface IAttributionService
{
    void Track(AttributionEvent attributionEvent);
}
