using System.Text.Json.Nodes;

namespace Pebblemoor.Town.World.Pooling;

/// <summary>
/// Wraps the rig of a town view behind a small set of calls: clips on tracks, sequences, skins, new rig data and the drawing order.
/// Calls made before the rig is ready, which is once it is found on the node and has woken, wait and run in order as soon as it is.
/// </summary>
public sealed class SkeletonController : Component, IRecyclableObject
{
    private const float ClearSeconds = 0.5f;

    private readonly List<Action> _queuedActionsBeforeStart = [];
    private Rig? _rig;
    private bool _isInit;
    private List<string> _lastSequence = [];
    private Action? _lastSequenceCompleteCallback;
    private int _lastIndex;

    /// <summary>The rig's clip speed once it starts; -1 keeps the rig's own.</summary>
    public float Speed { get; set; } = -1;

    /// <summary>Off, every track is emptied when the view starts.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>The name in log lines; empty gives the node's.</summary>
    public string DebugName { get; set; } = "";

    public DebugMode DebugMode { get; set; }

    /// <summary>The loop flag of the view's starting clip, as last set.</summary>
    public bool Loop { get; private set; }

    /// <summary>The rig, once it has been found: the node itself or the first under it.</summary>
    public Rig? Skeleton => _rig;

    /// <inheritdoc cref="Skeleton"/>
    public Rig? State => _rig;

    private bool IsReady => _rig is { IsAwake: true, IsDestroyed: false };

    private string Name => DebugName.Length > 0 ? DebugName : IsAttached ? Node.Name : nameof(SkeletonController);

    /// <summary>Plays a clip on a track; a clip that the rig lacks is logged as an error and changes nothing.</summary>
    /// <param name="compeleteCallBack">Called when the clip first comes to its end.</param>
    /// <param name="endCallBack">Called when the clip leaves the track.</param>
    public void SetAnimation(string animation, bool loop, int trackIndex = 0, Action? compeleteCallBack = null, Action? endCallBack = null)
    {
        if (WaitsFor(() => SetAnimation(animation, loop, trackIndex, compeleteCallBack, endCallBack)))
            return;

        Trace($"[{Name}] SetAnimation(name = {animation}, loop = {loop}, trackIdx = {trackIndex}, completeCallback = {compeleteCallBack}");
        Try(animation, () => _rig!.Play(animation, loop, trackIndex, compeleteCallBack, endCallBack));
    }

    /// <summary>Plays a clip after the one that the track plays now.</summary>
    public void AddAnimation(string animation, bool loop, int trackIndex = 0)
    {
        if (!WaitsFor(() => AddAnimation(animation, loop, trackIndex)))
            Try(animation, () => _rig!.Queue(animation, loop, trackIndex));
    }

    /// <summary>-1 empties every track at once; any other track's pose melts away over half a second.</summary>
    public void ClearTrack(int index)
    {
        if (WaitsFor(() => ClearTrack(index)))
            return;

        if (index == -1)
            _rig!.ClearTracks();
        else
            _rig!.FadeOut(index, ClearSeconds);
    }

    /// <summary>Becomes another rig from content/rigs, from its rest pose.</summary>
    public void SetSkeletonData(string rig)
    {
        if (WaitsFor(() => SetSkeletonData(rig)))
            return;

        _rig!.ClearTracks();
        _rig.Load(rig);
    }

    public void SetSkin(string skinName)
    {
        CheckInit();
        try
        {
            _rig?.Skin = skinName;
        }
        catch (Exception exception)
        {
            Log.Error($"[{Name}] has no skin '{skinName}'\nException message: {exception.Message}");
        }
    }

    public void SetAnimationLoop(bool loop)
    {
        CheckInit();
        Loop = loop;
    }

    public void SetAnimationSpeed(float speed)
    {
        CheckInit();
        Speed = speed;
        if (IsReady)
            _rig!.TimeScale = speed;
    }

    /// <summary>Plays the clips one after another on track 0, then sets the loop flag and calls back.</summary>
    public void PlaySequence(IReadOnlyList<string> sequence, Action? onComplete = null)
    {
        (_lastSequence, _lastSequenceCompleteCallback, _lastIndex) = ([.. sequence], onComplete, 0);
        ContinueSequence();
    }

    public void ChangeSortingLayer(SortingLayer layer)
    {
        if (!WaitsFor(() => ChangeSortingLayer(layer)))
            _rig!.Sorting = new Sorting(layer, _rig.Sorting?.Order ?? 0);
    }

    public void ChangeSortingOrder(int order)
    {
        if (!WaitsFor(() => ChangeSortingOrder(order)))
            _rig!.Sorting = new Sorting(_rig.Sorting?.Layer ?? Sorting.Default.Layer, order);
    }

    /// <summary>The clip of track 0, or null.</summary>
    public string? GetCurrentAnimationName()
    {
        CheckInit();
        return _rig?.ClipOn(0);
    }

    /// <summary>The names of the rig's clips; before it is ready, an error and none.</summary>
    public List<string> AnimationNames()
    {
        CheckInit();
        if (IsReady)
            return [.. _rig!.ClipNames];

        Log.Error($"[{Name}] The animation names were asked for before set-up.");
        return [];
    }

    /// <summary>Whether the rig has a clip of that name; before it is ready, an error and false.</summary>
    public bool HasAnimation(string name)
    {
        CheckInit();
        if (IsReady)
            return _rig!.HasClip(name);

        Log.Error($"[{Name}] Animation details were asked for before set-up.");
        return false;
    }

    public void OnActive() => Initialize();

    public void Fit(JsonNode details)
    {
    }

    protected override void Awake() => Initialize();

    /// <summary>Takes the speed and, with <see cref="PlayOnStart"/> off, empties the tracks that the rig began with; only then do the
    /// calls that waited run, so that they are not emptied with them.</summary>
    protected override void Start()
    {
        Initialize();
        FindRig();
        if (_rig is not null && Speed != -1)
            _rig.TimeScale = Speed;
        if (_rig is not null && !PlayOnStart)
            _rig.ClearTracks();
        CheckInit();
    }

    private void Initialize()
    {
        if (_isInit || !IsAttached)
            return;

        _rig = Node as Rig ?? Node.Find<Rig>();
        _isInit = true;
    }

    private void CheckInit()
    {
        if (!_isInit)
        {
            Trace($"[{Name}] Call function when not init!");
            Initialize();
        }

        FindRig();
        if (_queuedActionsBeforeStart.Count == 0 || !IsReady)
            return;

        Trace($"[{Name}] Invoke queued actions.");
        var calls = _queuedActionsBeforeStart.ToArray();
        _queuedActionsBeforeStart.Clear();
        foreach (var call in calls)
            call();
    }

    // A rig may be added under the node after the wrapper was.
    private void FindRig()
    {
        if (_isInit && _rig is null)
            _rig = Node as Rig ?? Node.Find<Rig>();
    }

    /// <summary>Runs what waits, and then queues the call when the rig is not ready yet.</summary>
    private bool WaitsFor(Action call)
    {
        CheckInit();
        if (IsReady)
            return false;

        _queuedActionsBeforeStart.Add(call);
        return true;
    }

    private void ContinueSequence()
    {
        if (_lastIndex < _lastSequence.Count)
        {
            SetAnimation(_lastSequence[_lastIndex++], loop: false, trackIndex: 0, compeleteCallBack: ContinueSequence);
            return;
        }

        SetAnimationLoop(true);
        _lastSequenceCompleteCallback?.Invoke();
    }

    private void Try(string animation, Action play)
    {
        try
        {
            play();
        }
        catch (ArgumentException exception)
        {
            Log.Error($"[{Name}] doesn't have animation clip '{animation}'\nException message: {exception.Message}");
        }
    }

    private void Trace(string line)
    {
        if (DebugMode >= DebugMode.HardDebug)
            Log.Info(line);
    }
}
