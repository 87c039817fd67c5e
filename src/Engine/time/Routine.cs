namespace Pebblemoor.Engine;

/// <summary>Timed steps that run on the main thread until they end, fail, are cancelled or lose their owner.</summary>
public sealed class Routine : IDisposable
{
    // Frame times are floats, so a whole number of frames can fall a hair short of the wait that it should fill.
    private const double Tolerance = 1e-5;

    private readonly SceneObject _owner;
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private double _dueTime;
    private long _dueStep;
    private long _dueFrame;
    private bool _isOver;
    private bool _isStepping;

    internal Routine(SceneObject owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _steps = steps;
    }

    public bool IsRunning => !_isOver && !_owner.IsDestroyed;

    /// <summary>A routine that has ended before its first step.</summary>
    internal static Routine Ended(SceneObject owner) => new(owner, Enumerable.Empty<Wait>().GetEnumerator()) { _isOver = true };

    /// <summary>No further step runs. Safe at any time, also from inside a step.</summary>
    public void Cancel()
    {
        _isOver = true;
        if (!_isStepping)
            _steps.Dispose();
    }

    void IDisposable.Dispose() => Cancel();

    /// <summary>Game seconds until its next step may run: 0 while it waits for a frame or asks a condition.</summary>
    internal double SecondsUntilDue
    {
        get
        {
            if (!IsRunning)
                return double.PositiveInfinity;
            if (_wait.IsForInput)
                return double.PositiveInfinity;
            if (_wait.StepsPerSecond > 0)
                return IsStepDue ? 0 : _owner.Stage.Clock.GameSecondsUntilStep(_wait.StepsPerSecond);
            if (_wait.Condition is not null || _wait.Duration <= 0)
                return 0;
            return Math.Max(0, _dueTime - _owner.Stage.Clock.Time);
        }
    }

    internal void Resume(bool atEndOfFrame)
    {
        var clock = _owner.Stage.Clock;
        if (_wait.IsEndOfFrame == atEndOfFrame && clock.Frame >= _dueFrame && clock.Time >= _dueTime && IsStepDue
            && (!_wait.IsForInput || _owner.Stage.Input.HadEvents))
            Step(atEndOfFrame);
    }

    internal void Step(bool atEndOfFrame = false)
    {
        if (!IsRunning)
            return;

        _isStepping = true;
        try
        {
            if (_wait.Condition?.Invoke() == false)
                return;

            if (_steps.MoveNext())
                Begin(_steps.Current, atEndOfFrame);
            else
                _isOver = true;
        }
        catch (Exception exception)
        {
            _isOver = true;
            Log.Exception(exception);
        }
        finally
        {
            _isStepping = false;
            if (_isOver)
                _steps.Dispose();
        }
    }

    private bool IsStepDue => _wait.StepsPerSecond <= 0 || _owner.Stage.Clock.StepAt(_wait.StepsPerSecond) >= _dueStep;

    private void Begin(Wait wait, bool atEndOfFrame)
    {
        var clock = _owner.Stage.Clock;
        _wait = wait;
        _dueStep = wait.StepsPerSecond > 0 ? clock.StepAt(wait.StepsPerSecond) + 1 : 0;
        _dueTime = clock.Time + wait.Duration - Tolerance;
        _dueFrame = wait.IsEndOfFrame && !atEndOfFrame ? clock.Frame : clock.Frame + 1;
    }
}
