using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Editing.Areas;

/// <summary>Picks the area type to compose by its number, lays out the local grid on which it is composed, and draws it there.</summary>
/// <remarks>The local grid is <see cref="MaxTiles"/> cells square, laid over the town's cells from <see cref="Origin"/>. The tools ask
/// it for what the selected area type holds and hand it their changes, which the store saves.</remarks>
public sealed class AreaTypeEditor(
    AreaTypeDatabase db,
    AreaSegmentDrawer segmentManager,
    AreaUnitDrawer unitManager,
    AreaEditorPanel panel) : Component
{
    public const int DefaultMaxTiles = 16;

    private readonly AreaTypeDatabase _db = db;

    /// <summary>The composer's panel.</summary>
    public Node UIPanel { get; } = panel.UIPanel;

    public TextField inputField { get; } = panel.inputField;

    public Button drawAreaButton { get; } = panel.drawAreaButton;

    /// <summary>Adds an empty area type of the number in the field; none when the panel has no such button.</summary>
    public Button? newAreaButton { get; } = panel.newAreaButton;

    public int MaxTiles { get; } = panel.MaxTiles;

    public string defaultSprite { get; } = panel.defaultSprite;

    public Node TilesParent { get; } = panel.TilesParent;

    /// <summary>The town's cell under the local grid's cell (0, 0): the grid is laid where the camera can reach it.</summary>
    public Point2INT Origin { get; } = panel.Origin;

    public AreaSegmentDrawer segmentManager { get; } = segmentManager;

    public AreaUnitDrawer unitManager { get; } = unitManager;

    /// <summary>The area type being composed; -1 until a number is typed.</summary>
    public int SelectedAreaType { get; private set; } = -1;

    /// <summary>The world point of a local cell's corner nearest the bottom of the screen.</summary>
    public Vector2 WorldOf(Point2INT cell) => IsoWorldManager.Instance?.IsoToCart(Origin + cell) ?? Vector2.Zero;

    /// <summary>The local cell under a world point, by floor, on the grid or not.</summary>
    public Point2INT CellAt(Vector2 world)
    {
        if (IsoWorldManager.Instance is not { } iso)
            return new(-1, -1);
        var cell = new Point2INT(iso.CartToIso(world), rounded: false);
        return new(cell.x - Origin.x, cell.y - Origin.y);
    }

    public void init() => UIPanel.IsActive = true;

    public void disable() => UIPanel.IsActive = false;

    /// <summary>A whole number selects that area type; any other text leaves the selection as it is.</summary>
    public void ChangeIputField(string value)
    {
        if (int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var type))
            SelectedAreaType = type;
    }

    /// <summary>Clears both tools and draws the selected area type's segments and buildings afresh.</summary>
    public void DrawArea()
    {
        segmentManager.ResetValues();
        unitManager.ResetValues();
        if (_db.GetAreaType(SelectedAreaType) is not { } area)
            return;

        foreach (var segment in area.Segments)
            segmentManager.DrawSegment(segment);
        foreach (var building in area.Buildings)
            unitManager.DrawBuilding(building);
    }

    /// <summary>Adds an empty area type of the selected number, for a designer who starts a new one; nothing before a number is typed.
    /// </summary>
    public void AddSelectedArea()
    {
        if (SelectedAreaType == -1)
            Log.Warning("Type the number of the new area type first.");
        else
            _db.AddArea(SelectedAreaType);
    }

    public bool AddSegment(Segment segment) => _db.AddSegment(SelectedAreaType, segment);

    /// <summary>The selected area type's segment of that id, from a copy; none when it has no such segment.</summary>
    public Segment? GetSegment(int id) => _db.GetAreaType(SelectedAreaType)?.Segments.Find(segment => segment.Id == id);

    public bool RemoveSegment(int id) => _db.RemoveSegment(SelectedAreaType, id);

    public bool AddBuilding(UnitAbstractData building) => _db.AddBuilding(SelectedAreaType, building);

    public UnitAbstractData? GetBuilding(int id) => _db.GetBuilding(SelectedAreaType, id);

    public bool RotateBuilding(int id) => _db.RotateBuilding(SelectedAreaType, id);

    public bool RemoveBuilding(int id) => _db.RemoveBuilding(SelectedAreaType, id);

    protected override void Start()
    {
        SelectedAreaType = -1;
        inputField.Changed += () => ChangeIputField(inputField.Text);
        drawAreaButton.Clicked += DrawArea;
        if (newAreaButton is not null)
            newAreaButton.Clicked += AddSelectedArea;

        for (var i = 0; i < MaxTiles; i++)
        {
            for (var j = 0; j < MaxTiles; j++)
            {
                var cell = TilesParent.Add(AreaCellArt.Cell(defaultSprite));
                cell.Name = $"({i}, {j})";
                cell.Position = WorldOf(new Point2INT(i, j));
            }
        }
    }
}

/// <summary>The parts of the scene that the area-type editor works with: its panel, the field and buttons on it, and the local grid.
/// </summary>
public sealed record AreaEditorPanel(
    Node UIPanel,
    TextField inputField,
    Button drawAreaButton,
    Node TilesParent,
    int MaxTiles = AreaTypeEditor.DefaultMaxTiles,
    string defaultSprite = AreaCellArt.Empty)
{
    /// <summary>Adds an empty area type of the number in the field; none when the panel has no such button.</summary>
    public Button? newAreaButton { get; init; }

    /// <summary>The town's cell under the local grid's cell (0, 0).</summary>
    public Point2INT Origin { get; init; }
}
