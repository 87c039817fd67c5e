using Pebblemoor.Foundation.Kit;
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.MapUI.Town.Kit;
using Pebblemoor.Town.World.Editing.Areas;

namespace Pebblemoor.MapUI.Town.Editor.Areas;

/// <summary>The composer's HUD: at the top the area-type number with its draw and new buttons, and the two tools' button lists in
/// drawers at the left (segments) and the right (buildings).</summary>
/// <remarks>Everything starts hidden: the map editor's mode switch shows it for area editing.</remarks>
public sealed class AreaComposerPanel : Canvas
{
    private const float ListWidth = 560;
    private const float ListHeight = 800;
    private const float ListOffset = 10;

    public AreaComposerPanel()
        : base(SortingLayer.Interface, 5)
    {
        Name = nameof(AreaComposerPanel);
        UIPanel = Add(new Node("AreaTypePanel")
        {
            Anchor = Anchors.Top,
            Size = new(980, 150),
            Position = new(0, -95),
            BlocksPointer = true,
        });
        UIPanel.Add(new Sprite("town/hud/footer") { Fill = Insets.None });
        UIPanel.Add(new Label(Texts.Get("area-composer.number"), TextStyles.OnArt(34))
        {
            Anchor = Anchors.Right,
            Size = new(230, 80),
            Position = new(-150, 0),
        });
        var field = UIPanel.Add(new Node("Field") { Anchor = Anchors.Center, Size = new(200, 84), Position = new(75, 0) });
        field.Add(new Sprite("kit/field") { Fill = Insets.None });
        InputField = field.Add(new TextField(TextStyles.Line(40))
        {
            Fill = new(20, 8, 20, 8),
            MaxLength = 6,
            TakesFocusAtStart = false,
        });
        DrawButton = UIPanel.Add(new TextButton("Draw", Texts.Get("area-composer.draw")) { Size = new(190, 96), Position = new(-110, 4) });
        NewButton = UIPanel.Add(new TextButton("New", Texts.Get("area-composer.new"), ButtonColor.Blue)
        {
            Size = new(230, 96),
            Position = new(-335, 4),
        });
        UIPanel.IsActive = false;

        (SegmentDrawer, SegmentButtons) = List("SegmentDrawer", MainDirection.LEFT, Texts.Get("area-composer.segments"));
        (UnitDrawer, UnitButtons) = List("UnitDrawer", MainDirection.RIGHT, Texts.Get("area-composer.buildings"));
    }

    /// <summary>The panel that the area-type editor shows and hides.</summary>
    public Node UIPanel { get; }

    public TextField InputField { get; }

    public Button DrawButton { get; }

    public Button NewButton { get; }

    public UiDrawer SegmentDrawer { get; }

    public UiDrawer UnitDrawer { get; }

    public AreaToolButtons SegmentButtons { get; }

    public AreaToolButtons UnitButtons { get; }

    private (UiDrawer Drawer, AreaToolButtons Buttons) List(string name, MainDirection side, string title)
    {
        // Put where a close leaves it, past its edge, so that the mode switch shows the list only once its button opens it.
        var outside = (ListWidth / 2) + ListOffset;
        var drawer = Add(new UiDrawer(side, name)
        {
            Size = new(ListWidth, ListHeight),
            Offset = ListOffset,
            Position = new(side == MainDirection.LEFT ? -outside : outside, 0),
            BlocksPointer = true,
        });
        drawer.Add(new Sprite("town/hud/drawer") { Fill = Insets.None });
        drawer.Add(new Label(title, TextStyles.OnArt(36)) { Anchor = Anchors.Top, Size = new(400, 70), Position = new(0, -95) });
        var content = drawer.Add(new UiContentHandler(AreaToolButtons.ButtonSize, new(12, 8), new Insets(8))
        {
            IncreaseWhat = UiContentHandler.WidthOrHeight.Height,
            IncreasePer = 2,
            Size = new(2 * AreaToolButtons.ButtonSize.X + 28, 0),
            Position = new(0, -60),
        });
        return (drawer, new AreaToolButtons(content));
    }
}
