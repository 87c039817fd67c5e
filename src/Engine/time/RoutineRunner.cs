namespace Pebblemoor.Engine;

/// <summary>Resumes a game's routines, in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    /// <param name="enlist">Hears of the routine before its first step, which may already end it.</param>
    public Routine Start(SceneObject owner, IEnumerator<Wait> steps, Action<Routine>? enlist = null)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        enlist?.Invoke(routine);
        routine.Step();
        return routine;
    }

    /// <summary>Game seconds until the first of them may take a step.</summary>
    public double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var routine in _routines)
            soonest = Math.Min(soonest, routine.SecondsUntilDue);
        return soonest;
    }

    public void Resume(bool atEndOfFrame)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Resume(atEndOfFrame);

        if (atEndOfFrame)
            _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
