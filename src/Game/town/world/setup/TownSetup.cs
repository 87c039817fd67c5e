namespace Pebblemoor.Town.World.Setup;

/// <summary>
/// The order in which the town sets itself up when the map scene starts, written in one place: each step begins when the one before
/// it says that it is done, and the steps done so far can be read back.
/// </summary>
/// <remarks>
/// A step is often a layer that builds itself over a few frames and then completes its <see cref="SetupSignal"/>; others may still
/// subscribe to that signal later, but who starts after whom is decided here alone.
/// </remarks>
public sealed class TownSetup
{
    private readonly List<(string Name, Action<Action> Start)> _steps = [];
    private readonly List<string> _done = [];
    private int _started;

    /// <summary>The names of the steps that have finished, in order.</summary>
    public IReadOnlyList<string> Done => _done;

    public bool IsComplete => _started == _steps.Count && _done.Count == _steps.Count;

    /// <summary>Adds a step, which gets the callback that ends it. A step may end within its start, or frames later.</summary>
    public TownSetup Then(string name, Action<Action> start)
    {
        if (_started > 0)
            throw new InvalidOperationException($"The town's set-up is running, so \"{name}\" comes too late.");
        _steps.Add((name, start));
        return this;
    }

    /// <summary>Adds a step that is done as soon as it has run.</summary>
    public TownSetup Then(string name, Action run) => Then(name, done =>
    {
        run();
        done();
    });

    public void Run()
    {
        if (_started == 0)
            StartStep(0);
    }

    private void StartStep(int index)
    {
        if (index == _steps.Count)
            return;

        var (name, start) = _steps[index];
        var isDone = false;
        _started = index + 1;
        start(() =>
        {
            if (isDone)
                return;
            isDone = true;
            _done.Add(name);
            Log.Info($"Town set-up: {name}");
            StartStep(index + 1);
        });
    }
}
