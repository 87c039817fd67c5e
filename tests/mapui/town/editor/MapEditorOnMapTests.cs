using Pebblemoor.MapUI.Town.Developer.Picker;
using Pebblemoor.MapUI.Town.Editor;
using Pebblemoor.MapUI.Town.Editor.Areas;
using Pebblemoor.MapUI.Town.Placement;
using Pebblemoor.Town.World.Editing.Areas;
using Pebblemoor.Town.World.Editing.MapEditor;

namespace Pebblemoor.Tests;

/// <summary>A designer edits the map in the game itself: the editor's drawers, a painted cell, a moved area, a composed area type, the
/// saved design files, what the content check says of them, and what a new profile and an old one then get.</summary>
public sealed class MapEditorOnMapTests : IDisposable
{
    // Zone 4's tea-house area, and a place a cell along that holds land of the same zone and its walkway still.
    private const int TeaHouse = 15;
    private static readonly Point2INT Moved = new(74, 13);

    private readonly EditableContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void APaintedCellAMovedAreaAndAComposedAreaTypeAreSavedAsSmallEditsThatTheCheckAcceptsAndOnlyANewProfileTakesUp()
    {
        var (accessBefore, areasBefore) = (_content.Text(AccessMapContainer.File), _content.Text(SegmentDatabaseProperties.DesignFile));
        var typesBefore = _content.Text(AreaTypesFile);
        var oldProfile = MapPlayer.Start(1, launch: new LaunchOptions { Content = _content.NewStore() });
        var oldGround = oldProfile.Saved().GetText(DatabaseGround._groundMapKey);
        var oldSave = oldProfile.Storage;
        oldProfile.Dispose();

        var editing = new LaunchOptions { EditMode = true, IsDeveloper = true, Content = _content.NewStore() };
        using (var editor = MapPlayer.Start(1, launch: editing))
        {
            var sea = PaintSeaOpen(editor);
            var teaHouse = MoveTeaHouse(editor);
            var walkway = ComposeAreaTypeOne(editor);

            var access = Lines(_content.Text(AccessMapContainer.File));
            var changed = Enumerable.Range(0, access.Length).Where(line => access[line] != Lines(accessBefore)[line]).ToList();
            Assert.Equal([sea.x + 2], changed);
            Assert.Equal('a', access[sea.x + 2]["  <Row>".Length + sea.y]);
            var areas = Lines(_content.Text(SegmentDatabaseProperties.DesignFile));
            Assert.Equal(
                ["    {\"type\": 15, \"id\": 16, \"x\": 74, \"y\": 13, \"buildings\": [",
                    $"        {{\"type\": 245, \"id\": {teaHouse}, \"x\": 75, \"y\": 14, \"kind\": \"Unit\"}},"],
                areas.Except(Lines(areasBefore)));
            Assert.Equal(2, Lines(areasBefore).Except(areas).Count());
            Assert.Equal(Lines(areasBefore).Length, areas.Length);
            var types = Lines(_content.Text(AreaTypesFile));
            Assert.Equal(["1"], types.Except(Lines(typesBefore)).Select(row => row.Split(',')[0]));
            var composed = AreaTypeDatabase.ReadRows(CSVHelper.ParseText(_content.Text(AreaTypesFile)), _ => -1).Types[0].Buildings[^1];
            Assert.Equal((976, walkway), (composed.Type, composed.Position));

            var report = new CheckReport();
            foreach (var check in Discovery.All<IContentCheck>())
                report.Try(check.GetType().Name, () => check.Run(_content.NewStore(), report));
            Assert.True(report.Errors.Count == 0, string.Join("\n", report.Errors));

            using var player = MapPlayer.Start(1, launch: new LaunchOptions { Content = _content.NewStore() });
            Assert.Equal(0, BackgroundLayer.Instance!.GetValueAt(sea));
            Assert.NotEqual(oldGround, player.Saved().GetText(DatabaseGround._groundMapKey));
            Assert.Equal((TeaHouse, Moved), (SegmentDatabaseProperties.Instance!.GetSegmentDetails(16).Type, SegmentDatabaseProperties
                .Instance.GetSegmentDetails(16).Position));
            Assert.Equal(-1, SegmentDatabaseProperties.Instance.GetSegmentDetails(TeaHouse).Id);
        }

        // A saved ground map of the grid's size is kept as it is: an old profile keeps its sea.
        using var returning = new GameDriver(new LaunchOptions { Content = _content.NewStore() }, oldSave.Copy()).ReachMap();
        Assert.Equal(oldGround, returning.Saved().GetText(DatabaseGround._groundMapKey));
    }

    [Fact]
    public void ThePlayersGameHasNoEditor()
    {
        using var game = MapPlayer.Start(1, launch: new LaunchOptions { Content = _content.NewStore() });
        Assert.Null(MapEditorPanels.Instance);
        Assert.Null(game.Scene.Lookup<WorldTileManager>());
        Assert.Null(game.Scene.Lookup<IAreaComposer>());
    }

    // Opens the painter's drawer, chooses the value of outside the world, and paints with it a cell of sea in view; then saves.
    private static Point2INT PaintSeaOpen(GameDriver editor)
    {
        var painter = editor.Scene.Lookup<WorldTileManager>()!;
        editor.Tap("TilesButton", "Value0");
        var sea = Enumerable.Range(0, 40).Select(step => painter.CellUnder(new Vector2(-700 + (step * 10), -200)))
            .First(cell => painter.ValueAt(cell.x, cell.y) == 10);
        editor.ClickAt(ScreenPointOf(editor, IsoWorldManager.Instance!.IsoToCart(sea)));
        Assert.Equal(0, painter.ValueAt(sea.x, sea.y));
        editor.Tap("SaveButton");
        return sea;
    }

    // Takes the tea-house's area away with "Clear" and lays one of its type a cell along. The old tea-house still stands: the designer
    // lifts it and sells it, and puts a new one down in the new area as the picker lifts it; its walkway goes back through the
    // buildings' store under its own ids. The new area holds them; returns the new tea-house's id.
    private static int MoveTeaHouse(GameDriver editor)
    {
        var iso = IsoWorldManager.Instance!;
        CameraMoveHandler.Instance!.Move(iso.IsoToCart(new Point2INT(77, 15)));
        editor.Tap("SegmentsButton", "Type0");
        editor.ClickAt(ScreenPointOf(editor, iso.IsoToCart(new Vector2(79.5f, 14.5f))));
        editor.Tap("Type15");
        editor.ClickAt(ScreenPointOf(editor, iso.IsoToCart(new Vector2(Moved.x + 0.5f, Moved.y + 0.5f))));
        editor.Tap("SegmentsButton");

        var layer = ForeGroundLayer.Instance!;
        var old = layer.GetBuilding(245)!;
        layer.BuildingWantToStand(old, old.Position);
        Assert.True(PlacementPanel.Instance!.SellButton.IsActive);
        layer.OnSellUnitClicked();
        layer.CreateBuilding(245);
        layer.standedBuilding!.MoveComponent!.Move(Moved + new Point2INT(1, 1));
        layer.OnTickClick();
        Assert.Null(layer.standedBuilding);

        var buildings = ForegroundDatabase.Instance!;
        foreach (var y in Enumerable.Range(15, 4))
            buildings.AddNewBuilding(new UnitAbstractData(976, 1486 + y, new Point2INT(74, y)) { BuildingType = BuildingType.Road });
        return layer.GetBuilding(245)!.Id;
    }

    // Switches to area editing, types the first area type's number and draws it, puts a walkway piece on a free cell of the local
    // grid, and switches back; returns the cell.
    private static Point2INT ComposeAreaTypeOne(GameDriver editor)
    {
        var composer = editor.Scene.Lookup<AreaComposer>()!;
        var picker = editor.Scene.Lookup<Template>()!.unlockUnit;
        Assert.True(picker.IsActiveInTree);
        editor.Tap("AreasButton", "Switcher");

        // The building picker works on the town's map, which area editing leaves; it comes back with world editing.
        Assert.False(picker.IsActiveInTree);
        editor.Click(composer.Panel.InputField);
        editor.Type("1");
        editor.Tap("Draw", "UnitsButton");
        editor.Tap("walk_976");
        var free = Enumerable.Range(0, AreaTypeEditor.DefaultMaxTiles).Select(x => new Point2INT(x, 0))
            .First(cell => composer.Units.BuildingAt(cell).Id == 0 && composer.Segments.SegmentAt(cell) == 0);
        var middle = IsoWorldManager.Instance!.IsoToCart(new Vector2(
            AreaComposer.DefaultOrigin.x + free.x + 0.5f, AreaComposer.DefaultOrigin.y + free.y + 0.5f));
        CameraMoveHandler.Instance!.Move(middle);
        editor.Run(1);
        editor.ClickAt(ScreenPointOf(editor, middle));
        editor.Tap("Switcher");
        Assert.True(picker.IsActiveInTree);
        return free;
    }

    private const string AreaTypesFile = "MetaGame/DesignData/area-types.csv";

    private static Vector2 ScreenPointOf(GameDriver game, Vector2 world) => game.Scene.Camera.WorldToScreen(world);

    private static string[] Lines(string text) => text.Split('\n');
}
