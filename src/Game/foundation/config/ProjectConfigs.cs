namespace Pebblemoor.Foundation.Config;

/// <summary>The social links of the settings screen.</summary>
public sealed record ProjectConfigs
{
    public required string InstagramLink { get; init; }
    public required string TelegramLink { get; init; }
}
