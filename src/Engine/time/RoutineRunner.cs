namespace Pebblemoor.Engine;

/// <summary>Resumes a game's routines, in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(SceneObject owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void Resume(bool atEndOfFrame)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Resume(atEndOfFrame);

        if (atEndOfFrame)
            _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
