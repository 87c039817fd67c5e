/*
 * Plays a designer at work in an edit-mode game, with taps, clicks, drags and keys, and checks the
 * painter, the segment placer and the switching between tools. Editor starts the game on a content
 * folder that belongs to the test, so saving touches no shared design data. Screen and Stroke
 * translate between cells and pointer positions through the camera as it stands, so they have to
 * be called again after the camera moves. The last test binds RecordingComposer as the area
 * composer, to see which calls and flags the switch and the drawers send it.
 */
using Pebblemoor.MapUI.Town.Drawers;
using Pebblemoor.MapUI.Town.Editor;
using Pebblemoor.Town.World.Editing.MapEditor;

namespace Pebblemoor.Tests;

/// <summary>The map editor's tools under a designer's pointer and keys: the painter's cells, strokes and file, the segment placer's
/// refusals, and which tool each drawer hands the clicks to, in world editing and in area editing.</summary>
public sealed class MapEditorToolsTests : IDisposable
{
    private readonly EditableContent _content = new();

    /// <summary>
    /// The games are local to the tests and disposed as these end, so the folder is deleted only
    /// after its game has gone.
    /// </summary>
    public void Dispose() => _content.Dispose();

    [Fact]
    public void ThePainterPaintsTheNearestCellAndADragOnlyWhileTheSpaceBarIsHeldThenWritesTheFileBack()
    {
        using var editor = Editor();
        var (painter, placer) = (editor.Scene.Lookup<WorldTileManager>()!, editor.Scene.Lookup<EditorSegmentManager>()!);
        var before = _content.Text(AccessMapContainer.File);
        // Saving with nothing painted must give back the very same text, or each save would bury a
        // designer's edit among unrelated changes.
        painter.SaveToXml();
        Assert.Equal(before, _content.Text(AccessMapContainer.File));

        editor.Tap("TilesButton", "Value25");
        var corner = painter.CellUnder(new Vector2(-500, -100));
        var under = painter.ValueAt(corner.x, corner.y);
        // The painter rounds to the nearest cell corner: 0.4 goes down and 0.6 up, so the click
        // paints (x, y + 1) and leaves (x, y) alone. The placer takes the cell that contains the
        // point, which is (x, y) itself.
        var point = Screen(editor, new Vector2(corner.x + 0.4f, corner.y + 0.6f));
        editor.ClickAt(point);
        Assert.Equal((25, under), (painter.ValueAt(corner.x, corner.y + 1), painter.ValueAt(corner.x, corner.y)));
        Assert.Equal(corner, placer.CellUnder(point));
        Assert.Equal(painter.Look(25), (painter.TileAt(corner.x, corner.y + 1)!.Picture!, painter.TileAt(corner.x, corner.y + 1)!.Tint));

        var (from, to) = (new Vector2(-600, -240), new Vector2(-300, -240));
        // Worked out before the drag, because the drag pans the camera and the same pointer
        // positions would then lie over other cells.
        var stroke = Stroke(painter, from, to);
        var untouched = stroke.Select(cell => painter.ValueAt(cell.x, cell.y)).ToList();
        var camera = editor.Scene.Camera.Position;
        // Without the space bar a drag belongs to the camera: the cells keep their values and the
        // view moves.
        editor.Drag(from, to, frames: StrokeFrames);
        Assert.Equal(untouched, stroke.Select(cell => painter.ValueAt(cell.x, cell.y)));
        Assert.NotEqual(camera, editor.Scene.Camera.Position);

        // The pan's glide comes to rest first.
        editor.Run(1.5f);
        camera = editor.Scene.Camera.Position;
        // The pan has put other cells under the same pointer path, so the stroke is worked out
        // anew.
        stroke = Stroke(painter, from, to);
        editor.Press(Key.Space);
        editor.Drag(from, to, frames: StrokeFrames);
        Assert.All(stroke, cell => Assert.Equal(25, painter.ValueAt(cell.x, cell.y)));
        Assert.Equal(camera, editor.Scene.Camera.Position);
        // Holding the key also holds the camera still; the step after its release lets the
        // camera's handler become active again.
        editor.Stage.Input.ReleaseKey(Key.Space);
        editor.Step();
        Assert.True(CameraMoveHandler.Instance!.active);

        editor.Tap("SaveButton");
        var rows = AccessMapContainer.Parse(_content.Text(AccessMapContainer.File));
        Assert.Equal(25, rows[corner.x].RowEntries[corner.y + 1]);
        // Each value is written as one letter counted from 'a', so 25 is 'z'. Column x of the map
        // is line x + 2 of the file, after two heading lines, and y counts on from the end of the
        // row's opening tag.
        Assert.Equal('z', _content.Text(AccessMapContainer.File).Split('\n')[corner.x + 2]["  <Row>".Length + corner.y + 1]);
        Assert.Equal(AccessMapFile.Write(ValuesOf(painter)), _content.Text(AccessMapContainer.File));
    }

    [Fact]
    public void TheSegmentPlacerRefusesAnAreaOffTheMapOnTheJettyOrOverAnotherAndClearTakesOneAwayWithTheTownsLockedArea()
    {
        using var editor = Editor();
        var placer = editor.Scene.Lookup<EditorSegmentManager>()!;
        var catalogue = SegmentDatabaseProperties.Instance!;
        // Counted before anything is placed, so that the refusals and the clearing below can be
        // measured against it.
        var areas = catalogue.GetAllSegmentsId().Count;
        var iso = IsoWorldManager.Instance!;
        editor.Tap("SegmentsButton");
        Assert.Equal(["Clear", .. catalogue.GetAllSegmentTypes().Select(type => Texts.Get("town-areas." + type.name))],
            MapEditorPanels.Instance!.TypeButtons.Select(button => editor.TextsOf(button.Button).Single()));
        editor.Tap("Type2");
        // A click reaches only what is in view, so the camera goes to the coast first. Screen is
        // called after this move, since it reads the camera's present position.
        CameraMoveHandler.Instance!.Move(iso.IsoToCart(new Point2INT(24, 45)));
        editor.Step();

        // The jetty, pier ground, is no place for an area; the sea beside it is, and a second one there meets the first.
        editor.ClickAt(Screen(editor, new Vector2(25.5f, 41.5f)));
        editor.ExpectError("Can't add segment here! (background tiles)");
        var sea = new Point2INT(21, 42);
        // Half a cell in from the corner is the middle of the cell, so the placer's rounding down
        // gives exactly this cell as the area's origin.
        editor.ClickAt(Screen(editor, new Vector2(sea.x + 0.5f, sea.y + 0.5f)));
        var placed = placer.IdAt(sea.x, sea.y);
        Assert.Equal((2, sea), (catalogue.GetSegmentDetails(placed).Type, catalogue.GetSegmentDetails(placed).Position));

        // The town's own areas follow: the new one blocks its cells, so that a building put down there joins it.
        var layer = SegmentLayer.Instance!;
        Assert.Equal(placed, layer.GetSegmentId(sea.x + 1, sea.y + 1));
        var shown = layer.LockedSegments[placed].Node;
        // One cell along from the new area's origin is still inside it, so a second area starting
        // there would overlap.
        editor.ClickAt(Screen(editor, new Vector2(sea.x + 1.5f, sea.y + 0.5f)));
        editor.ExpectError("Conflict with another segment!");

        var side = WorldSpecifications.Instance.gridWidth;
        // Three cells from the edge leave too little room for an area of type 2. The call goes
        // straight to the placer, without a pointer, and reports its refusal both by its result
        // and by the message.
        Assert.False(placer.AddSegment(side - 3, 50, 2, -1));
        editor.ExpectError("runs off the map");
        // One more than at the start: the three refused areas have left nothing in the catalogue.
        Assert.Equal(areas + 1, catalogue.GetAllSegmentsId().Count);

        editor.Tap("Type0");
        // Clear works from any cell an area covers, not just its origin: this click falls five
        // cells along from it.
        editor.ClickAt(Screen(editor, new Vector2(sea.x + 5.5f, sea.y + 0.5f)));
        // The placer answers 0 for a cell without an area, while the catalogue answers with an Id
        // of -1 for an area it doesn't know.
        Assert.Equal(
            (0, -1, areas), (placer.IdAt(sea.x, sea.y), catalogue.GetSegmentDetails(placed).Id, catalogue.GetAllSegmentsId().Count));
        Assert.False(placer.SegmentObjects.ContainsKey(placed));

        // An area of the design taken away leaves no locked area behind, with its plate and card, and no block of cells.
        var designed = catalogue.GetAllSegmentsId().Min();
        // Origin and node are read before the removal, as neither the catalogue nor the layer can
        // be asked for them afterwards.
        var (origin, plate) = (catalogue.GetSegmentDetails(designed).Position, layer.LockedSegments[designed].Node);
        Assert.Equal(designed, layer.GetSegmentId(origin.x + 1, origin.y + 1));
        Assert.True(placer.RemoveSegment(designed));
        editor.Step();
        Assert.False(layer.LockedSegments.ContainsKey(designed) || layer.LockedSegments.ContainsKey(placed));
        Assert.True(plate.IsDestroyed && shown.IsDestroyed);
        // The town's layer marks a free cell with -1, unlike the placer's 0.
        Assert.Equal((-1, -1), (layer.GetSegmentId(origin.x + 1, origin.y + 1), layer.GetSegmentId(sea.x + 1, sea.y + 1)));
    }

    [Fact]
    public void EachDrawerHandsTheClicksToItsToolPuttingTheOthersAwayAndTheSwitchTradesThePainterForTheComposersTools()
    {
        using var editor = Editor(bindings => bindings.Single<RecordingComposer>());
        var (painter, placer) = (editor.Scene.Lookup<WorldTileManager>()!, editor.Scene.Lookup<EditorSegmentManager>()!);
        var panels = MapEditorPanels.Instance!;
        var composer = editor.Scene.Lookup<RecordingComposer>()!;
        var manager = WorldMapGeneratorManagerWithArea.Instance!;
        // The game starts in world editing, with the composer's tools at rest.
        Assert.False(composer.UnitsActive || composer.AreaParent.IsActive || manager.AreaEditing);

        editor.Tap("SegmentsButton");
        Assert.Equal((false, true, true), (painter.active, placer.active, panels.SegmentDrawer.IsOpen));
        editor.Tap("TilesButton");
        Assert.Equal((true, false, false, true), (painter.active, placer.active, panels.SegmentDrawer.IsOpen, panels.TileDrawer.IsOpen));
        // A second tap shuts the drawer but leaves the painter active, so a designer can paint
        // with the whole map in view.
        editor.Tap("TilesButton");
        Assert.Equal((true, false), (painter.active, panels.TileDrawer.IsOpen));

        // Outside area editing these two calls must not open the composer's drawers.
        manager.OpenUnitDrawing();
        manager.OpenSegmentDrawing();
        Assert.False(composer.UnitDrawer.IsOpen || composer.SegmentDrawer.IsOpen);

        // World editing's three drawers share the bottom edge: one open puts the others away, and the area drawer both tools.
        editor.Tap("SegmentsButton", "AreasButton");
        Assert.Equal((false, false, false, true), (painter.active, placer.active, panels.SegmentDrawer.IsOpen, panels.AreaDrawer.IsOpen));
        editor.Tap("TilesButton");
        Assert.Equal((true, false, true, false), (painter.active, placer.active, panels.TileDrawer.IsOpen, panels.AreaDrawer.IsOpen));
        editor.Tap("AreasButton", "SegmentsButton");
        Assert.Equal((true, false), (panels.SegmentDrawer.IsOpen, panels.AreaDrawer.IsOpen));

        // The switch sits in the area drawer, so that drawer has to be opened before it can be
        // tapped.
        editor.Tap("AreasButton", "Switcher");
        Assert.True(manager.AreaEditing);
        Assert.Equal(["Init"], composer.Calls);
        Assert.Equal(WorldMapGeneratorManagerWithArea.ToWorldEdit, panels.Switcher.Label.Text);
        Assert.False(painter.active || painter.Node.IsActiveInTree || panels.TileDrawer.IsActive);
        Assert.True(composer.AreaParent.IsActive);
        // The tiles button gives way to the units button. The segments button stays, but from here
        // on it works the composer's drawer instead of the placer's.
        Assert.Equal((false, true), (panels.TilesButton.IsActive, panels.UnitsButton.IsActive));

        editor.Tap("UnitsButton");
        Assert.Equal((true, true, false, false), (composer.UnitDrawer.IsOpen, composer.UnitsActive, composer.SegmentDrawer.IsOpen,
            composer.SegmentsActive));
        editor.Tap("SegmentsButton");
        Assert.Equal((false, false, true, true), (composer.UnitDrawer.IsOpen, composer.UnitsActive, composer.SegmentDrawer.IsOpen,
            composer.SegmentsActive));
        // Called while its drawer is open, this closes it and turns its tool off, where the tile
        // drawer above left its painter on.
        manager.OpenSegmentDrawing();
        Assert.Equal((false, false), (composer.SegmentDrawer.IsOpen, composer.SegmentsActive));

        editor.Tap("Switcher");
        Assert.Equal(["Init", "Disable"], composer.Calls);
        Assert.Equal(WorldMapGeneratorManagerWithArea.ToAreaEdit, panels.Switcher.Label.Text);
        Assert.True(painter.active && painter.Node.IsActiveInTree && panels.TilesButton.IsActive);
        // The composer's Disable only records the call here, so the hidden parent is the work of
        // the switch itself.
        Assert.False(composer.AreaParent.IsActive || composer.SegmentsActive || composer.UnitsActive);

        // The area drawer, open when the switch was pressed, comes back closed and out of sight, and opens again from its button.
        editor.Run(1);
        Assert.False(panels.AreaDrawer.IsOpen || editor.CanClick(panels.Switcher));
        editor.Tap("AreasButton");
        Assert.True(panels.AreaDrawer.IsOpen && editor.CanClick(panels.Switcher));
    }

    /// <summary>
    /// Drag and Stroke must use the same number, or the cells checked would not be the ones the
    /// pointer passes. From -600 to -300 in 8 steps is 37.5 a step, so the first cell is taken at
    /// -562.5 and the last at the end point.
    /// </summary>
    private const int StrokeFrames = 8;

    // The cells under the pointer at each step of a drag after its first.
    private static List<Point2INT> Stroke(WorldTileManager painter, Vector2 from, Vector2 to) =>
        [.. Enumerable.Range(1, StrokeFrames).Select(step => painter.CellUnder(Vector2.Lerp(from, to, (float)step / StrokeFrames)))];

    /// <summary>
    /// Each game gets a new store, so it reads the folder as it stands and not what an earlier one
    /// loaded. The scene argument adds bindings to the map scene; without it the game keeps its
    /// own.
    /// </summary>
    private GameDriver Editor(Action<Bindings>? scene = null) => MapPlayer.Start(
        1, launch: new LaunchOptions { EditMode = true, IsDeveloper = true, Content = _content.NewStore(), MapScene = scene });

    /// <summary>
    /// Cells may be fractional: (x + 0.5, y + 0.5) is the middle of cell (x, y). The result holds
    /// only until the camera moves.
    /// </summary>
    private static Vector2 Screen(GameDriver game, Vector2 cell) =>
        game.Scene.Camera.WorldToScreen(IsoWorldManager.Instance!.IsoToCart(cell));

    private static int[,] ValuesOf(WorldTileManager painter)
    {
        var values = new int[painter.Width, painter.Height];
        for (var x = 0; x < painter.Width; x++)
        {
            for (var y = 0; y < painter.Height; y++)
                values[x, y] = painter.ValueAt(x, y);
        }

        return values;
    }

    /// <summary>Stands in for the area composer: its two drawers and the parent that the switch shows, and the calls it gets.</summary>
    private sealed class RecordingComposer : Canvas, IAreaComposer
    {
        public RecordingComposer()
        {
            // The parent and the drawers are separate children, so a test can tell whether the
            // switch shows the one without opening the others.
            AreaParent = Add(new Node("AreaParent"));
            SegmentDrawer = Add(new UiDrawer(MainDirection.DOWN, "AreaSegments") { Size = new(400, 200) });
            UnitDrawer = Add(new UiDrawer(MainDirection.DOWN, "AreaUnits") { Size = new(400, 200) });
        }

        public List<string> Calls { get; } = [];

        public Node AreaParent { get; }

        public UiDrawer SegmentDrawer { get; }

        public UiDrawer UnitDrawer { get; }

        /// <summary>
        /// Nothing in this class sets the two flags, so what a test reads in them was put there by
        /// the editor.
        /// </summary>
        public bool SegmentsActive { get; set; }

        public bool UnitsActive { get; set; }

        public void Init() => Calls.Add("Init");

        public void Disable() => Calls.Add("Disable");
    }
}
