using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.MapUI.Town.Kit;
using Pebblemoor.Town.World.Editing.MapEditor;

namespace Pebblemoor.MapUI.Town.Editor;

/// <summary>The map editor's HUD: a column of tool buttons at the screen's left edge, and the drawers that slide up from its bottom
/// with each tool's choices: the painter's values and its save, the segment placer's types, and the switch to area editing.</summary>
/// <remarks>The managers open and close the drawers; a choice button shows the town's raised tab while it is the one chosen.</remarks>
public sealed class MapEditorPanels : Canvas
{
    public const string SelectedFace = "town/hud/tab-selected";
    public const string Face = "town/hud/tab";

    private const float DrawerHeight = 250;
    private const float DrawerOffset = 10;
    private const float ToolGap = 20;
    private const float ValueGap = 10;
    private const int TypesPerRow = 8;

    private static readonly Vector2 ValueSize = new(130, 150);
    private static readonly Vector2 TypeSize = new(190, 96);

    private readonly UIEventManager _events;
    private readonly List<(int Value, Button Button)> _valueButtons = [];
    private readonly List<(int Type, Button Button)> _typeButtons = [];

    // Over the HUD, whose footer the drawers slide over.
    public MapEditorPanels(UIEventManager events, WorldTileManager tiles)
        : base(SortingLayer.OverInterface)
    {
        Name = nameof(MapEditorPanels);
        _events = events;
        Tools = Add(new Node("Tools") { Size = new(300, 400) });
        TilesButton = Tool("TilesButton", Texts.Get("editor.tiles"), 0);
        SegmentsButton = Tool("SegmentsButton", Texts.Get("editor.segments"), 1);
        AreasButton = Tool("AreasButton", Texts.Get("editor.areas"), 2);
        UnitsButton = Tool("UnitsButton", Texts.Get("editor.units"), 0);
        UnitsButton.IsActive = false;
        LayOutColumn();

        TileDrawer = Drawer("TileDrawer", 1600);
        var values = tiles.otherTiles.Select(definition => definition.tileType).Distinct().ToList();
        var valuesWidth = values.Count * (ValueSize.X + ValueGap);
        Values = TileDrawer.Add(new UiContentHandler(ValueSize, new(ValueGap, 0), size: new(valuesWidth, ValueSize.Y))
        {
            ModifyContinerSize = false,
            Position = new(200, 0),
        });
        foreach (var value in values)
            _valueButtons.Add((value, ValueButton(tiles, value)));
        SaveButton = TileDrawer.Add(new TextButton("SaveButton", Texts.Get("editor.save")) { Anchor = Anchors.Left, Size = new(260, 110) });
        SaveButton.Position = new(170, 0);
        _events.SetButtonListener(SaveButton, tiles.SaveToXml);
        ShowSelectedValue(tiles.SelectedType);

        SegmentDrawer = Drawer("SegmentDrawer", 1720);
        Types = SegmentDrawer.Add(new UiContentHandler(TypeSize, new(10, 10), size: new(TypesPerRow * (TypeSize.X + 10), 0))
        {
            IncreaseWhat = UiContentHandler.WidthOrHeight.Height,
            IncreasePer = TypesPerRow,
            Position = new(0, -10),
        });

        AreaDrawer = Drawer("AreaDrawer", 700);
        Switcher = AreaDrawer.Add(new TextButton("Switcher", "Switch To Area Edit", ButtonColor.Blue) { Size = new(520, 120) });
    }

    /// <summary>The map scene's editor panels; null in any other scene and outside edit mode.</summary>
    public static MapEditorPanels? Instance => Stage.Current.Scenes.Scene.Lookup<MapEditorPanels>();

    public Node Tools { get; }

    public TextButton TilesButton { get; }

    public TextButton SegmentsButton { get; }

    public TextButton AreasButton { get; }

    /// <summary>Opens the composer's building drawer; shown in area editing, where it takes the painter's place.</summary>
    public TextButton UnitsButton { get; }

    /// <summary>The painter's drawer: one button per value, and the save.</summary>
    public UiDrawer TileDrawer { get; }

    public UiContentHandler Values { get; }

    public TextButton SaveButton { get; }

    /// <summary>The segment placer's drawer: "Clear", then one button per area type.</summary>
    public UiDrawer SegmentDrawer { get; }

    public UiContentHandler Types { get; }

    /// <summary>World editing's area drawer, which holds the switch between the two modes.</summary>
    public UiDrawer AreaDrawer { get; }

    public TextButton Switcher { get; }

    /// <summary>The buttons of the area types, "Clear" first, by type.</summary>
    public IReadOnlyList<(int Type, Button Button)> TypeButtons => _typeButtons;

    public IReadOnlyList<(int Value, Button Button)> ValueButtons => _valueButtons;

    /// <summary>Fills the type drawer from the placer's types; a press selects that type.</summary>
    public void FillTypes(EditorSegmentManager placer)
    {
        Types.Clear();
        _typeButtons.Clear();
        var titled = placer.segmentTypes.Select(type => (type.Type, Title: AreaTitle(type.name)));
        foreach (var (type, title) in titled.Prepend((EditorSegmentManager.ClearType, "Clear")))
        {
            var button = Choice($"Type{type}", title, TypeSize);
            Types.AddItem(button);
            _typeButtons.Add((type, button));
            _events.SetButtonListener(button, () =>
            {
                placer.ChangeSelectedSegmentType(type);
                ShowSelected(_typeButtons, type);
            }, hasDeActiveDelay: false);
        }

        ShowSelected(_typeButtons, placer.SelectedSegmentType);
    }

    public void ShowSelectedValue(int value) => ShowSelected(_valueButtons, value);

    /// <summary>
    /// The tools of a mode. World editing: the painter's, the segments' and the areas' buttons in a column at the left edge, the switch
    /// in the area drawer. Area editing, whose drawers stand at both edges: the switch, the composer's buildings and segments in a row
    /// at the bottom, since the area drawer is put away with the painter.
    /// </summary>
    public void ShowTools(bool areaEditing)
    {
        (TilesButton.IsActive, AreasButton.IsActive, UnitsButton.IsActive) = (!areaEditing, !areaEditing, areaEditing);
        (areaEditing ? Tools : AreaDrawer).Add(Switcher);
        Switcher.Position = Vector2.Zero;
        if (!areaEditing)
        {
            LayOutColumn();
            return;
        }

        (Tools.Anchor, Tools.Position) = (Anchors.Bottom, new Vector2(0, 90));
        Switcher.Position = new(-350, 0);
        (UnitsButton.Position, SegmentsButton.Position) = (new Vector2(120, 0), new Vector2(420, 0));
    }

    private static void ShowSelected(List<(int Key, Button Button)> buttons, int chosen)
    {
        foreach (var (key, button) in buttons)
            (button.Find("Face") as Sprite)?.Picture = key == chosen ? SelectedFace : Face;
    }

    // The area's own name from the town's texts, where it has one.
    private static string AreaTitle(string name) =>
        Stage.Current.Content.Exists("text/town-areas.json")
        && Stage.Current.Content.Load<Dictionary<string, string>>("text/town-areas").TryGetValue(name, out var title)
            ? title
            : name;

    private Button ValueButton(WorldTileManager tiles, int value)
    {
        var button = Choice($"Value{value}", Texts.Get("editor.value", value), ValueSize);
        var (picture, color) = tiles.Look(value);
        button.Add(new Sprite(picture) { Name = "Swatch", Size = new(96, 48), Position = new(0, 26), Tint = color with { A = 1 } });
        button.Find<Label>()!.Position = new(0, -36);
        button.Find<Label>()!.Size = new(ValueSize.X - 20, 50);
        Values.AddItem(button);
        _events.SetButtonListener(button, () =>
        {
            tiles.ChangeSelectedTile(value);
            ShowSelectedValue(value);
        }, hasDeActiveDelay: false);
        return button;
    }

    private static Button Choice(string name, string title, Vector2 size)
    {
        var button = new Button(name) { Size = size };
        button.Add(new Sprite(Face) { Name = "Face", Fill = Insets.None });
        button.Add(new Label(title, TextStyles.Outlined(32, Palette.Lapis)) { Size = size - new Vector2(24, 20) });
        return button;
    }

    private TextButton Tool(string name, string caption, int row)
    {
        var button = Tools.Add(new TextButton(name, caption, ButtonColor.Blue) { Size = new(280, 100) });
        button.Position = new(0, 120 - (row * (100 + ToolGap)));
        return button;
    }

    private void LayOutColumn()
    {
        (Tools.Anchor, Tools.Position) = (Anchors.Left, new Vector2(180, 0));
        foreach (var (button, row) in new[] { (TilesButton, 0), (SegmentsButton, 1), (AreasButton, 2), (UnitsButton, 0) })
            button.Position = new(0, 120 - (row * (100 + ToolGap)));
    }

    private UiDrawer Drawer(string name, float width)
    {
        // Put where a close leaves it, below the edge, so that showing it again before it was ever opened shows nothing.
        var drawer = Add(new UiDrawer(MainDirection.DOWN, name)
        {
            Size = new(width, DrawerHeight),
            Offset = DrawerOffset,
            Position = new(0, -DrawerHeight - DrawerOffset),
        });
        drawer.Add(new Sprite("town/hud/drawer") { Fill = Insets.None });
        drawer.BlocksPointer = true;
        return drawer;
    }
}
