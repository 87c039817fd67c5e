using Pebblemoor.Foundation.Config;

namespace Pebblemoor.Foundation.Messaging;

/// <summary>The content of a reminder.</summary>
public sealed record NotificationOptions
{
    public int Id { get; init; }
    public required string Title { get; init; }
    public required string Body { get; init; }
    public required string LargeIcon { get; init; }
    public required string SmallIcon { get; init; }

    /// <summary>The time of day, for a reminder that is planned by date.</summary>
    public TimeStruct DeliveryTime { get; init; }
}
