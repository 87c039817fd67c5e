using Pebblemoor.Town.World;
using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.MapUI.Town.Drawers;

/// <summary>A panel that slides in from one edge of its parent and out again, hiding what it carries once it is out.</summary>
/// <remarks>
/// <para>It stands on its edge: the anchor is that edge's middle, and on its first frame the pivot becomes the panel's middle. The open
/// place is just inside the edge and the closed one just outside it (below the bottom edge by a whole height), both another
/// <see cref="Offset"/> away; the panel stays where it was put until it is first opened or closed.</para>
/// <para>Every slide takes half a second, with an elastic ease, and first completes any slide still under way, so that a close
/// followed at once by an open keeps the panel shown. With <see cref="DeactiveAfterLoad"/> on, <see cref="DeactiveRoot"/> is hidden on
/// the first frame, open or not.</para>
/// </remarks>
public class UiDrawer : Node
{
    public const float SlideSeconds = 0.5f;

    private const Ease Slide = Ease.InOutElastic;

    private Vector2? _openPos;
    private Vector2 _closePos;
    private Action? _lastReopenCallback;
    private Action? _lastAfterCloseCallback;

    public UiDrawer(MainDirection location = MainDirection.DOWN, string? name = null)
        : base(name)
    {
        Location = location;
        Anchor = location switch
        {
            MainDirection.UP => Anchors.Top,
            MainDirection.RIGHT => Anchors.Right,
            MainDirection.LEFT => Anchors.Left,
            _ => Anchors.Bottom,
        };
    }

    /// <summary>It counts as open from the start.</summary>
    public bool IsOpenAtInit
    {
        get;
        init
        {
            field = value;
            IsOpen = value;
        }
    }

    public bool DeactiveAfterLoad { get; init; } = true;

    public MainDirection Location { get; }

    /// <summary>What is shown and hidden with the panel: the panel itself when not set.</summary>
    public Node? DeactiveRoot { get; init; }

    /// <summary>Further from the edge, in the parent's units.</summary>
    public float Offset { get; init; }

    public DebugMode DebugMode { get; set; }

    public bool IsOpen { get; private set; }

    public bool IsCompletelyOpen { get; private set; }

    public bool IsCompletelyClose { get; private set; } = true;

    private Node Root => DeactiveRoot ?? this;

    public void Open()
    {
        if (IsOpen)
            return;

        Trace("OPEN");
        Root.IsActive = true;
        IsOpen = true;
        TweenEffects.Instance.AnchoredPosition(this, SlideSeconds, OpenPosition(), Slide, () => IsCompletelyOpen = true);
        IsCompletelyOpen = IsCompletelyClose = false;
    }

    /// <summary>Slides the panel out and calls back when it is out; a closed panel calls back at once.</summary>
    /// <param name="deactive">Hides <see cref="DeactiveRoot"/> half a second after the slide, unless the panel has opened since.</param>
    /// <param name="onComplete">Called once the slide is over.</param>
    public void Close(bool deactive = true, Action? onComplete = null)
    {
        if (!IsOpen)
        {
            onComplete?.Invoke();
            return;
        }

        Trace("CLOSE");
        IsCompletelyClose = IsOpen = IsCompletelyOpen = false;
        _lastAfterCloseCallback = onComplete;
        OpenPosition();
        TweenEffects.Instance.AnchoredPosition(this, SlideSeconds, _closePos, Slide, () => CompletelyClose(deactive));
    }

    public void CompletelyClose(bool deactive)
    {
        IsCompletelyClose = true;
        var callback = _lastAfterCloseCallback;
        _lastAfterCloseCallback = null;
        callback?.Invoke();
        if (deactive && IsActiveInTree)
            After(SlideSeconds, HideUnlessOpen);
    }

    /// <summary>Slides an open panel out and in again, calling back between the two; a closed one calls back and slides in at once.
    /// Neither the panel's flags nor what it shows change; an open panel closed meanwhile stays out.</summary>
    public void Reopen(float time = SlideSeconds, Action? onCloseComplete = null)
    {
        _lastReopenCallback = onCloseComplete;
        StartRoutine(Reopening(time));
    }

    protected override void Start()
    {
        OpenPosition();
        if (DeactiveAfterLoad)
            Root.IsActive = false;
    }

    private Vector2 OpenPosition()
    {
        if (_openPos is { } known)
            return known;

        Pivot = Anchors.Center;
        var (position, half) = (Position, Size / 2);
        (_openPos, _closePos) = Location switch
        {
            MainDirection.UP => (new Vector2(position.X, -half.Y - Offset), new Vector2(position.X, half.Y + Offset)),
            MainDirection.RIGHT => (new Vector2(-half.X - Offset, position.Y), new Vector2(half.X + Offset, position.Y)),
            MainDirection.LEFT => (new Vector2(half.X + Offset, position.Y), new Vector2(-half.X - Offset, position.Y)),
            _ => (new Vector2(position.X, half.Y + Offset), new Vector2(position.X, -Size.Y - Offset)),
        };
        return _openPos.Value;
    }

    private void HideUnlessOpen()
    {
        if (!IsOpen)
            Root.IsActive = false;
    }

    private IEnumerator<Wait> Reopening(float time)
    {
        var open = OpenPosition();
        var wasOpen = IsOpen;
        if (wasOpen)
        {
            TweenEffects.Instance.AnchoredPosition(this, time / 2, _closePos, Slide);
            yield return Wait.Seconds(time / 2);
        }

        _lastReopenCallback?.Invoke();

        // Closed on the way out: sliding in would cut its close short and leave it hidden in the open place.
        if (wasOpen && !IsOpen)
            yield break;
        TweenEffects.Instance.AnchoredPosition(this, time / 2, open, Slide);
    }

    private void Trace(string message)
    {
        if (DebugMode != DebugMode.Off)
            Log.Info(message);
    }
}
