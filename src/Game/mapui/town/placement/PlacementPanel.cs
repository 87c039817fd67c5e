using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.MapUI.Town.Placement;

/// <summary>What the HUD shows while a building is held: the footer's buttons to confirm, cancel, sell and turn it, the price of a
/// new one, and for a new player a hint that moving comes later.</summary>
/// <remarks>
/// <para>The buttons lie on <see cref="EditPanel"/>, a drawer that the footer puts in its own place; the first from the right is the
/// tick, the green one, and only the buttons that the building layer asks for are shown, laid out from the right. The price rises
/// above the footer and sinks away; the hint slides in from below the screen's edge.</para>
/// <para>It lives as long as the map scene, hidden until a building is held.</para>
/// </remarks>
public sealed class PlacementPanel : Canvas, IPlacementPanel
{
    public const float HintSeconds = 0.2f;

    /// <summary>Where the hint stands, and where it hides, from the screen's bottom edge.</summary>
    public static readonly Vector2 HintShown = new(0, 20);

    public static readonly Vector2 HintHidden = new(0, -152);

    /// <summary>Where the price stands above the footer, and how far it sinks when it goes.</summary>
    public static readonly Vector2 PriceShown = new(0, 115);

    public const float PriceDrop = 140;

    // The hint stands left of the footer, clear of the held building and of the price.
    private static readonly Vector2 HintSize = new(500, 180);
    private static readonly Vector2 HintPlace = new(-680, 110);

    private const float ButtonSize = 132;
    private const float ButtonGap = 28;
    private const float FooterHeight = 190;

    private readonly Button[] _order;

    public PlacementPanel(UIEventManager uiEventManager)
    {
        Name = nameof(PlacementPanel);
        EditPanel = Add(new UiDrawer(MainDirection.DOWN, "EditPanel") { Size = new(760, FooterHeight), Offset = 10 });
        EditPanel.Add(new Sprite("town/hud/footer") { Fill = Insets.None });
        TickButton = Round("Tick", "kit/round-button-green", "icons/tick");
        RotateButton = Round("Rotate", "kit/round-button-blue", "town/hud/rotate");
        SellButton = Round("Sell", "kit/round-button", "town/hud/archive");
        CrossButton = EditPanel.Add(new PictureButton("Cross", "kit/close") { Size = new(ButtonSize) });
        _order = [TickButton, RotateButton, SellButton, CrossButton];

        ItemPricePanel = Add(new Node("ItemPricePanel") { Anchor = Anchors.Bottom, Position = PriceShown with { Y = -PriceDrop } });
        var pill = ItemPricePanel.Add(new Pill("icons/coin", "", 300) { Position = new(0, FooterHeight) });
        itemPriceOnPlacement = pill.Label;

        moveTutorialComment = Add(new Node("MoveTutorialComment") { Anchor = Anchors.Bottom, Position = HintHidden });
        moveTutorialComment.Add(new Sprite("kit/bubble") { Size = HintSize, Position = HintPlace });
        moveTutorialComment.Add(new Label(Texts.Get("town.placement-hint"), TextStyles.Body(38))
        {
            Size = HintSize - new Vector2(70, 50),
            Position = HintPlace,
        });

        ItemPricePanel.IsActive = moveTutorialComment.IsActive = false;
        uiEventManager.SetButtonListener(TickButton, () => TickClicked?.Invoke());
        uiEventManager.SetButtonListener(CrossButton, () => CrossClicked?.Invoke());
        uiEventManager.SetButtonListener(SellButton, () => SellClicked?.Invoke());
        uiEventManager.SetButtonListener(RotateButton, () => RotateClicked?.Invoke());
        ShowButtons(sell: false, rotate: true, cross: true);
    }

    /// <summary>The map scene's panel; null in any other scene.</summary>
    public static PlacementPanel? Instance => Stage.Current.Scenes.Scene.Lookup<PlacementPanel>();

    public event Action? TickClicked;

    public event Action? CrossClicked;

    public event Action? SellClicked;

    public event Action? RotateClicked;

    /// <summary>The footer's drawer of the held building, which the HUD's footer swaps in and out.</summary>
    public UiDrawer EditPanel { get; }

    public Button TickButton { get; }

    public Button CrossButton { get; }

    public Button SellButton { get; }

    public Button RotateButton { get; }

    public Node ItemPricePanel { get; }

    public Label itemPriceOnPlacement { get; }

    public Node moveTutorialComment { get; }

    public void ShowButtons(bool sell, bool rotate, bool cross)
    {
        (SellButton.IsActive, RotateButton.IsActive, CrossButton.IsActive) = (sell, rotate, cross);
        var shown = _order.Where(button => button.IsActive).ToList();
        var width = (shown.Count * ButtonSize) + ((shown.Count - 1) * ButtonGap);
        for (var i = 0; i < shown.Count; i++)
            shown[i].Position = new((width / 2) - (ButtonSize / 2) - (i * (ButtonSize + ButtonGap)), 4);
    }

    public void ShowMoveComment()
    {
        moveTutorialComment.IsActive = true;
        TweenEffects.Instance.AnchoredPosition(moveTutorialComment, HintSeconds, HintShown, Ease.InQuint);
    }

    public void HideMoveComment()
    {
        if (!moveTutorialComment.IsActive)
            return;
        TweenEffects.Instance.AnchoredPosition(
            moveTutorialComment, HintSeconds, HintHidden, Ease.InQuint, () => moveTutorialComment.IsActive = false);
    }

    public void OpenItemPrice(int price)
    {
        itemPriceOnPlacement.Text = Texts.Number(price);
        ItemPricePanel.Position = PriceShown;
        ItemPricePanel.IsActive = true;
    }

    public void CloseItemPrice()
    {
        ItemPricePanel.Position -= new Vector2(0, PriceDrop);
        ItemPricePanel.IsActive = false;
    }

    private PictureButton Round(string name, string face, string icon) =>
        EditPanel.Add(new PictureButton(name, face, icon) { Size = new(ButtonSize) });
}
