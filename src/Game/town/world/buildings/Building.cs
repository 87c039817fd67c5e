using Pebblemoor.Foundation.Audio;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>What every placeable of the town has: its identity, footprint, rotation, ground needs, selection and its handlers.</summary>
/// <remarks>
/// The building layer makes a building from its type's template and then either restores it from its saved record (<see cref="Setup"/>)
/// or starts it as a new purchase (<see cref="Init"/> with the new flag). The template brings the views, the spots and the rotation
/// views; the building finds its companions on its object when it wakes. A building at 180 degrees has its footprint's axes swapped.
/// </remarks>
public abstract class Building : Component
{
    /// <summary>The degree that placeables give their sort component.</summary>
    public const double SortDegree = 3.5;

    private readonly List<Node> _deactivableCanvasObjects = [];
    private List<int> _deactivedIndexes = [];
    private bool _isSelected;

    /// <summary>What the characters at a building's spot do.</summary>
    public enum AnimationName
    {
        Stand = 0,
        Talk = 1,
        Sit = 2,
        Clap = 3,
        Handshake = 4,
    }

    /// <summary>The id of the placed building within its type; -1 until it is registered.</summary>
    public int Id { get; set; } = -1;

    /// <summary>The design type: the key of <see cref="Properties"/>.</summary>
    public int Type { get; set; }

    /// <summary>A newly bought building that has not been placed yet.</summary>
    public bool freshBuilding { get; set; }

    /// <summary>It was taken from the inventory, paid for earlier, rather than bought now.</summary>
    public virtual bool inventoryItem { get; set; }

    /// <summary>The name plate, if the template has one.</summary>
    public Label? buildingNameText { get; set; }

    /// <summary>Fixed in the scene: it has no move handler and is never moved.</summary>
    public bool isStaticUnit { get; set; }

    public BuildingMoveHandler? MoveComponent { get; set; }

    public BuildingInputHandler? Input { get; set; }

    /// <summary>The view; a road has none.</summary>
    public BuildingVisualHandler? Visual { get; set; }

    public ForeGroundLayer? Layer { get; set; }

    /// <summary>The ground tile layer, which a road writes its tile into.</summary>
    public GroundLayer? GroundLayer { get; set; }

    public Properties.Properties? Properties { get; set; }

    public IsoObject? IsoComp { get; set; }

    public BuildingType BuildingType { get; set; }

    /// <summary>The template has a view of its own for each turn.</summary>
    public bool hasRotation { get; set; }

    /// <summary>0 or 180.</summary>
    public int rotaionDegree { get; set; }

    public Node? Rotation0 { get; set; }

    public Node? Rotation180 { get; set; }

    /// <summary>For each cell of the footprint as it stands now, [x offset, y offset], the ground it needs; the design's, copied.</summary>
    public TileType[,] SitMatrix { get; set; } = new TileType[0, 0];

    /// <summary>The skeletal view, mirrored with the turn; none in a template that draws each turn on its own.</summary>
    public Node? SkeletonTransform { get; set; }

    /// <summary>The sprite view, mirrored with the turn.</summary>
    public Node? SpriteTransform { get; set; }

    /// <summary>What holds the character spots.</summary>
    public Node? CharactersGo { get; set; }

    /// <summary>The character spots of a decoration.</summary>
    public List<Node> CharactersTransform { get; set; } = [];

    public bool IsCharacterSitted { get; set; }

    public Node? CharacterLookAtPosition { get; set; }

    public AnimationName animationName { get; set; }

    /// <summary>The footprint's origin cell: the corner with the smallest x and y.</summary>
    public Point2INT Position { get; set; }

    public IUnitSetup[] ChildUnits { get; private set; } = [];

    public IUnitSelection[] SelectionHandlers { get; private set; } = [];

    public IUnitStateChangeHandler[] ChangeStateHandlers { get; private set; } = [];

    public IUnitDeleteHandler[] DeleteHandlers { get; private set; } = [];

    public IUnitCreation[] CreatedHandlers { get; private set; } = [];

    public bool IsSelected => _isSelected;

    /// <summary>The footprint in cells: the design's width and height, swapped at 180 degrees.</summary>
    public virtual Point2INT Size =>
        Properties is not { } design ? default
        : rotaionDegree == 180 ? new Point2INT(design.Height, design.Width)
        : new Point2INT(design.Width, design.Height);

    /// <summary>The footprint's centre in grid units.</summary>
    public Vector2 CenterIsoPosition => new(Position.x + (Size.x / 2f), Position.y + (Size.y / 2f));

    /// <summary>The unit's level; 1 for any other building.</summary>
    public int ActualLevel => this is Unit { UnitItem: { } parts } ? parts.Level : 1;

    /// <inheritdoc cref="ActualLevel"/>
    public int CurrentLevel => ActualLevel;

    /// <summary>What characters at a spot play for an animation; "stand" for any value that is none.</summary>
    public static string GetAnimationString(AnimationName name) => name switch
    {
        AnimationName.Talk => "talk",
        AnimationName.Sit => "sit",
        AnimationName.Clap => "clap",
        AnimationName.Handshake => "hand shake",
        _ => "stand",
    };

    /// <summary>The offset of a cell from the origin, and whether it lies in the design's footprint as unturned.</summary>
    public (bool Inside, Point2INT Offset) IsInUnit(Point2INT p)
    {
        var offset = p - Position;
        var design = Properties;
        var inside = design is not null && offset.x >= 0 && offset.x < design.Width && offset.y >= 0 && offset.y < design.Height;
        return (inside, offset);
    }

    public virtual void Active()
    {
        Visual?.Active();
        Input?.Active();
    }

    public virtual void Deactive()
    {
        Visual?.Deactive();
        Input?.Deactive();
    }

    /// <summary>Restores a placed building from its saved record.</summary>
    public virtual void Setup(UnitAbstractData details, string? border)
    {
        (Position, Id, rotaionDegree, BuildingType) = (details.Position, details.Id, details.RotationDegree, details.BuildingType);
        Init(details.Type, border, false);
        IsoComp?.ChangePosition(Position, SortDegree);
        if (this is Unit unit)
            unit.Setup(details);
        foreach (var child in ChildUnits)
            child.Setup();
        if (WorldSpecifications.Instance.CurrentOwner == WorldOwner.Mine)
            TurnUnitCanvas(false);
    }

    /// <summary>Takes the type's design and sets the building up for it: ground needs, turn, views, move handler.</summary>
    /// <param name="is_new_unit">A new purchase: it is drawn lifted, shows its border and tells its creation hooks.</param>
    public virtual void Init(int type, string? border, bool is_new_unit)
    {
        Properties = PropertiseDatabase.Instance?.GetDetails(type);
        SitMatrix = (TileType[,]?)Properties?.SitMatrix?.Clone() ?? new TileType[0, 0];
        if (rotaionDegree == 180)
        {
            rotaionDegree = 0;
            MirrorSitMatrix();
            rotaionDegree = 180;
        }

        AdjustRotation();
        buildingNameText?.Text = Properties?.Title ?? "";
        Layer ??= TownLayer;
        IsoComp?.Size = Size;
        Type = type;
        Visual?.Init();
        Visual?.ChangeSortingLayer(is_new_unit ? BuildingVisualHandler.SelectedLayer : BuildingVisualHandler.ForegroundLayer);
        if (!isStaticUnit)
            MoveComponent?.Setup(border, is_new_unit);
        Active();
        if (!is_new_unit)
            return;
        foreach (var hook in CreatedHandlers)
            hook.UnitCreated();
    }

    /// <summary>Turns the building half a turn: its ground needs, views, spots and footprint follow.</summary>
    public virtual void Rotate(string? borderSprite)
    {
        MirrorSitMatrix();
        rotaionDegree = (rotaionDegree + 180) % 360;
        var c = rotaionDegree == 180 ? -1 : 1;
        SkeletonTransform?.Scale = new Vector2(c, 1);
        SpriteTransform?.Scale = SpriteTransform.Scale with { X = c * MathF.Abs(SpriteTransform.Scale.X) };
        if (hasRotation)
        {
            foreach (var spot in CharactersTransform)
                spot.Scale = new Vector2(c, 1);
            ShowTurn();
        }

        IsoComp?.Size = Size;
        IsoComp?.UpdateViewElements(true);
        MoveComponent?.Setup(borderSprite, true);
        MoveComponent?.UpdateBorderStatus();
    }

    /// <summary>Transposes the building's ground needs, for the footprint as <see cref="Size"/> gives it now.</summary>
    public void MirrorSitMatrix()
    {
        var (w, h) = (Size.x, Size.y);
        var mirrored = new TileType[h, w];
        for (var i = 0; i < h; i++)
        {
            for (var j = 0; j < w; j++)
                mirrored[i, j] = j < SitMatrix.GetLength(0) && i < SitMatrix.GetLength(1) ? SitMatrix[j, i] : default;
        }

        SitMatrix = mirrored;
    }

    /// <summary>A tap on the building at a cell: it is selected, or, while another is held, it is held instead.</summary>
    public void OnClicked(Point2INT p)
    {
        if (Layer is not { canTouch: true } layer)
            return;
        if (!layer.IsUnitStanded)
            OnSelect();
        else
            layer.ChangeStandedBuilding(this, p);
    }

    /// <summary>Selects the building, which deselects the one selected before; while a quest completes, it clears the selection.</summary>
    public void OnSelect()
    {
        if (BuildingType == BuildingType.Road || this is Road)
            return;
        if (IQuestCompletion.InProgress)
        {
            Layer?.DeselectBuilding();
            return;
        }

        if (_isSelected)
            return;
        _isSelected = true;
        Layer?.ChangeSelectedBuilding(this);
        StateManager.Instance?.ChangeState(FlowState.SelectedItem);
        foreach (var handler in SelectionHandlers)
            handler.OnSelect();
        OnSelected();
    }

    public void OnDeselect()
    {
        if (BuildingType == BuildingType.Road || this is Road || !_isSelected)
            return;
        _isSelected = false;
        StateManager.Instance?.ChangeState(FlowState.Map);
        foreach (var handler in SelectionHandlers)
            handler.OnDeselect();
        OnDeselected();
    }

    /// <summary>Takes the final id of a newly placed building and tells the hooks below it when the id changed.</summary>
    public void FinilizeCreation(int id)
    {
        var old = Id;
        Id = id;
        Active();
        if (old == id)
            return;
        foreach (var hook in Node.FindAll<IUnitChangeId>())
            hook.ChangeId(old, id);
    }

    /// <summary>A new purchase was given up before it was placed.</summary>
    public void CreationNotComplete()
    {
        if (this is Road)
            return;
        foreach (var hook in CreatedHandlers)
            hook.UnitCreationUncompleted();
    }

    /// <summary>A new purchase was placed and paid for.</summary>
    public void Deploy()
    {
        foreach (var hook in Node.FindAll<IUnitDeployed>())
            hook.OnNewUnitDeployed();
    }

    /// <summary>Registers an interface object that <see cref="TurnUnitCanvas"/> hides and shows.</summary>
    public void AddDeactivableCanvasObject(Node obj) => _deactivableCanvasObjects.Add(obj);

    /// <summary>
    /// Off, hides the registered objects that are shown now and remembers which; on, shows again those last remembered, so an
    /// object that was hidden already stays hidden, and a second hiding in a row remembers none.
    /// </summary>
    public virtual void TurnUnitCanvas(bool is_on)
    {
        if (!is_on)
        {
            var objects = _deactivableCanvasObjects;
            _deactivedIndexes = [.. Enumerable.Range(0, objects.Count).Where(i => objects[i].IsActiveInTree)];
            foreach (var index in _deactivedIndexes)
                _deactivableCanvasObjects[index].IsActive = false;
            return;
        }

        foreach (var index in _deactivedIndexes)
            _deactivableCanvasObjects[index].IsActive = true;
    }

    /// <summary>The type's ambient loops, and for a unit those of its bought parts and their styles.</summary>
    public List<AudioItem> AudioItems()
    {
        var clips = new List<AudioItem>();
        if (PropertiseDatabase.Instance is { } designs && (designs.IsUnitExists(Type) || designs.IsItemExists(Type)))
            clips.AddRange(designs.GetBuildingAudio(Type) ?? []);
        if (this is Unit { UnitItem: { } parts })
            clips.AddRange(parts.Audios);
        return clips;
    }

    /// <summary>The building's own part of a selection, after the hooks.</summary>
    protected virtual void OnSelected()
    {
    }

    protected virtual void OnDeselected()
    {
    }

    protected static ForeGroundLayer? TownLayer => LayerManager.Instance?.Foreground ?? ForeGroundLayer.Instance;

    protected override void Awake()
    {
        if (!isStaticUnit)
            MoveComponent = Node.Find<BuildingMoveHandler>() ?? Node.Attach(new BuildingMoveHandler());
        Layer = TownLayer;
        Input = Node.Attach(new BuildingInputHandler());
        Visual = Node.Get<BuildingVisualHandler>() ?? Node.Attach(new BuildingVisualHandler());
        IsoComp = Node.Get<IsoObject>();
        CollectHooks();
        RegisterSpots();
    }

    /// <summary>A template with a view for each turn shows the one of the turn that the building stands at.</summary>
    protected override void Start()
    {
        if (hasRotation)
            ShowTurn();
    }

    protected void CollectHooks()
    {
        ChildUnits = [.. Node.FindAll<IUnitSetup>()];
        SelectionHandlers = [.. Node.FindAll<IUnitSelection>()];
        ChangeStateHandlers = [.. Node.FindAll<IUnitStateChangeHandler>()];
        DeleteHandlers = [.. Node.FindAll<IUnitDeleteHandler>()];
        CreatedHandlers = [.. Node.FindAll<IUnitCreation>()];
    }

    /// <summary>Registers the building's character spots; a decoration's at once, a unit's parts' once the layer is set up.</summary>
    protected virtual void RegisterSpots()
    {
    }

    private void AdjustRotation()
    {
        var a = rotaionDegree == 180 ? -1 : 1;
        SkeletonTransform?.Scale = new Vector2(a, 1);
        SpriteTransform?.Scale = SpriteTransform.Scale with { X = SpriteTransform.Scale.X * a };
    }

    private void ShowTurn()
    {
        Rotation0?.IsActive = rotaionDegree != 180;
        Rotation180?.IsActive = rotaionDegree == 180;
    }
}
