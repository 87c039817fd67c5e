using Pebblemoor.Foundation.Shop;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Town.Guidance.Scenes;
using Pebblemoor.MapUI.Town.Placement;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>Moving a decoration: hold it, move it, and confirm or cancel the move.</summary>
/// <remarks>
/// <para>It runs at XP level 5 on the flower cart, which the town must have placed: without one it does not start, and waits for a
/// later visit. The camera stays on the cart from the moment the player is asked to hold it; the HUD's buttons are dull throughout,
/// and the placement panel's buttons until the tutorial has moved the cart two cells itself, after which the player confirms or
/// cancels. The placement panel is raised above the tutorial's overlay for that.</para>
/// <para>It begins on the bare map: reached during a quest's closing conversation, under the level-up popup, or while another
/// lesson, the idle nudge or a story scene holds the screen, it waits for them to end.</para>
/// <para>Each tap of the player's counts once: a second tap on a bubble, or on the overlay while a step moves on, does nothing.
/// Only the tutorial's done-flag is saved: a visit that breaks it off starts it again from the first bubble.</para>
/// </remarks>
public sealed class TutorialItemMovement(MetaSceneStateManager? screens = null, ShopStateManager? shop = null) : Component
{
    public const int itemType = 153;

    /// <summary>Over the HUD; the placement panel goes just above it while the tutorial runs.</summary>
    public const int OverlayOrder = 10;

    /// <summary>The hands and the target mark, above the placement panel, taking no taps.</summary>
    public const int MarksOrder = 12;

    public const int TargetZoom = 6;

    /// <summary>Where the camera looks at the cart from, when the cart and its target are both in view there; otherwise it looks
    /// between the two, wherever the player put the cart.</summary>
    public static readonly Vector2 CameraStartPos = new(-7, 49);

    /// <summary>The bubbles' place below the middle of the screen, and the confirming bubble's beside the panel.</summary>
    public static readonly Vector2 BubbleOffset = new(0, -80);
    public static readonly Vector2 ConfirmBubbleOffset = new(280, 88);
    public static readonly Vector2 ConfirmTextSize = new(500, 200);
    public static readonly Vector2 ClosingTextSize = new(827.4f, 199.7f);

    // The hands' pictures and where, from their top left corner, the finger touches.
    private static readonly Vector2 HandSize = new(150, 201);
    private static readonly Vector2 FingerTip = new(0.382f, 0.232f);

    // The target's picture over its footprint: its diamond fills 88 % of it, so the rim lies a little outside the cells.
    private const float TargetRim = 1.14f;

    /// <summary>The share of the view, from its middle, within which the cart and its target count as seen, clear of the edges and of
    /// the HUD along them.</summary>
    private const float InView = 0.85f;

    /// <summary>How far the tutorial moves the cart.</summary>
    public static readonly Point2INT MoveBy = new(-2, 0);

    /// <summary>The moves tried in turn when something stands where <see cref="MoveBy"/> would put the cart, since a move that the
    /// tick cannot put down would end the lesson with the cart still held.</summary>
    private static readonly Point2INT[] OtherMoves = [new(2, 0), new(0, -2), new(0, 2), new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    private Action? _tickButtonListener;
    private Action? _crossButtonListener;
    private Routine? DontMoveCR;
    private Building? _item;
    private Vector2 _lookAt = CameraStartPos;
    private Point2INT _moveBy = MoveBy;
    private int _step;
    private Canvas? _marks;
    private PlacementPanel? _raisedPanel;
    private Sorting? _panelSorting;

    public bool TutorialStarted { get; private set; }

    /// <summary>Until the tutorial moves the building itself, no drag moves one.</summary>
    public bool IsDragged { get; private set; }

    /// <summary>The conversations whose first lines the bubbles show: the greeting, hold it, move it, well done, confirm it.</summary>
    public List<int> DialogIds { get; } = [160, 161, 162, 163, 164];

    public TutorialOverlay? overlayPanel { get; private set; }

    public Node? handHold { get; private set; }

    public Node? handTap { get; private set; }

    public Node? itemPositionPointer { get; private set; }

    /// <summary>The step reached, 1 to 9; 0 while it does not run.</summary>
    public int Step => TutorialStarted ? _step : 0;

    /// <summary>It is due, and waits for the bare map to begin.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>Starts it from its first step, when the town has the cart to move, once the map is bare.</summary>
    public void StartLevel()
    {
        if (TutorialStarted || IsWaiting)
            return;
        if (ForeGroundLayer.Instance?.GetBuilding(itemType) is null)
        {
            Log.Info($"The town has no building of type {itemType} to move: the moving tutorial waits for a later visit.");
            return;
        }

        if (!IsBare)
        {
            IsWaiting = true;
            StartRoutine(WaitingForTheBareMap());
            return;
        }

        TutorialStarted = true;
        IsDragged = true;
        _step = 1;
        overlayPanel?.Show();
        HudButtons.SetInteractable(false);
        overlayPanel?.Button.RemoveListeners();
        overlayPanel?.Button.Clicked += OverlayTapped;

        // The greeting comes at once, so that the dimmed town does not wait for a tap that nothing asks for.
        OverlayTapped();
    }

    // No popup, panel, conversation, other lesson, nudge or story scene has the screen: its overlay would cover theirs.
    private bool IsBare => PlainMap.IsPlain(screens, shop) && !PlainMap.IsGuided
        && TutorialManager.Instance?.Node.Get<TutorialLevel4>() is not { IsShown: true }
        && ScenarioManager.Instance is not { Zone3.ScenarioStarted: true } and not { RuzoZideScenario.ScenarioStarted: true };

    private IEnumerator<Wait> WaitingForTheBareMap()
    {
        while (!IsBare)
            yield return Wait.Seconds(PlainMap.UntilNextPass());
        IsWaiting = false;
        StartLevel();
    }

    protected override void Awake()
    {
        var scene = Stage.Scenes.Scene;
        overlayPanel = scene.Add(new TutorialOverlay("ItemMovementOverlay", OverlayOrder));
        _marks = scene.Add(new Canvas(SortingLayer.Interface, MarksOrder) { Name = "ItemMovementMarks" });
        handHold = _marks.Add(Mark("HandHold", "town/tutorial/hand-hold", HandSize, FingerTip));
        handTap = _marks.Add(Mark("HandTap", "town/tutorial/hand-tap", HandSize, FingerTip));
        itemPositionPointer = _marks.Add(Mark("TargetMark", "town/tutorial/target", new(260, 130), new(0.5f)));
    }

    private static TutorialPopUp? Popup => TutorialPopUp.Instance;

    private static PlacementPanel? Panel => PlacementPanel.Instance;

    // The node's own point is where the mark touches: a hand's fingertip, or the target's middle.
    private static Node Mark(string name, string sprite, Vector2 size, Vector2 touch)
    {
        var mark = new Node(name) { Size = Vector2.Zero, IsActive = false };
        mark.Add(new Sprite(sprite) { Size = size, Position = (new Vector2(0.5f) - touch) * size * new Vector2(1, -1) });
        return mark;
    }

    // The first line of the conversation, with its speaker's portrait.
    private static void Say(TutorialPopUp popup, int conversation, Vector2 offset, TutorialPopUp.Side side, Action? onclick = null)
    {
        var (text, speaker) = TutorialPopUp.FirstLine(conversation);
        popup.Setup(text, offset, side, popup.ResetSize, onclick, showTouch: onclick is not null, speaker: speaker);
        popup.Open();
    }

    /// <summary>Step 2, on each tap of the overlay until the first bubble is tapped.</summary>
    private void OverlayTapped()
    {
        if (_step != 1)
            return;
        this.After(0, () =>
        {
            if (_step != 1 || Popup is not { } popup)
                return;
            Say(popup, DialogIds[0], BubbleOffset, TutorialPopUp.Side.Left, FirstBubbleTapped);
        });
    }

    private void FirstBubbleTapped()
    {
        if (_step != 1)
            return;
        _step = 3;
        Popup?.Close();
        StartRoutine(ToTheCart());
    }

    private IEnumerator<Wait> ToTheCart()
    {
        yield return Wait.Seconds(1);
        _lookAt = LookingAt(ForeGroundLayer.Instance?.GetBuilding(itemType));
        CameraMotionHandler.Instance?.Move(_lookAt.X, _lookAt.Y, 1);
        if (ZoomHandler.Instance is { } zoom)
            zoom.SetZoom(1, TargetZoom, AskToHold);
        else
            AskToHold();
    }

    /// <summary>Step 4: the camera stays on the cart while the player holds it.</summary>
    private void AskToHold()
    {
        if (_step != 3)
            return;
        _step = 4;
        overlayPanel?.Button.RemoveListeners();
        overlayPanel?.Hide();
        DontMoveCR = CameraMotionHandler.Instance?.DontMove(_lookAt.X, _lookAt.Y, stay: false);
        if (Popup is { } popup)
        {
            Say(popup, DialogIds[1], BubbleOffset, TutorialPopUp.Side.Left);
        }

        _item = ForeGroundLayer.Instance?.GetBuilding(itemType);
        StartRoutine(WaitingForTheHold());
    }

    private IEnumerator<Wait> WaitingForTheHold()
    {
        // The hand shows the cart placed last; whichever cart the player holds is the one moved.
        Building? held;
        while ((held = ForeGroundLayer.Instance?.standedBuilding) is not { Type: itemType })
        {
            if (_item is { IsDestroyed: false } item)
                Show(handHold, CartPoint(item));
            yield return Wait.Frame;
        }

        _item = held;

        handHold?.IsActive = false;
        Popup?.Close();

        // The bubble fades out before the next one fades in, lest the fade take the next one with it.
        yield return Wait.Seconds(Popup?.changeTime ?? 0);
        AskToMove();
    }

    /// <summary>Step 5: the target is shown, the panel's buttons wait, and a tap anywhere moves the cart.</summary>
    private void AskToMove()
    {
        _step = 5;
        if (Popup is { } popup)
        {
            Say(popup, DialogIds[2], BubbleOffset, TutorialPopUp.Side.Left);
        }

        if (_item is { } item)
        {
            _moveBy = MoveThatFits(item);
            var target = TargetPoint(item, _moveBy);
            FitToFootprint(itemPositionPointer, item);
            Show(itemPositionPointer, target);
            Show(handTap, target);
        }

        SetPanelInteractable(false);
        RaisePanel();
        overlayPanel?.Button.RemoveListeners();
        overlayPanel?.Show();
        overlayPanel?.Button.Clicked += MoveTapped;
    }

    private void MoveTapped()
    {
        if (_step != 5)
            return;
        _step = 6;
        _item = ForeGroundLayer.Instance?.standedBuilding is { Type: itemType } held ? held : _item;
        overlayPanel?.Button.RemoveListeners();
        this.After(0.1f, () =>
        {
            IsDragged = false;
            if (_item is { } item)
                item.MoveComponent?.Move(item.Position + _moveBy);
            overlayPanel?.Button.RemoveListeners();
            itemPositionPointer?.IsActive = false;
            AskToConfirm();
        });
    }

    /// <summary>Step 7: confirm or cancel, with the panel's two buttons.</summary>
    private void AskToConfirm()
    {
        _step = 7;
        _crossButtonListener = Moved;
        _tickButtonListener = Moved;
        if (Panel is { } panel)
        {
            panel.CrossButton.IsInteractable = true;
            panel.CrossButton.Clicked += _crossButtonListener;
        }

        handTap?.IsActive = false;
        Panel?.TickButton.IsInteractable = true;
        if (Popup is { } popup)
        {
            popup.Resize(ConfirmTextSize);
            Say(popup, DialogIds[4], ConfirmBubbleOffset, TutorialPopUp.Side.Right);
        }

        Panel?.TickButton.Clicked += _tickButtonListener;
    }

    /// <summary>Step 8: the move is confirmed or cancelled by the building layer; the last bubble follows.</summary>
    private void Moved()
    {
        if (_step != 7)
            return;
        _step = 8;
        if (Popup is not { } popup)
        {
            End();
            return;
        }

        popup.Resize(ClosingTextSize);
        Say(popup, DialogIds[3], BubbleOffset, TutorialPopUp.Side.Left, LastBubbleTapped);
    }

    private void LastBubbleTapped()
    {
        if (_step != 8)
            return;
        overlayPanel?.Hide();
        Popup?.Close();
        End();
    }

    private void End()
    {
        _step = 9;
        DontMoveCR?.Cancel();
        DontMoveCR = null;
        overlayPanel?.Hide();
        handHold?.IsActive = false;
        handTap?.IsActive = false;
        itemPositionPointer?.IsActive = false;
        if (Panel is { } panel)
        {
            panel.CrossButton.Clicked -= _crossButtonListener;
            panel.TickButton.Clicked -= _tickButtonListener;
        }

        SetPanelInteractable(true);
        LowerPanel();
        HudButtons.SetInteractable(true);
        DatabaseTutorial.Instance?.AddDone(TownTutorial.ItemMovement);
        TutorialStarted = false;
        IsDragged = false;
        Popup?.ResetSize();
        _item = null;
        TutorialManager.Instance?.Setup();
    }

    private static void SetPanelInteractable(bool on)
    {
        if (Panel is not { } panel)
            return;
        foreach (var button in new[] { panel.CrossButton, panel.RotateButton, panel.SellButton, panel.TickButton })
            button.IsInteractable = on;
    }

    private void RaisePanel()
    {
        if (Panel is not { } panel || _raisedPanel is not null)
            return;
        _raisedPanel = panel;
        _panelSorting = panel.Sorting;
        panel.Sorting = new Sorting(SortingLayer.Interface, OverlayOrder + 1);
    }

    private void LowerPanel()
    {
        _raisedPanel?.Sorting = _panelSorting;
        _raisedPanel = null;
    }

    /// <summary>Where the camera looks while the cart is held and moved: the town's design keeps the cart in view from the usual
    /// place, but a cart that the player has put elsewhere, out of that view, is looked at itself, with its target beside it, since
    /// the camera stays put and the hand must show the cart on the screen.</summary>
    private static Vector2 LookingAt(Building? cart)
    {
        if (cart is null || IsoWorldManager.Instance is null)
            return CameraStartPos;
        var (from, to) = (CartPoint(cart), TargetPoint(cart, MoveBy));
        var halfView = new Vector2(Camera.Aspect * TargetZoom, TargetZoom) * InView;
        bool IsSeen(Vector2 point) => Vector2.Abs(point - CameraStartPos) is var away && away.X < halfView.X && away.Y < halfView.Y;
        return IsSeen(from) && IsSeen(to) ? CameraStartPos : (from + to) / 2;
    }

    private static Vector2 CartPoint(Building item) =>
        IsoWorldManager.Instance?.IsoToCartOfCenterPoint(item.Position, item.Size) ?? Vector2.Zero;

    private static Vector2 TargetPoint(Building item, Point2INT move) =>
        IsoWorldManager.Instance?.IsoToCartOfCenterPoint(item.Position + move, item.Size) ?? Vector2.Zero;

    /// <summary>The first move after which the held cart fits where it lands; none when it fits nowhere near.</summary>
    private static Point2INT MoveThatFits(Building item)
    {
        if (ForeGroundLayer.Instance is not { } layer)
            return MoveBy;
        foreach (var move in (Point2INT[])[MoveBy, .. OtherMoves])
        {
            if (layer.BuildingCanSit(item.Position + move, item))
                return move;
        }

        return default;
    }

    // The target covers the footprint's cells as the camera shows them now, its rim on their edges.
    private void FitToFootprint(Node? mark, Building item)
    {
        if (mark?.Find<Sprite>() is not { } picture || IsoWorldManager.Instance is not { } iso)
            return;
        var cells = item.Size.x + item.Size.y;
        picture.Size = new Vector2(iso.tileWidth, iso.tileHeight) * cells / 2 * Stage.Camera.PixelsPerUnit * TargetRim;
    }

    private static void Show(Node? mark, Vector2 world)
    {
        if (mark is null)
            return;
        mark.WorldPosition = world;
        mark.IsActive = true;
    }
}
