namespace Pebblemoor.MapUI.Town.Kit;

/// <summary>Passes the pointer's events on its node to the callbacks listed for their kind, in the order they were added.</summary>
/// <remarks>It takes drags as well, so a trigger inside a scrolling list keeps the list from scrolling under it.</remarks>
public sealed class EventTrigger : Component, IClickHandler, IPressHandler, IHoverHandler, IDragHandler
{
    public List<(PointerEventKind Kind, Action<PointerEvent> Callback)> Triggers { get; } = [];

    bool IClickHandler.ShowsHand => Triggers.Exists(static entry => entry.Kind == PointerEventKind.PointerClick);

    public void Add(PointerEventKind kind, Action<PointerEvent> callback) => Triggers.Add((kind, callback));

    void IClickHandler.OnClick(PointerEvent pointer) => Raise(PointerEventKind.PointerClick, pointer);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Raise(PointerEventKind.PointerDown, pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Raise(PointerEventKind.PointerUp, pointer);

    void IHoverHandler.OnHover(bool isOver) => Raise(isOver ? PointerEventKind.PointerEnter : PointerEventKind.PointerExit, default);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Raise(PointerEventKind.BeginDrag, pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Raise(PointerEventKind.Drag, pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Raise(PointerEventKind.EndDrag, pointer);

    private void Raise(PointerEventKind kind, PointerEvent pointer)
    {
        foreach (var (entryKind, callback) in Triggers.ToList())
        {
            if (entryKind == kind)
                Log.Guard(callback, pointer);
        }
    }
}
