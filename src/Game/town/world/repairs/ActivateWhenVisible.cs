namespace Pebblemoor.Town.World.Repairs;

/// <summary>
/// Switches a building's costly children on only while the building is on screen, from its first frame on. A building lifted to be
/// moved keeps them on when it leaves the screen.
/// </summary>
public sealed class ActivateWhenVisible(params Node[] activateList) : Component
{
    private readonly List<Node> _activateList = [.. activateList];
    private bool _isVisible;
    private bool _isSceneLoad;

    public void AddObject(Node obj)
    {
        _activateList.Add(obj);
        Apply();
    }

    protected override void Awake() => Node.VisibilityChanged += OnVisibilityChanged;

    protected override void Update()
    {
        _isSceneLoad = true;
        Apply();
        IsUpdating = false;
    }

    protected override void OnDestroy() => Node.VisibilityChanged -= OnVisibilityChanged;

    private void OnVisibilityChanged(bool isVisible)
    {
        if (!isVisible && Node.Find<IHeldForMoving>() is { IsUnitStanded: true })
            return;
        _isVisible = isVisible;
        Apply();
    }

    private void Apply()
    {
        if (!_isSceneLoad)
            return;
        foreach (var child in _activateList)
            child.IsActive = _isVisible;
    }
}
