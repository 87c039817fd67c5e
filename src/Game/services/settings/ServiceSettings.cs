namespace Pebblemoor.Services.Settings;

/// <summary>How the outside services behave; each value is read when it is needed, so a change takes effect at once.</summary>
public sealed class ServiceSettings
{
    public BackendSettings Backend { get; } = new();
    public StoreSettings Store { get; } = new();
    public AdSettings Ads { get; } = new();
}
