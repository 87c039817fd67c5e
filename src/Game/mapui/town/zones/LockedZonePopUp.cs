using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Hud;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;

namespace Pebblemoor.MapUI.Town.Zones;

/// <summary>What a tap on a locked zone shows: the HUD slides off the screen's edges, and three pictures of the zone slide in from the
/// right, the left and the top, with the XP level that opens it. Its button plays the show backwards.</summary>
/// <remarks>
/// <para>It lives as long as the map scene. The zones that open at XP levels 8, 18 and 28 have the pictures 0, 1 and 2 of each side; any
/// other level shows the first ones, with its own number. The HUD's edges go back to where they stood when the scene started, whatever
/// moved them since.</para>
/// <para>The flow state is <see cref="FlowState.LockedZonePopup"/> from the opening until the button, and <see cref="FlowState.Map"/>
/// from then on, while the closing still plays. A popup opened again while it plays runs beside the first.</para>
/// </remarks>
public sealed class LockedZonePopUp : Canvas, ILockedZonePopUp
{
    private const float OffRight = 1500;
    private const float OffTop = 750;
    private const float HudRight = 550;
    private const float HudTop = 200;
    private const float ButtonShown = 245;
    private const float ButtonHidden = -500;
    private const float LevelShown = -420;
    private const float LevelHidden = 250;
    private const float VeilSeconds = 0.4f;

    private static readonly string[] Zones = ["fairground", "harbour", "wind-towers"];

    private readonly List<Vector2> _rightUiPosition = [];
    private readonly List<Vector2> _leftUiPosition = [];
    private readonly List<Vector2> _upUiPosition = [];
    private readonly List<Vector2> _rightSidePosition = [];
    private readonly List<Vector2> _leftSidePosition = [];
    private readonly List<Vector2> _upSidePosition = [];
    private readonly Button _button;
    private readonly InputSystem _input;
    private bool _isShown;

    /// <remarks>It lies under the map's popups, which open over it.</remarks>
    public LockedZonePopUp(MainCanvasController hud, UIEventManager uiEventManager, InputSystem input)
        : base(SortingLayer.Popup)
    {
        _input = input;
        Name = nameof(LockedZonePopUp);
        LockedZonePanel = Add(new Solid(Palette.Veil.WithAlpha(0.7f))
        {
            Name = "LockedZonePanel",
            Fill = Insets.None,
            BlocksPointer = true,
        });
        Panel = Add(new Node("Panel") { Fill = Insets.None });
        RightSide = [.. Zones.Select(zone => Picture(zone, "right", Anchors.Right, new(-10, -40)))];
        LeftSide = [.. Zones.Select(zone => Picture(zone, "left", Anchors.Left, new(10, -60)))];
        UpSide = [.. Zones.Select(Sign)];
        XpTextGo = Panel.Add(new Node("XpTextGo") { Size = new(700, 420), Anchor = Anchors.Top, Position = new(0, LevelHidden) });
        XpTextGo.Add(new Sprite("kit/star-plate") { Size = new(250), Position = new(0, 60) });
        XpText = XpTextGo.Add(new Label("", TextStyles.Outlined(92, Palette.Lapis)) { Size = new(150, 92), Position = new(0, 88) });
        XpTextGo.Add(new Label(Texts.Get("town.locked-zone-level"), TextStyles.Outlined(34, Palette.Lapis))
        {
            Size = new(110, 40),
            Position = new(0, 12),
        });
        XpTextGo.Add(new Ribbon(Texts.Get("town.locked-zone-opens"), 640) { Position = new(0, -125) });
        _button = Panel.Add(new TextButton("Close", Texts.Get("town.locked-zone-ok"))
        {
            Anchor = Anchors.Bottom,
            Position = new(0, ButtonHidden),
        });
        RightUiCanvas = [hud.RightSide];
        LeftUiCanvas = [hud.LeftSide];
        UpUiCanvas = [hud.TopSide];
        LockedZonePanel.IsActive = Panel.IsActive = IsActive = false;
        uiEventManager.SetButtonListener(_button, OnClick);
    }

    /// <summary>The veil behind the popup, which keeps the pointer from the town and the HUD.</summary>
    public Node LockedZonePanel { get; }

    public Node Panel { get; }

    /// <summary>One picture for each locked zone, in the order of the levels that open them.</summary>
    public IReadOnlyList<Node> RightSide { get; }

    public IReadOnlyList<Node> LeftSide { get; }

    public IReadOnlyList<Node> UpSide { get; }

    public Node XpTextGo { get; }

    public Label XpText { get; }

    /// <summary>The HUD's elements along the right edge, which give way to the popup; the town's HUD adds its own.</summary>
    public List<Node> RightUiCanvas { get; }

    public List<Node> LeftUiCanvas { get; }

    public List<Node> UpUiCanvas { get; }

    /// <summary>The zone that is shown.</summary>
    public int Index { get; private set; }

    /// <summary>Where the HUD's edges and the pictures stood when the scene started, in the order of their lists.</summary>
    public IReadOnlyList<Vector2> RightUiPosition => _rightUiPosition;

    public IReadOnlyList<Vector2> LeftUiPosition => _leftUiPosition;

    public IReadOnlyList<Vector2> UpUiPosition => _upUiPosition;

    public IReadOnlyList<Vector2> RightSidePosition => _rightSidePosition;

    public IReadOnlyList<Vector2> LeftSidePosition => _leftSidePosition;

    public IReadOnlyList<Vector2> UpSidePosition => _upSidePosition;

    public static int GetIndex(int xpLevel) => xpLevel switch
    {
        18 => 1,
        28 => 2,
        _ => 0,
    };

    public void SetupPopUp(int xpLevel)
    {
        IsActive = _isShown = true;
        StateManager.Instance?.ChangeState(FlowState.LockedZonePopup);
        StartRoutine(Opening(xpLevel));
    }

    /// <summary>What the button does: the pictures leave, and then the HUD comes back.</summary>
    public void OnClick()
    {
        _isShown = false;
        StateManager.Instance?.ChangeState(FlowState.Map);
        StartRoutine(Closing());
    }

    /// <summary>Records the places of the HUD's edges and of the pictures, which the popup comes back to; it wakes with the map scene,
    /// hidden, and starts only when it is first shown.</summary>
    protected override void Awake()
    {
        Record(RightUiCanvas, _rightUiPosition);
        Record(LeftUiCanvas, _leftUiPosition);
        Record(UpUiCanvas, _upUiPosition);
        Record(RightSide, _rightSidePosition);
        Record(LeftSide, _leftSidePosition);
        Record(UpSide, _upSidePosition);
    }

    /// <summary>The back key does what the button does, once the button has come.</summary>
    protected override void Update()
    {
        if (_isShown && _button.Position.Y > ButtonHidden / 2 && _input.WasPressed(Key.Escape))
            OnClick();
    }

    /// <summary>Notes the place of every node that has none noted yet: those of the scene's start, and any added to a list since.
    /// </summary>
    private static void Record(IEnumerable<Node> nodes, List<Vector2> positions) =>
        positions.AddRange(nodes.Skip(positions.Count).Select(static node => node.Position));

    private static void SlideX(Node node, float x, float seconds, Ease ease, float delay = 0) =>
        Slide(node, () => new(x, node.Position.Y), seconds, ease, delay);

    private static void SlideY(Node node, float y, float seconds, Ease ease, float delay = 0) =>
        Slide(node, () => new(node.Position.X, y), seconds, ease, delay);

    /// <summary>Slides through the registry, from wherever the node stands when the delay is over.</summary>
    private static void Slide(Node node, Func<Vector2> target, float seconds, Ease ease, float delay)
    {
        if (delay <= 0)
            TweenEffects.Instance.AnchoredPosition(node, seconds, target(), ease);
        else
            node.After(delay, () => TweenEffects.Instance.AnchoredPosition(node, seconds, target(), ease));
    }

    private Node Picture(string zone, string side, Vector2 dock, Vector2 home) =>
        Panel.Add(new Sprite($"town/locked-zone/{zone}-{side}") { Name = $"{zone}-{side}", Dock = dock, Position = home });

    private Node Sign(string zone)
    {
        var sign = Panel.Add(new Sprite("town/locked-zone/sign") { Name = $"{zone}-sign", Dock = Anchors.Top, Position = Vector2.Zero });
        sign.Add(new Sprite("icons/lock") { Size = new(92), Anchor = Anchors.Right, Position = new(-150, -30) });
        sign.Add(new Label(Texts.Get($"town.zone-{zone}"), TextStyles.Outlined(76, Color.Parse("#5a2a05")))
        {
            Size = new(440, 100),
            Position = new(-30, -30),
        });
        return sign;
    }

    private IEnumerator<Wait> Opening(int xpLevel)
    {
        Record(RightUiCanvas, _rightUiPosition);
        Record(LeftUiCanvas, _leftUiPosition);
        Record(UpUiCanvas, _upUiPosition);
        Index = GetIndex(xpLevel);
        RightSide.ToList().ForEach(static node => node.Position = node.Position with { X = OffRight });
        LeftSide.ToList().ForEach(static node => node.Position = node.Position with { X = -OffRight });
        UpSide.ToList().ForEach(static node => node.Position = node.Position with { Y = OffTop });
        XpText.Text = Texts.Number(xpLevel);
        LockedZonePanel.IsActive = true;
        LockedZonePanel.Alpha = 0;
        TweenEffects.Instance.Alpha(LockedZonePanel, VeilSeconds, 1);

        RightUiCanvas.ForEach(node => SlideX(node, HudRight, 1, Ease.OutQuad));
        LeftUiCanvas.ForEach(node => SlideX(node, -HudRight, 1, Ease.OutQuad));
        UpUiCanvas.ForEach(node => SlideY(node, HudTop, 1, Ease.OutQuad, delay: 0.2f));
        yield return Wait.Seconds(1.2f);

        Panel.IsActive = true;
        SlideX(RightSide[Index], _rightSidePosition[Index].X, 1, Ease.OutQuint);
        SlideX(LeftSide[Index], _leftSidePosition[Index].X, 1, Ease.OutQuint);
        SlideY(UpSide[Index], _upSidePosition[Index].Y, 1, Ease.OutQuint, delay: 0.4f);
        SlideY(_button, ButtonShown, 1, Ease.OutQuint, delay: 1);
        SlideY(XpTextGo, LevelShown, 1, Ease.OutQuint, delay: 0.2f);
    }

    private IEnumerator<Wait> Closing()
    {
        SlideX(RightSide[Index], OffRight, 1, Ease.InQuint, delay: 0.4f);
        SlideX(LeftSide[Index], -OffRight, 1, Ease.InQuint, delay: 0.4f);
        SlideY(UpSide[Index], OffTop, 1, Ease.InQuint);
        SlideY(XpTextGo, LevelHidden, 1, Ease.InQuint, delay: 0.4f);
        SlideY(_button, ButtonHidden, 1.5f, Ease.OutQuint, delay: 0.4f);
        LockedZonePanel.After(1.4f, () => TweenEffects.Instance.Alpha(LockedZonePanel, 2 - 1.4f, 0));
        yield return Wait.Seconds(2);

        LockedZonePanel.IsActive = Panel.IsActive = IsActive = _isShown;
        for (var i = 0; i < RightUiCanvas.Count; i++)
            SlideX(RightUiCanvas[i], _rightUiPosition[i].X, 1, Ease.InQuad);
        for (var i = 0; i < LeftUiCanvas.Count; i++)
            SlideX(LeftUiCanvas[i], _leftUiPosition[i].X, 1, Ease.InQuad);
        for (var i = 0; i < UpUiCanvas.Count; i++)
            SlideY(UpUiCanvas[i], _upUiPosition[i].Y, 1, Ease.InQuad, delay: 0.2f);
    }
}
