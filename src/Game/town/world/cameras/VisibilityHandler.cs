namespace Pebblemoor.Town.World.Cameras;

/// <summary>Tells when its node comes into the camera's view and when it leaves it, also when the scene closes.</summary>
public sealed class VisibilityHandler : Component
{
    public event Action? onVisible;

    public event Action? onInVisible;

    /// <summary>As last told.</summary>
    public bool isVisible { get; private set; }

    protected override void Awake() => Node.VisibilityChanged += Changed;

    protected override void OnDestroy() => Node.VisibilityChanged -= Changed;

    private void Changed(bool visible)
    {
        isVisible = visible;
        Log.Guard(visible ? onVisible : onInVisible);
    }
}
