using Pebblemoor.Foundation.Kit;
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.MapUI.Town.Kit;

namespace Pebblemoor.MapUI.Town.UnitMenu;

/// <summary>The unit menu's look: a brass-rimmed bar in the footer's place with the building's title on a ribbon, a tab for each part
/// along its top edge, the part's styles in a frame at its right, and the open, tick and cancel buttons at its left.</summary>
/// <remarks>It reads from the right: the first part's tab and the first style are the rightmost. The frame glows green while the
/// selected part is on offer.</remarks>
public sealed class UnitMenuDrawer : UiDrawer
{
    public const int TabCount = 4;

    public const int VariationCount = 3;

    public const string DefaultTabSprite = "town/hud/tab";

    public const string SelectedTabSprite = "town/hud/tab-selected";

    private static readonly Vector2 PanelSize = new(1240, 250);
    private static readonly Vector2 TabSize = new(170, 116);
    private static readonly Vector2 CardSize = new(168);
    private const float TabStep = 182;
    private const float CardStep = 186;
    private const float Offset0 = 12;

    public UnitMenuDrawer()
        : base(MainDirection.DOWN, "UnitMenuDrawer")
    {
        (Size, Offset) = (PanelSize, Offset0);
        Position = new(-200, -PanelSize.Y - Offset0);
        TabButtons = [.. Enumerable.Range(0, TabCount).Select(Tab)];
        Add(new Sprite("town/unit-menu/panel") { Fill = Insets.None });
        var title = Add(new Ribbon("", 460) { Anchor = Anchors.TopLeft, Position = new(250, 16) });
        UnitTitle = title.Label;

        var styles = Add(new Node("Styles") { Size = new(600, 214), Anchor = Anchors.Right, Position = new(-330, -2) });
        DefaultBorder = styles.Add(new Sprite("town/unit-menu/frame") { Name = "DefaultBorder", Fill = Insets.None });
        OpenBorder = styles.Add(new Sprite("town/unit-menu/frame-open") { Name = "OpenBorder", Fill = new(-14) });
        Buttons = [.. Enumerable.Range(0, VariationCount).Select(j => Variation(styles, j))];

        OpenButton = Add(new PictureButton("OpenPart", "kit/button-green") { Size = new(290, 150), Position = new(-180, 0) });
        OpenButton.Add(new Sprite("icons/coin") { Size = new(62), Position = new(86, 24) });
        OpenButtonText = OpenButton.Add(new Label("", TextStyles.Outlined(52, Color.Parse("#1c6312")))
        {
            Size = new(160, 66),
            Position = new(-24, 24),
        });
        AddXpText = OpenButton.Add(new Label("", TextStyles.Outlined(34, Color.Parse("#1c6312")))
        {
            Size = new(230, 44),
            Position = new(0, -32),
        });
        TickButton = Add(new PictureButton("UnitTick", "kit/round-button-green", "icons/tick")
        {
            Size = new(128),
            Position = new(-410, 0),
        });
        CancelButton = Add(new PictureButton("UnitCancel", "kit/close") { Size = new(108), Position = new(-542, 0) });
    }

    public Label UnitTitle { get; }

    /// <summary>One a part, the first part's at the right; each carries a card whose main picture is the part's icon and whose first
    /// extra picture is the lock.</summary>
    public IReadOnlyList<PictureButton> TabButtons { get; }

    public IReadOnlyList<BasicUiItem> TabCards => [.. TabButtons.Select(tab => tab.Find<BasicUiItem>()!)];

    public IReadOnlyList<UnitMenuButton> Buttons { get; }

    public Node DefaultBorder { get; }

    public Node OpenBorder { get; }

    public PictureButton OpenButton { get; }

    public Label OpenButtonText { get; }

    public Label AddXpText { get; }

    public PictureButton TickButton { get; }

    public PictureButton CancelButton { get; }

    private PictureButton Tab(int i)
    {
        var tab = Add(new PictureButton($"UnitTab{i + 1}", DefaultTabSprite)
        {
            Size = TabSize,
            Anchor = Anchors.TopRight,
            Position = new(-110 - (i * TabStep), 40),
        });
        var icon = new Sprite { Size = new(92), Position = new(0, 6) };
        var lockMark = new Sprite("icons/lock") { Name = "Lock", Size = new(54), Anchor = Anchors.BottomRight, Position = new(-26, 26) };
        var card = tab.Add(new BasicUiItem($"UnitTabCard{i + 1}") { Fill = Insets.None, MainImage = icon, MoreImages = [lockMark] });
        card.Add(icon);
        card.Add(lockMark);
        return tab;
    }

    private static UnitMenuButton Variation(Node styles, int j)
    {
        var button = styles.Add(new Button($"UnitVariation{j + 1}") { Size = CardSize, Position = new(CardStep * (1 - j), 0) });
        var picture = new Sprite { Fill = Insets.None };
        var mark = new Sprite("town/unit-menu/chosen") { Size = new(64), Anchor = Anchors.BottomLeft, Position = new(34, 34) };
        var card = button.Add(new BasicUiItem($"UnitVariationCard{j + 1}")
        {
            Fill = Insets.None,
            MainImage = picture,
            MoreImages = [mark],
        });
        card.Add(picture);
        card.Add(mark);
        return new UnitMenuButton((ButtonTypes)j, button, card);
    }
}
