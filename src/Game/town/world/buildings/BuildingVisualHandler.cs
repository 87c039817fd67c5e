using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Pooling;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>Shows a building: its first animation and its loops, the fade when it is switched off, lifted and put down, its layer.
/// </summary>
/// <remarks>
/// The skeletal view is the first rig wrapper below the building that is neither the overlay nor the underlay; without one only the
/// sprite views change their layer. A template whose two turns are two rigs carries the second as the overlay, so that it fades and
/// lifts with the first.
/// </remarks>
public class BuildingVisualHandler : Component, IUnitSelection
{
    public const string FADE_ANIM_NAME = "unit_fade";

    /// <summary>The layer of placed buildings.</summary>
    public const string ForegroundLayer = "Foreground";

    /// <summary>The layer of a lifted or newly bought building, above all others.</summary>
    public const string SelectedLayer = "Selected_unit";

    /// <summary>The first track of the design record's further loops.</summary>
    public const int FirstLoopTrack = 25;

    private Building? _building;
    private IsoObject? _iso;
    private SkeletonController? _buildingSkeleton;
    private List<SpriteController> _buildingSprites = [];
    private bool _isStanding;
    private Collider? _lastCollider;

    /// <summary>A further skeletal view drawn over the building.</summary>
    public SkeletonController? _overlaySkeleton { get; init; }

    /// <summary>A further skeletal view drawn under the building; it keeps its own layer.</summary>
    public SkeletonController? _underlaySkeleton { get; init; }

    public DebugMode dbg { get; init; }

    /// <summary>The building is lifted.</summary>
    public bool IsStanding => _isStanding;

    public SkeletonController? Skeleton => _buildingSkeleton;

    /// <summary>Plays the type's first animation looped on track 0, and each of its further loops on a track of its own from 25.</summary>
    public void Init()
    {
        if (_buildingSkeleton is null || _building?.Properties is not { } properties)
            return;
        if (properties.InitAnimationName.Length > 0)
            _buildingSkeleton.SetAnimation(properties.InitAnimationName, loop: true, trackIndex: 0);
        for (var k = 0; k < properties.addintinalSkeletons.Length; k++)
            _buildingSkeleton.SetAnimation(properties.addintinalSkeletons[k], loop: true, trackIndex: FirstLoopTrack + k);
    }

    public void Active()
    {
        _lastCollider = null;
        IsUpdating = false;
        PrintLog("Active");
    }

    /// <summary>Fades every skeletal view once, and keeps the collider of the view shown on, so that the faded building can still be
    /// tapped.</summary>
    public void Deactive()
    {
        _lastCollider = Node.FindAll<Collider>().FirstOrDefault(collider => collider.Node.IsActiveInTree);
        IsUpdating = _lastCollider is not null;
        PrintLog("Deactive");
        if (_buildingSkeleton is null)
            return;
        foreach (var view in new[] { _buildingSkeleton, _overlaySkeleton, _underlaySkeleton })
            view?.SetAnimation(FADE_ANIM_NAME, loop: false, trackIndex: 0);
    }

    public void Stand() => _isStanding = true;

    /// <summary>Once a lifted building is down, its sort component gathers its views again: a turn may have switched them.</summary>
    public void Sit()
    {
        if (!_isStanding)
            return;
        _isStanding = false;
        _iso?.UpdateViewElements(true);
    }

    /// <summary>Puts the skeletal view, the overlay and the sprite views on the layer: "Foreground" or "Selected_unit".</summary>
    public void ChangeSortingLayer(string layer_name)
    {
        PrintLog($"Change sorting layer to {layer_name}, has skeleton: {_buildingSkeleton is not null}");
        var layer = SortingLayerOf(layer_name);
        if (_buildingSkeleton is not null)
        {
            _buildingSkeleton.ChangeSortingLayer(layer);
            _overlaySkeleton?.ChangeSortingLayer(layer);
        }

        foreach (var sprite in _buildingSprites)
            sprite.ChangeSortingLayer(layer);
    }

    /// <summary>The engine's layer of a layer name of the town: a lifted building draws over the world, all others in it.</summary>
    public static SortingLayer SortingLayerOf(string layer_name) => layer_name == SelectedLayer ? SortingLayer.Lifted : SortingLayer.World;

    public void AlertCantSit()
    {
    }

    public void AlertShouldSitInRegion(int region)
    {
    }

    public void PrintLog(string msg)
    {
        if (dbg > DebugMode.Off)
            Log.Info($"{msg}\n[{_building?.Properties?.Name}]");
    }

    public void OnSelect()
    {
    }

    public void OnDeselect()
    {
    }

    protected override void Awake()
    {
        _building = Node.Get<Building>();
        _iso = Node.Get<IsoObject>();
        _buildingSkeleton = Node.FindAll<SkeletonController>()
            .FirstOrDefault(view => view != _overlaySkeleton && view != _underlaySkeleton);
        _buildingSprites = Node.FindAll<SpriteController>();
        IsUpdating = false;
    }

    protected override void Update()
    {
        if (_lastCollider is { IsDestroyed: false } collider)
            collider.IsEnabled = true;
    }
}
