using Autofac;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Repairs;
using Pebblemoor.Town.World.Saves;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>Lifts, moves and puts down its building, with the border of cells that shows where it may stand.</summary>
/// <remarks>
/// <para>The building stands at its origin cell; while it is lifted it is shown at another, and only putting it down (or placing it
/// outright) makes that the origin. The border has one tile a footprint cell, green where the building layer lets that cell take it
/// and red where not, and from XP level 5 on four arrows around it; its tiles are reused when the footprint turns.</para>
/// <para>A road piece is shown by the ground instead of a view of its own: the ground previews it while it is dragged and writes it
/// when it is put down.</para>
/// </remarks>
public class BuildingMoveHandler : Component, IHeldForMoving
{
    /// <summary>The tiles of the border lie just behind the lifted building, over the rest of the town.</summary>
    public static readonly Sorting BorderSorting = new(SortingLayer.Lifted, -1);

    /// <summary>How far out of the footprint the arrows stand, in cells.</summary>
    public const float ArrowOffset = 0.2f;

    private const double SortDegree = 3.5;

    private static readonly Color Valid = new(0, 1, 0);
    private static readonly Color Invalid = new(1, 0, 0);

    private Point2INT _originPos;
    private Point2INT _tempPos;
    private bool _isUnitStanded;
    private Node? _borderParent;
    private Sprite[,] _borderSprites = new Sprite[0, 0];
    private Sprite[]? arrows;
    private bool[,] _tileCanSit = new bool[0, 0];
    private string? _border;
    private IUnitMoved[] _moveHandlers = [];

    /// <summary>Raised when a placed building is put down at a new place; nothing listens yet.</summary>
    public event Action? onChangePosition;

    /// <summary>What is moved: the handler's own node when the template names none.</summary>
    public Node? rootTrns { get; set; }

    /// <summary>The pictures of the four arrows: towards −y, +y, +x and −x of the footprint.</summary>
    public string?[] arrowsSprite { get; set; } = ["town/move-arrow-0", "town/move-arrow-1", "town/move-arrow-2", "town/move-arrow-3"];

    public Point2INT OriginPosition => _originPos;

    /// <summary>The cell where the building is shown now.</summary>
    public Point2INT TempPosition => _tempPos;

    public bool IsUnitStanded => _isUnitStanded;

    /// <summary>The holder named "Border" of the border's tiles and arrows.</summary>
    public Node BorderParent => _borderParent ??= Root.Add(new Node("Border"));

    /// <summary>The border's tiles, [x offset, y offset] of the footprint.</summary>
    public Sprite[,] BorderTiles => _borderSprites;

    public IReadOnlyList<Sprite> Arrows => arrows ?? [];

    private Node Root => rootTrns ??= Node;

    private Building Building => Node.FindAbove<Building>() ?? throw new InvalidOperationException($"{Node} holds no building.");

    private ForeGroundLayer? Layer => Building.Layer ?? ForeGroundLayer.Instance;

    private IsoObject? IsoComp => Building.IsoComp ?? Node.Get<IsoObject>();

    private BuildingVisualHandler? Visual => Building.Visual ?? Node.Get<BuildingVisualHandler>();

    private GroundLayer? Ground => Building.GroundLayer ?? GroundLayer.Instance;

    private static IsoWorldManager Iso =>
        IsoWorldManager.Instance ?? throw new InvalidOperationException("The town has no IsoWorldManager.");

    private static bool ShowsArrows => PlayerXp.Instance.CurrentLevel >= ForeGroundLayer.MovingLevel || GameController.IsEditMode;

    /// <summary>Builds the border for the footprint as it is now, reusing the tiles it had, and shows it or not.</summary>
    public void Setup(string? border, bool border_on)
    {
        _border = border;
        var reused = new Queue<Sprite>(_borderSprites.Cast<Sprite>());
        var size = Building.Size;
        _borderSprites = new Sprite[Math.Max(0, size.x), Math.Max(0, size.y)];
        for (var i = 0; i < size.x; i++)
        {
            for (var j = 0; j < size.y; j++)
            {
                var tile = reused.Count > 0 ? reused.Dequeue() : BorderParent.Add(new Sprite());
                tile.Name = $"border_{i}_{j}";
                tile.Picture = border;
                tile.Sorting = BorderSorting;
                tile.Size = new Vector2(Iso.tileWidth, Iso.tileHeight);
                tile.Position = Iso.IsoToCart(new Vector2(i + 0.5f, j + 0.5f));
                _borderSprites[i, j] = tile;
            }
        }

        while (reused.TryDequeue(out var spare))
            spare.Destroy();
        BorderParent.Position = Vector2.Zero;
        TurnBorder(border_on);
        SetupArrows();
        _tileCanSit = new bool[_borderSprites.GetLength(0), _borderSprites.GetLength(1)];
    }

    /// <summary>Shows the lifted building at the cell; a cell where it may not stand turns its border red, and is not refused.</summary>
    public void Move(Point2INT p)
    {
        if (IPlacementGuidance.Instance?.ItemIsDragged == true)
            return;

        Root.WorldPosition = Iso.IsoToCart(p);
        if (Building is Road road)
            Ground?.ChangeStandedRoadPosition(_tempPos, p, road.RoadTile);
        _tempPos = p;
        Building.Position = p;
        IsoComp?.ChangePosition(p, SortDegree);
        UpdateBorderStatus();
        foreach (var hook in _moveHandlers)
            hook.OnUnitPositionChangedTemporary(p);
    }

    /// <summary>Lifts the building where it stands.</summary>
    public void Stand()
    {
        _tempPos = _originPos;
        Building.Position = _originPos;
        if (Building is Road)
        {
            Ground?.RoadWantToStand(_originPos);
        }
        else if (Visual is { } visual)
        {
            visual.ChangeSortingLayer("Selected_unit");
            visual.Stand();
        }

        Resolve<MetaSFXManager>()?.PlayStand();
        StateManager.Instance?.ChangeState(FlowState.StandedUnit);
        UpdateBorderStatus();
        TurnBorder(true);
        foreach (var hook in _moveHandlers)
            hook.OnUnitStand();
    }

    /// <summary>Puts the building down where it is shown, which becomes its origin.</summary>
    /// <param name="sit_freshbuilding">Whether the building counts as new and unplaced afterwards.</param>
    /// <param name="new_position">Whether a placed building moved, which <see cref="onChangePosition"/> tells.</param>
    /// <param name="play_sound">Not used.</param>
    public void Sit(bool sit_freshbuilding, bool new_position, bool play_sound)
    {
        _originPos = _tempPos;
        if (Building is Road road)
        {
            Ground?.SitRoad(_originPos, road.RoadTile);
        }
        else if (Visual is { } visual)
        {
            visual.ChangeSortingLayer("Foreground");
            visual.Sit();
        }

        TurnBorder(false);
        if (StateManager.Instance is { CurrentState: FlowState.StandedUnit } state)
            state.ChangeState(FlowState.Map);
        if (!Building.freshBuilding && new_position)
            onChangePosition?.Invoke();
        Building.freshBuilding = sit_freshbuilding;
        foreach (var hook in _moveHandlers)
            hook.OnUnitSit();
    }

    /// <summary>Places the building at the cell outright, as a saved one is placed.</summary>
    public void PutAt(Point2INT p)
    {
        Root.WorldPosition = Iso.IsoToCart(p);
        _originPos = _tempPos = p;
        Building.Position = p;
        if (Building is Road road)
            Ground?.PutRoad(p, road.RoadTile);
        else
            Visual?.ChangeSortingLayer("Foreground");
        IsoComp?.ChangePosition(p, SortDegree);
        Building.freshBuilding = false;
    }

    /// <summary>Undoes a move: the building turns back as it was saved, goes back to its origin and is put down there.</summary>
    public void ReturnToOriginPos()
    {
        var saved = ForegroundDatabase.Instance?.GetBuilding(new BuildingIdentity(Building.Type, Building.Id));
        if (saved is not null && saved.RotationDegree != Building.rotaionDegree)
            Building.Rotate(Layer?.unitBorderSprite ?? _border);
        Move(_originPos);
        Sit(false, true, false);
    }

    /// <summary>Whether every footprint cell took the building at the last move; a building that cannot is told so.</summary>
    public bool CanSit()
    {
        var fits = _tileCanSit.Length == 0 || _tileCanSit.Cast<bool>().All(valid => valid);
        if (!fits && Building is not Road)
            Visual?.AlertCantSit();
        return fits;
    }

    /// <summary>Asks the building layer about each footprint cell where the building is shown, and colours its tile.</summary>
    public void UpdateBorderStatus()
    {
        var size = Building.Size;
        if (_borderSprites.GetLength(0) != size.x || _borderSprites.GetLength(1) != size.y)
            Setup(_border ?? Layer?.unitBorderSprite, _isUnitStanded);

        for (var i = 0; i < size.x; i++)
        {
            for (var j = 0; j < size.y; j++)
            {
                var sit = ForeGroundLayer.SitValue(Building, i, j);
                var valid = Layer?.CanPutAt(_tempPos + new Point2INT(i, j), sit, LayerType.ForeGround, Building.Type) == true;
                _borderSprites[i, j].Tint = valid ? Valid : Invalid;
                _tileCanSit[i, j] = valid;
            }
        }
    }

    public void TurnBorder(bool on)
    {
        BorderParent.IsActive = on;
        _isUnitStanded = on;
    }

    /// <summary>Takes a road piece out of the ground where it is shown; other buildings have nothing to take out.</summary>
    public void Delete()
    {
        if (Building is not Road road)
            return;
        Ground?.RemoveRoadSprite(_tempPos);
        road.Destroy();
    }

    /// <summary>A long press on the building ended at the cell: the building layer lifts it.</summary>
    public void OnPressAndHold(Point2INT p)
    {
        if (Layer is { canTouch: true } layer)
            layer.BuildingWantToStand(Building, p);
    }

    /// <summary>Takes the cell as the shown one, leaving the building where it is drawn.</summary>
    public void SetPosition(Point2INT p) => _tempPos = p;

    public void SetTransformPosition(Vector2 position) => Root.WorldPosition = position;

    /// <summary>Collects the move hooks of the object and its children, which are all there when it is made.</summary>
    protected override void Awake() => _moveHandlers = [.. Node.FindAll<IUnitMoved>()];

    private static T? Resolve<T>()
        where T : class => Stage.Current.Scenes.Project.Container.ResolveOptional<T>();

    // The arrows come from XP level 5, when a drag first moves a lifted building; they are made once and placed for each footprint.
    private void SetupArrows()
    {
        if (!ShowsArrows)
            return;

        arrows ??= [.. Enumerable.Range(0, 4).Select(k => BorderParent.Add(new Sprite { Name = $"{k}" }))];
        var size = Building.Size;
        var (w, h) = (size.x, size.y);
        Vector2[] points =
        [
            new(w / 2f, -ArrowOffset),
            new(w / 2f, h + ArrowOffset),
            new(w + ArrowOffset, h / 2f),
            new(-ArrowOffset, h / 2f),
        ];
        for (var k = 0; k < arrows.Length; k++)
        {
            arrows[k].Picture = arrowsSprite.ElementAtOrDefault(k);
            arrows[k].Sorting = BorderSorting;
            arrows[k].Size = new Vector2(Iso.tileWidth / 2, Iso.tileHeight / 2);
            arrows[k].Position = Iso.IsoToCart(points[k]);
        }
    }
}
