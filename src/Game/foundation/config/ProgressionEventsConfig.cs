namespace Pebblemoor.Foundation.Config;

/// <summary>The rules of the parrot event.</summary>
public sealed record ProgressionEventsConfig
{
    /// <summary>Used when the backend gives no duration.</summary>
    public required int ParrotEventDurationHours { get; init; }

    /// <summary>The current level must be above this.</summary>
    public required int ParrotEventUnlockLevelNumber { get; init; }

    public required int ParrotEventMaximumStep { get; init; }

    /// <summary>Seconds before the event's items are planted.</summary>
    public required float ParrotEventItemGenerationDelay { get; init; }

    public required IReadOnlyList<ParrotProgressionEventStep> ParrotEventSteps { get; init; }
}
