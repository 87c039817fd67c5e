namespace Pebblemoor.Pieces.Animation;

/// <summary>Plays a piece's clips. It keeps one request for a clip's end and one for an event; a new request replaces the old.</summary>
public sealed class EntitySkeletonAnimationController
{
    private readonly Node _piece;
    private readonly Rig _rig;
    private (string Animation, Action Callback)? _completionRequest;
    private Action? _eventCallback;

    public EntitySkeletonAnimationController(Node piece, Rig rig)
    {
        _piece = piece;
        _rig = rig;
        rig.Completed += OnCompleted;
        rig.EventFired += OnEvent;
    }

    public void Play(string animationName, Action? callback = null, bool loop = false, int track = 0)
    {
        _rig.Play(animationName, loop, track);
        Await(animationName, callback);
    }

    public void AddToPlayList(string animationName, Action? callback = null, bool loop = false, int track = 0)
    {
        _rig.Queue(animationName, loop, track);
        Await(animationName, callback);
    }

    /// <summary>Runs <paramref name="callback"/> once, at the next event of any clip.</summary>
    public void AddEventCallback(Action callback) => _eventCallback = callback;

    public void ChangeSortingLayerAndOrder(SortingLayer layer, int order) => _piece.Sorting = new Sorting(layer, order);

    public Sorting GetSortingLayerData() => _piece.EffectiveSorting;

    public void ClearTrack(int track) => _rig.ClearTrack(track);

    public void AddEmptyAnimation(int track) => _rig.QueueEmpty(track);

    internal void ForgetRequests() => (_completionRequest, _eventCallback) = (null, null);

    private void Await(string animationName, Action? callback)
    {
        if (callback is not null)
            _completionRequest = (animationName, callback);
    }

    // A request is cleared before its callback runs, because the callback may make the next one.
    private void OnCompleted(string animationName)
    {
        if (_completionRequest is not { } request || request.Animation != animationName)
            return;

        _completionRequest = null;
        request.Callback();
    }

    private void OnEvent(string name) => Interlocked.Exchange(ref _eventCallback, null)?.Invoke();
}
