using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.MapUI.Town.Developer.Picker;

/// <summary>The designers' picker of edit mode: a list of every large building and a button that lifts a new one of the chosen type
/// onto the map, to be placed.</summary>
/// <remarks>Outside edit mode the panel stays hidden. The list is filled on the first frame, "None" first, then the large buildings in
/// the order of the design data, each as its name and type.</remarks>
public sealed class Template : Canvas
{
    public const string NoneEntry = "None";

    private readonly PropertiseDatabase _buildings;
    private readonly List<int> _unitTypes = [];

    public Template(PropertiseDatabase buildings, UIEventManager uiEventManager)
        : base(SortingLayer.Interface)
    {
        Name = nameof(Template);
        _buildings = buildings;
        unlockUnit = Add(new Node("UnlockUnit")
        {
            Size = new(560, 250),
            Anchor = Anchors.TopLeft,
            Position = new(640, -280),
            BlocksPointer = true,
        });
        unlockUnit.Add(new Sprite("kit/card") { Fill = Insets.None });
        unlockUnit.Add(new Label(Texts.Get("town.picker-title"), TextStyles.Line(34))
        {
            Size = new(480, 48),
            Anchor = Anchors.Top,
            Position = new(0, -46),
        });
        unlockUnit.Add(new DropDown(TextStyles.Line(32), "kit/field", "kit/card", "kit/field")
        {
            Name = "UnitData",
            Size = new(480, 70),
            Position = new(0, 10),
            VisibleOptions = 4,
        });
        unlockUnit.Add(new TextButton("UnlockUnitButton", Texts.Get("town.build"))
        {
            Size = new(260, 90),
            Anchor = Anchors.Bottom,
            Position = new(0, 62),
        });
        uiEventManager.SetButtonListener(unlockUnit.Find("UnlockUnitButton") as Button, Unlock);
    }

    /// <summary>The tool panel.</summary>
    public Node unlockUnit { get; }

    public Button? unlockUnitButton { get; private set; }

    /// <summary>The list of buildings; found on the first frame in edit mode.</summary>
    public DropDown? unitData { get; private set; }

    /// <summary>The building type of each entry of the list, -1 for "None".</summary>
    public IReadOnlyList<int> unitTypes => _unitTypes;

    /// <summary>Lifts a new building of the chosen type onto the map; nothing while "None" is chosen.</summary>
    public void Unlock()
    {
        if (unitData is not { Value: > 0 and var chosen } || chosen >= _unitTypes.Count)
            return;

        if (LayerManager.Instance?.Foreground is not { } foreground)
        {
            Log.Error($"The building {_unitTypes[chosen]} was picked, and the town has no building layer to place it on.");
            return;
        }

        foreground.CreateBuilding(_unitTypes[chosen]);
    }

    protected override void Start()
    {
        if (!GameController.IsEditMode)
        {
            unlockUnit.IsActive = false;
            return;
        }

        unlockUnit.IsActive = true;
        unlockUnitButton = unlockUnit.Find("UnlockUnitButton") as Button;
        unitData = unlockUnit.Find<DropDown>();
        if (unitData is null)
            return;

        unitData.ClearOptions();
        _unitTypes.Clear();
        var entries = new List<string> { NoneEntry };
        _unitTypes.Add(-1);
        foreach (var record in _buildings.GetAllBuildings().Where(static record => record.BuildingType == BuildingType.Unit))
        {
            entries.Add($"{record.Name}_{record.Type}");
            _unitTypes.Add(record.Type);
        }

        unitData.AddOptions(entries);
    }
}
