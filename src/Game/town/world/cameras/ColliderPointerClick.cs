namespace Pebblemoor.Town.World.Cameras;

/// <summary>Tells of the clicks on its node's collider that were not part of a drag.</summary>
public class ColliderPointerClick : Component, IClickHandler, IDragHandler
{
    private bool _isDragging;

    public event Action<PointerEvent>? OnPointerClicked;

    public event Action? pointerClicked;

    public virtual void OnClick(PointerEvent pointer)
    {
        if (_isDragging)
            return;

        Log.Guard(OnPointerClicked, pointer);
        Log.Guard(pointerClicked);
    }

    public virtual void OnBeginDrag(PointerEvent pointer) => _isDragging = true;

    public virtual void OnDrag(PointerEvent pointer)
    {
    }

    public virtual void OnEndDrag(PointerEvent pointer) => _isDragging = false;
}
