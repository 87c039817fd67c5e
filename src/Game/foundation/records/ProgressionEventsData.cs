/*
 * Tracks a timed event that advances in steps, with an iteration count inside the current step.
 * ProgressionEventsData exposes the fields of ProgressionEventsDataModel, and mirrors the parrot
 * event's active flag in an observable that the constructor seeds from the model. The end of the
 * event is not stored: it follows from the start time and the duration.
 */
using Pebblemoor.Foundation.Saves;
using R3;

namespace Pebblemoor.Foundation.Records;

/// <summary>The state of the parrot event.</summary>
public sealed class ProgressionEventsData : SavedRecord<ProgressionEventsDataModel>
{
    private readonly ReactiveProperty<bool> _isParrotEventActive;

    public ProgressionEventsData(SecurePreferences securePreferences, SavedRanges ranges)
        : base(securePreferences, PreferenceKeys.ProgressionEventsData, new(ranges.Now), ranges)
    {
        // Must run after the base constructor, since it copies the flag from Model.
        _isParrotEventActive = new(Model.IsParrotEventActive);
    }

    public ReadOnlyReactiveProperty<bool> IsParrotEventActiveRx => _isParrotEventActive;

    /// <summary>
    /// A stored flag of its own, not computed from IsParrotEventActive; code that changes one must
    /// also see to the other.
    /// </summary>
    public bool IsAnyEventActive { get => Model.IsAnyEventActive; set => Set(ref Model.IsAnyEventActive, value); }

    public bool IsParrotEventActive
    {
        get => Model.IsParrotEventActive;
        set => Set(ref Model.IsParrotEventActive, value, _isParrotEventActive);
    }

    public DateTime ParrotEventStartTime { get => Model.ParrotEventStartTime; set => Set(ref Model.ParrotEventStartTime, value); }
    /// <summary>
    /// Changing the step does not reset ParrotEventCurrentStepIterations, so a move to the next
    /// step takes two writes.
    /// </summary>
    public int ParrotEventStep { get => Model.ParrotEventStep; set => Set(ref Model.ParrotEventStep, value); }

    public int ParrotEventCurrentStepIterations
    {
        get => Model.ParrotEventCurrentStepIterations;
        set => Set(ref Model.ParrotEventCurrentStepIterations, value);
    }

    /// <summary>Hours.</summary>
    public int ParrotEventDuration { get => Model.ParrotEventDuration; set => Set(ref Model.ParrotEventDuration, value); }

    public bool IsParrotEventTutorialDone
    {
        get => Model.IsParrotEventTutorialDone;
        set => Set(ref Model.IsParrotEventTutorialDone, value);
    }

    /// <summary>
    /// Converted on each read, so it follows ParrotEventDuration: 48 gives two days, and the
    /// default 0 gives an empty span.
    /// </summary>
    public TimeSpan ParrotEventDurationTimeSpan => TimeSpan.FromHours(ParrotEventDuration);
}

/// <summary>The stored form of <see cref="ProgressionEventsData"/>: these members, in this order, with these defaults.</summary>
public sealed class ProgressionEventsDataModel(DateTime now)
{
    public bool IsAnyEventActive;
    public bool IsParrotEventActive;
    /// <summary>
    /// With the default duration of 0, start plus duration lies a day in the past, so a new record
    /// describes an event that is already over.
    /// </summary>
    public DateTime ParrotEventStartTime = now.AddDays(-1);
    public int ParrotEventStep;
    public int ParrotEventCurrentStepIterations;
    public int ParrotEventDuration;
    public bool IsParrotEventTutorialDone;
}
