using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.MapUI.Town.Kit;

/// <summary>The base of the town's popups: it scales its content in and out, and keeps the pointer from the town while it is up.
/// </summary>
/// <remarks>
/// <para>It lives as long as the map scene and is shown and hidden, not made and destroyed. Unless it was opened before, it hides itself
/// on its first frame when <see cref="DeactiveAfterLoad"/> is on.</para>
/// <para><see cref="OnOpenComplete"/> comes half a second after every opening, even when the popup has closed since; <see
/// cref="OnCloseComplete"/> half a second after a closing, once the popup is hidden, and only when it has not been opened again.</para>
/// </remarks>
public class BasicPopUp : Canvas
{
    private Node? _rectTrnsf;
    private bool _isSceneLoaded;

    /// <param name="name">Its name, which tests and tutorials find it by.</param>
    /// <param name="order">Its place among the town's popups; the map's popups open over all of them.</param>
    public BasicPopUp(string? name = null, int order = 0)
        : base(SortingLayer.Popup, order)
    {
        Name = name ?? GetType().Name;
        BlocksPointer = true;
    }

    /// <summary>Dims what lies behind while the popup is open.</summary>
    public Node? OverlayPanel { get; init; }

    /// <summary>Shown while the popup is open, and hidden while it is closed.</summary>
    public IReadOnlyList<Node> UiSceneObjects { get; init; } = [];

    /// <summary>Hidden while the popup is open, and shown while it is closed.</summary>
    public IReadOnlyList<Node> DisableAfterOpen { get; init; } = [];

    public Label? TitleText { get; init; }

    public Label? DescriptionText { get; init; }

    public bool DeactiveAfterLoad { get; init; } = true;

    /// <summary>What scales; the whole popup when not set. Set it, so that the popup itself stays over the whole screen and keeps the
    /// pointer from the town and the HUD from the first frame of its opening to the last of its closing.</summary>
    public Node? ContentArea { get; init; }

    public Action? OnOpenComplete { get; set; }

    public Action? OnCloseStart { get; set; }

    public Action? OnCloseComplete { get; set; }

    public bool IsOpen { get; private set; }

    public float OpeningTime { get; init; } = 0.5f;

    public float ClosingTime { get; init; } = 0.5f;

    private Node Scaling => _rectTrnsf ??= ContentArea ?? this;

    public void Open()
    {
        if (IsOpen)
            return;

        IsActive = true;
        IsOpen = true;
        OverlayPanel?.IsActive = true;
        Show(UiSceneObjects, true);
        Show(DisableAfterOpen, false);
        TweenEffects.Instance.Scale(Scaling, OpeningTime, Vector2.One, Ease.InOutElastic);
        After(OpeningTime, () => OnOpenComplete?.Invoke());
    }

    /// <summary>Closes the popup, which makes no sound of its own either way.</summary>
    public void Close(bool playSound = true)
    {
        if (!IsOpen || !IsActiveInTree)
            return;

        IsOpen = false;
        OnCloseStart?.Invoke();
        OverlayPanel?.IsActive = false;
        Show(UiSceneObjects, false);
        Show(DisableAfterOpen, true);
        TweenEffects.Instance.Scale(Scaling, ClosingTime, Vector2.Zero, Ease.InOutElastic);
        After(ClosingTime, () =>
        {
            if (IsOpen)
                return;

            IsActive = false;
            OnCloseComplete?.Invoke();
        });
    }

    public void SetTitle(string t) => TitleText?.Text = t;

    public void SetDescription(string t) => DescriptionText?.Text = t;

    protected override void Awake() => _rectTrnsf = ContentArea ?? this;

    protected override void Start()
    {
        if (_isSceneLoaded)
            return;

        _isSceneLoaded = true;
        if (!DeactiveAfterLoad || IsOpen)
            return;

        Scaling.Scale = Vector2.Zero;
        IsActive = false;
        IsOpen = false;
    }

    protected override void OnDestroy() => OnOpenComplete = OnCloseStart = OnCloseComplete = null;

    private static void Show(IReadOnlyList<Node> nodes, bool isShown)
    {
        foreach (var node in nodes)
            node.IsActive = isShown;
    }
}
