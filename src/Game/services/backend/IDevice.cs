namespace Pebblemoor.Services.Backend;

/// <summary>The identifiers that the platform gives out.</summary>
public interface IDevice
{
    string UniqueId { get; }

    /// <summary>Returns whether the request was accepted; the identifier may arrive at once or later.</summary>
    bool RequestAdvertisingId(Action<string> onIdentifier);
}
