using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Saves;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>A large building whose parts the player buys one by one; selecting it brings the camera close and opens its menu.</summary>
public class Unit : Building
{
    public const string LevelTextKey = "Level";

    /// <summary>The zoom that deselecting a unit goes back to.</summary>
    public const float DeselectedZoom = 10;

    private readonly List<Action> _onDeselect = [];
    private ForegroundDatabase? _foreGroundDB;
    private IUnitMenu? _menu;
    private IUnitRewardChest? _rewardMenu;
    private UnitItem? _unitItem;

    /// <summary>Shown while the unit is selected.</summary>
    public List<Node> detailsPanels { get; set; } = [];

    /// <summary>Seconds that the camera takes to reach a selected unit.</summary>
    public float CameraMovingTime { get; set; } = 0.7f;

    /// <summary>What the first-run tutorial points at.</summary>
    public Node? TutorialArrow { get; set; }

    /// <summary>Its first frame has come.</summary>
    public bool IsSceneLoaded { get; private set; }

    public int Level => _unitItem?.Level ?? 0;

    public UnitItem? UnitItem => _unitItem ??= Node.Get<UnitItem>();

    /// <summary>The store of the saved buildings, taken when the unit starts.</summary>
    public ForegroundDatabase? ForegroundStore => _foreGroundDB;

    public BuildingIdentity Identity => new(Type, Id);

    /// <summary>The cell that the camera aims at when the unit is selected, and the zoom it closes to.</summary>
    public static (Point2INT Cell, float Zoom) CameraTarget(int unitType, Point2INT origin)
    {
        var (dx, dy, zoom) = unitType switch
        {
            231 => (1, 1, 11),
            234 => (3, 3, 10),
            235 => (1, 1, 12),
            236 => (2, 0, 12),
            237 => (2, 2, 16),
            238 => (1, 1, 14),
            241 => (1, 1, 10),
            _ => (2, 2, 12),
        };
        return (origin + new Point2INT(dx, dy), zoom);
    }

    /// <summary>Restores the parts from the saved record, and the name plate.</summary>
    public void Setup(UnitAbstractData d)
    {
        UnitItem?.Setup(d);
        SetLevelText();
    }

    /// <summary>The name plate reads "Level" and the level once the unit has one; nothing gives it one, so the title stays.</summary>
    public void SetLevelText()
    {
        if (buildingNameText is { } plate && CurrentLevel > 0 && UnitItem is not null)
            plate.Text = $"{LevelTextKey} {CurrentLevel}";
    }

    public void OnDeselectWithoutSetZoom()
    {
        Layer?.UnitOverlay?.IsActive = false;
        _rewardMenu?.UnitItemCount = UnlockedParts;
        SetActiveDetailsPanel(false);
        UnitItem?.ResetVariations();
        _menu?.Close();
        if (_rewardMenu is { } chest)
            StartRoutine(chest.RewardMunuClose());
        foreach (var callback in _onDeselect.ToArray())
            callback();
    }

    public void SubscribeOnUnitDeSelected(Action callback) => _onDeselect.Add(callback);

    public void UnSubscribeOnUnitDeSelected(Action callback) => _onDeselect.Remove(callback);

    public void SetActiveDetailsPanel(bool on)
    {
        foreach (var panel in detailsPanels)
            panel.IsActive = on;
    }

    /// <summary>Notes a wish to upgrade and leaves the unit as it is: a unit grows by its parts and has no levels.</summary>
    public void Upgrade() => Log.Info($"Unit {Type} Want's to upgrade");

    /// <summary>Brings the camera to the unit, shows its overlay, menu and chest; in edit mode none of that.</summary>
    protected override void OnSelected()
    {
        if (GameController.IsEditMode)
            return;
        Layer?.UnitOverlay?.IsActive = true;
        var (cell, zoom) = CameraTarget(Type, Position);
        CameraMotionHandler.Instance?.Move(cell, CameraMovingTime);
        if (ZoomHandler.Instance is { } zoomer)
        {
            zoomer.maxZoomAmount = zoom;
            zoomer.SetZoom(CameraMovingTime, zoomer.maxZoomAmount);
        }

        if (_rewardMenu is { } chest)
        {
            chest.UnitType = Type;
            chest.UnitItemCount = UnlockedParts;
        }

        SetActiveDetailsPanel(true);
        if (UnitItem is { } parts)
        {
            _menu?.Open(Type, Id, parts);
            if (_rewardMenu is { } opening)
                StartRoutine(opening.RewardMunuOpen(Type, Id, parts));
        }
    }

    protected override void OnDeselected()
    {
        ZoomHandler.Instance?.SetZoom(CameraMovingTime, DeselectedZoom);
        OnDeselectWithoutSetZoom();
    }

    /// <summary>A unit's parts register their spots once the layer has placed the saved buildings, when their state is known.</summary>
    protected override void RegisterSpots()
    {
        if (Layer is { } layer)
            layer.SubscribeForSetupComplete(UnitItemInit);
        else
            UnitItemInit();
    }

    protected override void Start()
    {
        base.Start();
        _rewardMenu = IUnitRewardChest.Instance;
        _menu = IUnitMenu.Instance;
        _foreGroundDB = ForegroundDatabase.Instance;
        OnDeselectWithoutSetZoom();
    }

    protected override void Update()
    {
        IsSceneLoaded = true;
        IsUpdating = false;
    }

    protected override void OnDestroy() => Layer?.UnSubscribeForSetupComplete(UnitItemInit);

    private int UnlockedParts => UnitItem?.UnitItemProperties.Count(part => part.isUnlocked) ?? 0;

    /// <summary>Each part with a spot in the scene: for the minds once bought, and for a new building's scene in any case.</summary>
    private void UnitItemInit()
    {
        if (CharacterSpots.Instance is not { } spots || UnitItem is not { } parts)
            return;
        foreach (var part in parts.UnitItemProperties.Where(part => part.CharactersTransform.Any(spot => spot.IsActiveInTree)))
        {
            var entry = new CharacterSpot(
                Type, part.Type, IsoComp, part.CharactersTransform, part.CharacterLookAtPosition, GetAnimationString(part.animationName),
                part.IsCharacterSitted);
            if (part.isUnlocked)
                spots.AddMindSpot(entry);
            spots.AddNewBuildingSpot(entry);
        }
    }
}
