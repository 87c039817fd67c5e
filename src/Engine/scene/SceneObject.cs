using System.Collections.Concurrent;
using System.Reflection;

namespace Pebblemoor.Engine;

/// <summary>Something that lives in the scene tree, a <see cref="Node"/> or a <see cref="Component"/>, and owns timed work.</summary>
/// <remarks>
/// Its life, in order:
/// <list type="number">
/// <item>The constructor takes its collaborators and declares its children.</item>
/// <item><see cref="Awake"/>, inside the call that puts it into the tree, active or not.</item>
/// <item><see cref="Start"/>, later but before it is first updated or drawn, and only once it is active.</item>
/// <item><see cref="Update"/>, every frame while it is active and <see cref="IsUpdating"/>.</item>
/// <item><see cref="OnDestroy"/>, at the end of the frame in which it was destroyed. Its routines, tweens and subscriptions end.</item>
/// </list>
/// An error in any of them is logged and stops nothing else.
/// </remarks>
public abstract class SceneObject
{
    private static readonly ConcurrentDictionary<Type, bool> HasUpdate = new();

    private List<IDisposable>? _owned;
    private List<Routine>? _activeRoutines;
    private bool _isWaitingToStart;

    private protected SceneObject()
    {
    }

    public Stage Stage { get; } = Stage.Current;

    public bool IsDestroyed { get; private set; }

    /// <summary>Switch it off while <see cref="Update"/> has nothing to do, and the object costs nothing a frame.</summary>
    public bool IsUpdating
    {
        get;
        set
        {
            field = value;
            Enlist();
        }
    } = true;

    /// <summary>
    /// Real seconds until <see cref="Update"/> next has something to do if no input comes meanwhile. The default, 0, asks for every
    /// frame; an update that only answers input says infinity, and one that shows a countdown says when its next second begins. While
    /// nothing has work, the window rests.
    /// </summary>
    protected internal virtual double SecondsUntilUpdate => 0;

    /// <summary>It is in the tree, and neither it nor anything above it is switched off.</summary>
    public abstract bool IsActiveInTree { get; }

    /// <summary>It has been put into the tree and its <see cref="Awake"/> has run, active or not.</summary>
    public bool IsAwake { get; private protected set; }

    internal bool HasStarted { get; private set; }

    internal bool IsListedForUpdate { get; set; }

    internal bool WantsUpdate => IsUpdating && HasStarted && !IsDestroyed && IsActiveInTree;

    /// <summary>Runs the first step now, and each later one after its wait, whether or not this object is active.</summary>
    /// <param name="steps">Ended by an error in a step, which is logged and ends nothing else.</param>
    /// <param name="whileActive">
    /// Ends as soon as the object is switched off, or is not started at all while it is off: that is only warned of, and the routine
    /// that is returned has already ended.
    /// </param>
    public Routine StartRoutine(IEnumerator<Wait> steps, bool whileActive = false)
    {
        if (!whileActive)
            return Stage.Routines.Start(this, steps);

        if (!IsActiveInTree)
        {
            steps.Dispose();
            Log.Warning($"A routine of {this} was not started, since it is switched off.");
            return Routine.Ended(this);
        }

        _activeRoutines?.RemoveAll(static routine => !routine.IsRunning);
        return Stage.Routines.Start(this, steps, routine => (_activeRoutines ??= []).Add(routine));
    }

    /// <summary>Runs <paramref name="action"/> after some game seconds, and no sooner than the next frame.</summary>
    public Routine After(float seconds, Action action, bool whileActive = false)
    {
        return StartRoutine(Steps(), whileActive);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>
    /// For <see cref="SecondsUntilUpdate"/>: real seconds until what is left of a countdown next passes a whole second, a little over so
    /// that the frame lands on the new second.
    /// </summary>
    protected static double UntilNextSecond(TimeSpan left)
    {
        const double Margin = 0.002;
        var fraction = left.Ticks % TimeSpan.TicksPerSecond;
        return (fraction > 0 ? fraction : fraction + TimeSpan.TicksPerSecond) / (double)TimeSpan.TicksPerSecond + Margin;
    }

    /// <summary>Removes it, with all that is under it, at the end of the frame. Safe from any callback, and more than once.</summary>
    public void Destroy() => Stage.LifeCycle.QueueDestroy(this);

    internal void Own(IDisposable disposable)
    {
        if (IsDestroyed)
            disposable.Dispose();
        else
            (_owned ??= []).Add(disposable);
    }

    internal void Wake()
    {
        if (IsAwake || IsDestroyed)
            return;

        IsAwake = true;
        Enlist();
        Log.Guard(static self => self.Awake(), this);
    }

    /// <summary>Queues the object for its start or its updates, whichever it is now ready for.</summary>
    internal void Enlist()
    {
        if (!IsAwake || IsDestroyed || !IsActiveInTree)
            return;

        if (!HasStarted && !_isWaitingToStart)
        {
            _isWaitingToStart = true;
            Stage.LifeCycle.QueueStart(this);
        }
        else if (WantsUpdate && !IsListedForUpdate && HasUpdate.GetOrAdd(GetType(), OverridesUpdate))
        {
            Stage.LifeCycle.ListForUpdate(this);
        }
    }

    /// <summary>The object or one above it was switched on or off.</summary>
    internal void OnActivityChanged()
    {
        if (!IsActiveInTree && _activeRoutines is { } routines)
        {
            _activeRoutines = null;
            routines.ForEach(static routine => routine.Cancel());
        }

        Enlist();
    }

    internal void RaiseStart()
    {
        _isWaitingToStart = false;
        if (IsDestroyed || !IsActiveInTree)
            return;

        HasStarted = true;
        Log.Guard(static self => self.Start(), this);
        Enlist();
    }

    internal void RaiseUpdate() => Log.Guard(static self => self.Update(), this);

    internal void RaiseQuit() => Log.Guard(static self => self.OnQuit(), this);

    internal virtual void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        _owned?.ForEach(static disposable => Log.Guard(disposable.Dispose));
        _owned = null;
        if (IsAwake)
            Log.Guard(static self => self.OnDestroy(), this);
    }

    protected virtual void Awake()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>The application is closing. Every object is still alive, and what is saved here is kept.</summary>
    protected virtual void OnQuit()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private static bool OverridesUpdate(Type type) =>
        type.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(SceneObject);
}
