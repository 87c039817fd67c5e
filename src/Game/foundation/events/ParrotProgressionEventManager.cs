using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using R3;

namespace Pebblemoor.Foundation.Events;

/// <summary>Runs the parrot event, in which wins fill a jar step by step and a loss empties it.</summary>
public sealed class ParrotProgressionEventManager(PreferencesManager preferencesManager, ProgressionEventsConfig config, GameClock clock)
    : Component
{
    private bool _isEventLive;
    private DateTime _eventActivationStartTime;
    private DateTime _eventActivationEndTime;
    private int _serverEventDuration;

    public ReactiveProperty<TimeSpan> RemainingTime { get; } = new();

    /// <summary>The step before the last win, from which the jar animates.</summary>
    public int FakeStep { get; set; }

    /// <summary>The wins counted in <see cref="FakeStep"/> before the last win.</summary>
    public int FakeIteration { get; set; }

    /// <summary>A win completed a step and the map has not shown it yet.</summary>
    public bool HasStepIncremented { get; set; }

    private ProgressionEventsData Saved => preferencesManager.ProgressionEventsData;

    /// <summary>Takes the backend's window, in Unix seconds, within which the event may start, and its length in hours.</summary>
    public void SaveLiveEventData(long startTime, long endTime, int duration)
    {
        if (startTime <= 0 || endTime <= 0)
            return;

        _eventActivationStartTime = GetTimeFromUTC(startTime);
        _eventActivationEndTime = GetTimeFromUTC(endTime);
        if (startTime >= endTime)
            return;

        _isEventLive = true;
        _serverEventDuration = duration > 0 ? duration : config.ParrotEventDurationHours;
    }

    /// <summary>Whether the event runs, after starting it if it is due.</summary>
    public bool IsEventActive()
    {
        if (!Saved.IsParrotEventActive && !Saved.IsAnyEventActive && _isEventLive && CanActiveEvent())
            ActiveEvent();
        return Saved.IsParrotEventActive;
    }

    /// <summary>Counts a won level.</summary>
    public void IncrementStep()
    {
        var step = Saved.ParrotEventStep;
        if (Saved.IsParrotEventActive && step < config.ParrotEventMaximumStep)
        {
            ShowSavedProgress();
            Saved.ParrotEventCurrentStepIterations++;
            if (Saved.ParrotEventCurrentStepIterations < config.ParrotEventSteps[step].Iterations)
                return;

            Saved.ParrotEventCurrentStepIterations = 0;
            Saved.ParrotEventStep++;
            HasStepIncremented = true;
        }
        else if (step == config.ParrotEventMaximumStep)
        {
            Saved.ParrotEventCurrentStepIterations++;
        }
    }

    /// <summary>Counts a lost or abandoned level.</summary>
    public void DecrementStep()
    {
        if (Saved.IsParrotEventActive && Saved.ParrotEventStep > 0)
            EmptyJar();
    }

    protected override void Awake()
    {
        ShowSavedProgress();
        HandleTimer();
    }

    protected override void Update() => HandleTimer();

    private DateTime GetTimeFromUTC(long seconds) => clock.ToLocal(DateTimeOffset.FromUnixTimeSeconds(seconds));

    private bool CanActiveEvent() =>
        _eventActivationStartTime < clock.Now
        && clock.Now < _eventActivationEndTime
        && preferencesManager.CoreGameData.CurrentLevel > config.ParrotEventUnlockLevelNumber;

    private void ActiveEvent()
    {
        Saved.ParrotEventStartTime = clock.Now;
        Saved.ParrotEventStep = 0;
        Saved.ParrotEventDuration = _serverEventDuration;
        Saved.IsAnyEventActive = true;
        Saved.IsParrotEventActive = true;
    }

    private void HandleTimer()
    {
        if (!Saved.IsParrotEventActive)
            return;
        RemainingTime.Value = Saved.ParrotEventStartTime + Saved.ParrotEventDurationTimeSpan - clock.Now;
        if (RemainingTime.Value <= TimeSpan.Zero)
            FinishEvent();
    }

    private void FinishEvent()
    {
        Saved.IsAnyEventActive = false;
        Saved.IsParrotEventActive = false;
        EmptyJar();
    }

    private void EmptyJar()
    {
        Saved.ParrotEventStep = 0;
        Saved.ParrotEventCurrentStepIterations = 0;
        HasStepIncremented = false;
        ShowSavedProgress();
    }

    private void ShowSavedProgress()
    {
        FakeStep = Saved.ParrotEventStep;
        FakeIteration = Saved.ParrotEventCurrentStepIterations;
    }
}
