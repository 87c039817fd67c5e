/*
 * Exercises the area composer from its saved table up to clicks on the screen. Most tests use the
 * nested Composer, which wires an AreaTypeEditor, a segment tool and a building tool to a content
 * folder of its own and stands in for the panel with recorded Buttons. A test selects an area
 * type, presses a tool's button, clicks cells, and then compares the grid, the AreaTypeDatabase
 * and the table's text, since an accepted edit is saved at once. One test starts the real map
 * scene instead, and the last runs the content check.
 */
using Pebblemoor.MapUI.MapScene;
using Pebblemoor.MapUI.Town.Editor;
using Pebblemoor.MapUI.Town.Editor.Areas;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Editing.Areas;

namespace Pebblemoor.Tests;

/// <summary>The area composer: its table of area types, the building and segment tools on the local grid, and the number field.
/// </summary>
public sealed class AreaComposerTests
{
    private const string Header = "Area Type,RequiredXpLevel,Area Data";
    private const string Table = "MetaGame/DesignData/area-types.csv";

    // Area type 1 holds a kiosk at (0, 0).
    private static readonly string Kiosk = $"1,1,{AreaTypeDatabase.Rows([WithKiosk()])[0].Text("Area Data")}";

    /// <summary>
    /// Each entry is a table, the area types that survive it, and the start of the problem
    /// reported. A row that cannot be read ends the reading, so in the first table row 3 is lost as
    /// well; a repeated type only loses its own row, so in the last table type 3 is kept.
    /// </summary>
    public static TheoryData<string, int[], string> TablesThatDoNotReadWhole => new()
    {
        { $"{Header}\n{Kiosk}\n2b,1,\n3,1,\n", [1], "row 2: \"Area Type\" holds \"2b\"" },
        { $"{Header}\n{Kiosk}\n2,high,\n", [1], "row 2: \"RequiredXpLevel\" holds \"high\"" },
        { $"{Header}\n{Kiosk}\n4,1,@@@\n", [1], "row 2: \"Area Data\" does not unpack" },
        { $"{Header}\n{Kiosk}\n2,1,{Packed("""{"Area Data":{"0":[]}}""")}\n", [1], "row 2: \"Area Data\" holds 1 members" },
        { $"{Header}\n{Kiosk}\n1,2,\n3,1,\n", [1, 3], "row 2: the area type 1 is given again" },
    };

    [Fact]
    public void AnAreaTypeIsSavedAsItsPackedJsonInNumberOrderAndReadsBackTurnedAsItWas()
    {
        string saved;
        using (var first = new Composer())
        {
            first.Db.AddArea(9);
            first.Db.AddArea(3);
            var empty = CSVHelper.ParseText(first.TableText());
            // Type 9 was added first, yet 3 is written first: rows are sorted by number.
            Assert.Equal([3, 9], empty.Select(row => row.Int("Area Type")));
            Assert.Equal(["Area Type", "RequiredXpLevel", "Area Data"], empty[0].Columns);
            Assert.Equal("""{"Area Data":{"0":[],"1":[],"Area Type":3}}""", Unpacked(empty[0]));

            first.Select(3);
            first.Segments.ChangeSelectedSegmentType(1);
            first.Segments.ClickAt(new(4, 0));
            first.Press(first.UnitButtons, "kiosk_300");
            // The first click places the kiosk and the second, on the same cell, turns it to 180
            // degrees.
            first.Units.ClickAt(new(0, 0));
            first.Units.ClickAt(new(0, 0));
            saved = first.TableText();
        }

        var row = CSVHelper.ParseText(saved)[0];
        // Single quotes stand in for double ones until Replace swaps them. The member names must
        // match letter for letter, odd spellings included, because they are the keys of the saved
        // data.
        Assert.Equal(
            ("{'Area Data':{'0':[{'Segment Type':1,'Segment Pos X':4,'Segment Pos Y':0,'Segment Id':1}]," +
            "'1':[{'Building Type':300,'Building Pos X':0,'Buildning Pos Y':0,'Building Rotaion':180," +
            "'Building BuildType':2,'Building Id':1}],'Area Type':3}}").Replace('\'', '"'),
            Unpacked(row));

        // A second composer starts from the saved text alone, so whatever it shows must have come
        // through the table.
        using var second = new Composer(saved);
        Assert.Equal(2, second.Db.GetAreaTypeCount());
        Assert.Empty(second.Db.GetAreaType(9)!.Buildings);
        second.Select(3);
        second.Editor.DrawArea();
        Assert.Equal(180, second.Db.GetBuilding(3, 1)!.RotationDegree);
        // The kiosk is 2 × 3 upright, so turned it covers 3 × 2 cells from the same origin.
        Assert.Equal(Cells((0, 0), 3, 2), second.CellsOf(1));
        // The segment of type 1 is 3 × 3 from (4, 0), which makes (6, 2) its far corner.
        Assert.Equal(1, second.Segments.SegmentAt(new(6, 2)));

        // The ids of a drawn area go on from the highest.
        second.Press(second.UnitButtons, "kiosk_300");
        second.Units.ClickAt(new(0, 5));
        Assert.Equal([1, 2], second.Db.GetAreaType(3)!.Buildings.Select(building => building.Id));
    }

    [Theory]
    [MemberData(nameof(TablesThatDoNotReadWhole))]
    public void ATableThatDoesNotReadWholeKeepsTheRowsBeforeTheBadOneAndIsNeverWrittenOver(string table, int[] kept, string problem)
    {
        using var composer = new Composer(table);

        // What was read before the trouble stays usable for viewing, while LoadProblem blocks
        // every save below.
        Assert.Equal(kept, composer.Db.GetAllAreaTypes().Select(area => area.Type));
        Assert.StartsWith(problem, composer.Db.LoadProblem);
        Assert.Contains(composer.Log.Errors, error => error.Contains(problem, StringComparison.Ordinal));

        // Adding an area type, a building beside the kiosk, turning the kiosk and clearing it: each is refused, and the grid stays.
        composer.Db.AddArea(5);
        composer.Select(1);
        composer.Press(composer.UnitButtons, "kiosk_300");
        composer.Units.ClickAt(new(4, 4));
        composer.Units.ClickAt(new(0, 0));
        composer.Press(composer.UnitButtons, "Clear");
        composer.Units.ClickAt(new(1, 1));

        // The text must be the same to the letter, bad row included, or the designer would lose
        // what could not be read.
        Assert.Equal(table, composer.TableText());
        Assert.Equal(Cells((0, 0), 2, 3), composer.CellsOf(1));
        Assert.Equal([1], composer.Units.buildings.Keys);
        Assert.Equal(0, composer.Db.GetBuilding(1, 1)!.RotationDegree);
        // One message for each of the four refused edits: the new area type, the placing, the
        // turning and the clearing.
        Assert.Equal(4, composer.Log.Errors.Count(error => error.StartsWith("The area types are not saved", StringComparison.Ordinal)));
    }

    [Fact]
    public void ClicksWithOneTypePlaceABuildingThenTurnItWithItsCellsWhileARoadNeverTurns()
    {
        using var composer = new Composer($"{Header}\n1,4,\n");
        composer.Select(1);
        // The bench is in the database too, but gets no button because it is a decoration.
        Assert.Equal(["Clear", "walk_976", "kiosk_300"], composer.UnitButtons.Titles);

        // No button has been pressed yet, so the click has no type to place and does nothing.
        composer.Units.ClickAt(new(0, 0));
        Assert.Empty(composer.Units.buildings);

        var seen = new List<(int Rotation, string Cells)>();
        composer.Press(composer.UnitButtons, "kiosk_300");
        // The clicks hit different cells of the same kiosk, each one covered only as it lies at
        // that moment: (1, 2) belongs to it upright but not turned, and (2, 1) turned but not
        // upright. Placing comes first, then 180, then back to 0.
        foreach (var cell in new Point2INT[] { new(0, 0), new(1, 2), new(2, 1) })
        {
            composer.Units.ClickAt(cell);
            seen.Add((composer.Db.GetBuilding(1, 1)!.RotationDegree, string.Join(" ", composer.CellsOf(1))));
        }

        var upright = string.Join(" ", Cells((0, 0), 2, 3));
        var turned = string.Join(" ", Cells((0, 0), 3, 2));
        Assert.Equal([(0, upright), (180, turned), (0, upright)], seen);
        Assert.Single(composer.Units.buildings);

        composer.Press(composer.UnitButtons, "walk_976");
        composer.Units.ClickAt(new(5, 5));
        // The same second click that turns a kiosk leaves the road at 0 degrees and adds no other
        // road.
        composer.Units.ClickAt(new(5, 5));
        var road = Assert.Single(composer.Db.GetAreaType(1)!.Buildings, building => building.BuildingType == BuildingType.Road);
        Assert.Equal((2, 0, new Point2INT(5, 5)), (road.Id, road.RotationDegree, road.Position));
        // The level from the table is still 4 after the edits, so saving buildings does not reset
        // it.
        Assert.Equal(4, composer.Db.GetAreaType(1)!.RequiredXPLevel);
    }

    /// <summary>
    /// The grid holds kiosks at (0, 0) and (6, 0). The walkway at (1, 1) lies on the first; a kiosk
    /// at (5, 1) reaches column 6 and meets the second; one at (7, 6) would need column 8, past the
    /// last column 7. In the last case the click turns the second kiosk, which would then need
    /// columns 6 to 8.
    /// </summary>
    [Theory]
    [InlineData("walk_976", 1, 1, "Conflict with another building!")]
    [InlineData("kiosk_300", 5, 1, "Conflict with another building!")]
    [InlineData("kiosk_300", 7, 6, "does not fit on the area's grid of 8 × 8 at (7, 6)")]
    [InlineData("kiosk_300", 6, 0, "cannot turn here")]
    public void ABuildingOverAnotherOrOverTheGridsEdgeIsRefusedWithAMessage(string button, int x, int y, string message)
    {
        using var composer = new Composer($"{Header}\n1,1,\n");
        composer.Select(1);
        composer.Press(composer.UnitButtons, "kiosk_300");
        composer.Units.ClickAt(new(0, 0));
        composer.Units.ClickAt(new(6, 0));
        // This click already tries to turn the kiosk at the edge and is refused. Its message is
        // removed on the next line, so that the log holds only what the case itself causes.
        composer.Units.ClickAt(new(6, 0));
        composer.Log.Errors.RemoveAll(error => error.Contains("cannot turn here", StringComparison.Ordinal));
        var before = composer.TableText();

        composer.Press(composer.UnitButtons, button);
        composer.Units.ClickAt(new(x, y));

        // Messages containing the expected text are reduced to it and others are kept whole, so an
        // unexpected error shows up in the failure.
        Assert.Equal([message], composer.Log.Errors.Select(error => error.Contains(message, StringComparison.Ordinal) ? message : error));
        Assert.Equal(before, composer.TableText());
        var stored = composer.Db.GetAreaType(1)!.Buildings;
        Assert.Equal([(0, 0), (0, 6)], stored.Select(building => (building.RotationDegree, building.Position.x)));
        // The second kiosk still has its upright cells, so a refused turn leaves nothing behind on
        // the grid.
        Assert.Equal(Cells((6, 0), 2, 3), composer.CellsOf(2));
    }

    [Fact]
    public void ClearRemovesTheWholeBuildingFromAnyOfItsCellsAndTheSegmentLikewise()
    {
        using var composer = new Composer($"{Header}\n1,1,\n");
        composer.Select(1);
        composer.Press(composer.UnitButtons, "kiosk_300");
        composer.Units.ClickAt(new(2, 2));
        composer.Press(composer.UnitButtons, "Clear");
        // The kiosk covers (2, 2) to (3, 4), so this is the corner farthest from where it was
        // placed.
        composer.Units.ClickAt(new(3, 4));

        Assert.Empty(composer.CellsOf(1));
        Assert.Empty(composer.Units.buildings);
        Assert.Empty(composer.Db.GetAreaType(1)!.Buildings);

        composer.Press(composer.SegmentButtons, "resort");
        composer.Segments.ClickAt(new(0, 0));
        composer.Press(composer.SegmentButtons, "park");
        // The resort covers (0, 0) to (2, 2), so the 2 × 2 park first meets its corner, then at
        // (7, 7) runs over the edge, and at (3, 0) fits right beside it.
        composer.Segments.ClickAt(new(2, 2));
        composer.Segments.ClickAt(new(7, 7));
        composer.Segments.ClickAt(new(3, 0));
        Assert.Equal(2, composer.Log.Errors.Count);
        Assert.Equal("Conflict with another segment!", composer.Log.Errors[0]);
        Assert.Contains("does not fit on the area's grid", composer.Log.Errors[1]);
        composer.Log.Errors.Clear();

        composer.Press(composer.SegmentButtons, "Clear");
        composer.Segments.ClickAt(new(1, 1));
        var left = Assert.Single(composer.Db.GetAreaType(1)!.Segments);
        // The park has id 2, next after the resort: the two refused clicks used up no id.
        Assert.Equal((2, 2, new Point2INT(3, 0)), (left.Type, left.Id, left.Position));
        // Zero means that no segment is there. The cell (2, 2) is empty both because the resort is
        // gone and because the refused park left no trace; (4, 1) is the far corner of the park
        // that stayed.
        Assert.Equal([0, 0, 2], new Point2INT[] { new(0, 0), new(2, 2), new(4, 1) }.Select(composer.Segments.SegmentAt));
        Assert.Equal([2], composer.Segments.SegmentObjects.Keys);
    }

    [Fact]
    public void OnlyAWholeNumberTypedInTheFieldSelectsAnAreaType()
    {
        using var composer = new Composer();
        var selected = new List<int>();
        // A text that is not a whole number keeps the last good selection: "12a" and the empty
        // text leave 12, and "-" leaves 7. The number need not belong to a known area type, as the
        // table here has none.
        foreach (var text in new[] { "12", "12a", "", "7", "-" })
        {
            composer.Field.Text = text;
            selected.Add(composer.Editor.SelectedAreaType);
        }

        Assert.Equal([12, 12, 12, 7, 7], selected);
    }

    [Fact]
    public void AClickOnTheTownPlacesOnTheCellUnderThePointer()
    {
        using var composer = new Composer($"{Header}\n1,1,\n", withTownInput: true);
        composer.Select(1);
        composer.Press(composer.UnitButtons, "walk_976");
        var iso = composer.Stage.Stage.Scenes.Scene.Lookup<IsoWorldManager>()!;
        var camera = composer.Stage.Stage.Scenes.Scene.Camera;

        // The grid lies from the town's cell (30, 38): just inside its cell (3, 2), towards the far corner; then one with the tool off.
        camera.Position = iso.IsoToCart(new Vector2(34, 40));
        composer.ClickOnScreen(camera.WorldToScreen(iso.IsoToCart(new Vector2(33.9f, 40.9f))));
        // The second point is in cell (5, 5) of the grid, free and inside it, so only the
        // switched-off tool keeps a second road from being placed.
        composer.Units.active = false;
        composer.ClickOnScreen(camera.WorldToScreen(iso.IsoToCart(new Vector2(35.5f, 43.5f))));

        var road = Assert.Single(composer.Db.GetAreaType(1)!.Buildings);
        Assert.Equal(new Point2INT(3, 2), road.Position);
    }

    [Fact]
    public void TheComposerBindsInTheMapSceneOnTheTablesOfTheRepositoryAndWritesNothingAsItStarts()
    {
        // Read before the scene starts and compared at the end, to show that starting, selecting
        // and drawing leave the repository's table alone.
        var table = ContentStore.Default.ReadText(Table);
        using var game = new TownDriver(AreaComposerInstaller.InstallBindings, editMode: true);
        var composer = Assert.IsType<AreaComposer>(game.Scene.Lookup<IAreaComposer>());
        composer.AreaParent.IsActive = true;
        composer.Init();
        game.Step(2);

        // The camera goes to the local grid's middle, so that the grid shows beside the open list of a tool.
        game.Run(1);
        // The grid here is 16 × 16, so (8, 8) is its middle. The camera gets a second to travel,
        // and half a unit of tolerance.
        Assert.Equal(composer.Editor.WorldOf(new Point2INT(8, 8)), game.Scene.Camera.Position, new Near(0.5f));

        Assert.Null(game.Scene.Lookup<AreaTypeDatabase>()!.LoadProblem);
        Assert.True(game.Scene.Lookup<AreaTypeDatabase>()!.GetAreaTypeCount() >= 1);
        Assert.True(composer.Panel.UIPanel.IsActiveInTree);
        Assert.Equal(16 * 16, composer.Editor.TilesParent.Children.Count);
        // The 1 is the Clear button, which comes first in the list.
        Assert.Equal(1 + 15, composer.Panel.SegmentButtons.Content.ItemNum);
        Assert.Equal(1 + 15 + 2, composer.Panel.UnitButtons.Content.ItemNum);

        // Shown by the mode switch, a list stays out of sight until its button opens it.
        composer.SegmentDrawer.IsActive = true;
        game.Step();
        var clear = composer.Panel.SegmentButtons.Content.Children.OfType<Button>().First();
        // The list is active but still closed, so being active is not enough to take clicks; only
        // Open brings the button within reach.
        Assert.False(game.CanClick(clear));
        composer.SegmentDrawer.Open();
        game.Run(1);
        Assert.True(game.CanClick(clear));

        // The designer types the first area type's number and draws it: its resort, its three walkway pieces and its segment.
        // The field takes the keyboard only once clicked: keys before that, the space bar that holds the camera among them, are not
        // typed into it.
        game.Type(" 1");
        Assert.Equal("", composer.Panel.InputField.Text);
        game.Click(composer.Panel.InputField);
        game.Type("1");
        game.Click(composer.Panel.DrawButton);
        Assert.Equal(1, composer.Editor.SelectedAreaType);
        // A node's name is the building's name, type and id, and the ids follow the order in the
        // area's data.
        Assert.Equal(["resort_232_1", "walk_976_2", "walk_976_3", "walk_976_4"], composer.Units.buildings.Values.Select(node => node.Name));
        Assert.Equal([1], composer.Segments.SegmentObjects.Keys);
        Assert.Equal(table, ContentStore.Default.ReadText(Table));
    }

    [Fact]
    public void TheCheckReadsTheAreaTypesWholeAndKnowsTheirTypes()
    {
        var report = new CheckReport();
        new AreaTypeCheck().Run(ContentStore.Default, report);
        Assert.Empty(report.Errors);

        // The town here has one kind of area, type 1, so the segment of type 4 below has no kind
        // to match.
        var segments = new SegmentsDesign([new AreaTypeDesign(1, 1, "resort", ["1"])], []);
        var buildings = new PropertiesContainer
        {
            Units = [new UnitProperties(300) { BuildingType = BuildingType.Unit }],
            Items = [new ItemProperties(101) { BuildingType = BuildingType.Item }],
        };
        var area = new AreaType(2);
        area.AddSegmet(new Segment(4, 1, -1, new(0, 0), []));
        area.AddBuilding(new UnitAbstractData(300, 1, new(0, 0)) { BuildingType = BuildingType.Unit });
        area.AddBuilding(new UnitAbstractData(101, 2, new(3, 3)) { BuildingType = BuildingType.Item });
        var rows = AreaTypeDatabase.Rows([area]);
        // The second row repeats type 2, so the first problem is about the table itself, and the
        // repeated row is not counted. The contents of the row that was kept are checked all the
        // same.
        var table = $"{Header}\n2,1,{rows[0].Text("Area Data")}\n2,1,\n";

        Assert.Equal(
            [
                "it does not read whole, and the composer will not save it: row 2: the area type 2 is given again",
                "area type 2: segment 1 is of type 4, which the town has no kind of",
                "area type 2: building 2 of type 101 is not a Item of the town's buildings",
            ],
            AreaTypeCheck.FindProblems(table, segments, buildings, out var count));
        Assert.Equal(1, count);
    }

    private static AreaType WithKiosk()
    {
        var area = new AreaType(1, 1);
        area.AddBuilding(new UnitAbstractData(300, 1, new(0, 0)) { BuildingType = BuildingType.Unit });
        return area;
    }

    private static string Packed(string json) => CompressionUtility.Instance.Compress(json);

    private static string Unpacked(CsvRow row) => CompressionUtility.Instance.Decompress(row.Text("Area Data"));

    /// <summary>
    /// Lists the cells column by column, x outside and y inside, which is the order CellsOf uses;
    /// the comparisons are by sequence, so the two must agree. Cells((0, 0), 3, 2) starts (0, 0),
    /// (0, 1), (1, 0).
    /// </summary>
    private static Point2INT[] Cells((int X, int Y) origin, int w, int h) =>
        [.. Enumerable.Range(0, w).SelectMany(i => Enumerable.Range(0, h).Select(j => new Point2INT(origin.X + i, origin.Y + j)))];

    /// <summary>The buttons that a tool asks its panel for.</summary>
    private sealed class Buttons : IToolButtons
    {
        private readonly List<(string Title, Action Pressed)> _buttons = [];

        public List<string> Titles => [.. _buttons.Select(button => button.Title)];

        public void Clear() => _buttons.Clear();

        public void Add(string title, Action pressed) => _buttons.Add((title, pressed));

        /// <summary>
        /// Single makes a missing title, or one that was added twice, fail the test instead of
        /// pressing nothing or the wrong button.
        /// </summary>
        public void Press(string title) => _buttons.Single(button => button.Title == title).Pressed();
    }

    /// <summary>An area-type editor and its tools on a local grid of 8 × 8, over a content folder of its own: a kiosk of 2 × 3 cells, a
    /// walkway piece, a bench (a decoration, which the tools do not offer), and the areas' two kinds, "resort" of 3 × 3 and "park" of
    /// 2 × 2.</summary>
    private sealed class Composer : IDisposable
    {
        /// <summary>
        /// The order matters: the table is written before AreaTypeDatabase is made, so that it is
        /// there to be read, and the databases are added before the tools and the editor that work
        /// on them. Without a table no file is written, and the database starts empty.
        /// </summary>
        public Composer(string? table = null, bool withTownInput = false)
        {
            if (table is not null)
                Stage.Write(Table, table);
            // The content folder is a separate one, so the pictures of the cells have to be copied
            // in from the game's own.
            foreach (var picture in new[] { AreaCellArt.Empty, AreaCellArt.Segment })
                Stage.Write($"art/{picture}.svg", ContentStore.Default.ReadText($"art/{picture}.svg"));
            Stage.Add(new IsoWorldManager());
            Stage.Add(new PropertiseDatabase(new PropertiesContainer
            {
                Units = [new UnitProperties(300) { Name = "kiosk", BuildingType = BuildingType.Unit, Width = 2, Height = 3 }],
                Items =
                [
                    new ItemProperties(976) { Name = "walk", BuildingType = BuildingType.Road, Width = 1, Height = 1 },
                    new ItemProperties(101) { Name = "bench", BuildingType = BuildingType.Item, Width = 1, Height = 1 },
                ],
            }));
            Stage.Add(new SegmentDatabaseProperties(TownFixtures.Areas()));
            Db = Stage.Add(new AreaTypeDatabase());
            // Without town input the tools get null and tests call ClickAt with a cell. With it,
            // clicks on the screen go through the camera, as a player's would.
            var input = withTownInput ? TownCamera.Build(Stage.Stage.Scenes.Scene, null) : null;
            var root = Stage.Stage.Scenes.Scene.Add(new Node("Composer"));
            Segments = root.Add(new Node("Segments")).Attach(new AreaSegmentDrawer(SegmentButtons, input));
            Units = root.Add(new Node("Buildings")).Attach(new AreaUnitDrawer(UnitButtons, input));
            Field = new TextField(new TextStyle(30, Color.Black));
            var panel = root.Add(new Node("Panel"));
            panel.Add(Field);
            var settings = new AreaEditorPanel(panel, Field, panel.Add(new Button("Draw")), root.Add(new Node("Tiles")), MaxTiles: 8)
            {
                // The grid's cell (0, 0) lies on this cell of the town, so a click at town cell
                // (33, 40) means local cell (3, 2).
                Origin = withTownInput ? new(30, 38) : default,
            };
            Editor = root.Attach(new AreaTypeEditor(Db, Segments, Units, settings));
            // One tick of no length runs once everything is attached, and only then are both tools
            // switched on.
            Stage.Stage.Tick(0);
            Segments.active = Units.active = true;
        }

        public TownFixtures.ContentStage Stage { get; } = new();

        public RecordingLog Log => Stage.Log;

        public AreaTypeDatabase Db { get; }

        public AreaTypeEditor Editor { get; }

        public AreaSegmentDrawer Segments { get; }

        public AreaUnitDrawer Units { get; }

        public TextField Field { get; }

        public Buttons SegmentButtons { get; } = new();

        public Buttons UnitButtons { get; } = new();

        public string TableText() => Stage.Content.ReadText(Table);

        /// <summary>
        /// Goes the designer's way: the number is typed in the field, which selects the area type,
        /// and then the area is drawn. Drawing first would show the area selected before.
        /// </summary>
        public void Select(int type)
        {
            Field.Text = type.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Editor.DrawArea();
        }

        public void Press(Buttons buttons, string title) => buttons.Press(title);

        /// <summary>The cells of the local grid that hold the building of that id.</summary>
        public Point2INT[] CellsOf(int id) =>
            [.. Enumerable.Range(0, 8).SelectMany(x => Enumerable.Range(0, 8).Select(y => new Point2INT(x, y)))
                .Where(cell => Units.BuildingAt(cell).Id == id)];

        /// <summary>
        /// Press and release each get a tick of their own, so that the game sees the button go down
        /// in one frame and up in the next.
        /// </summary>
        public void ClickOnScreen(Vector2 point)
        {
            Stage.Stage.Input.MovePointer(point);
            Stage.Stage.Input.PressPointer();
            Stage.Stage.Tick(1 / 60f);
            Stage.Stage.Input.ReleasePointer();
            Stage.Stage.Tick(1 / 60f);
        }

        public void Dispose() => Stage.Dispose();
    }
}
