namespace Pebblemoor.MapUI.Town.Kit;

/// <summary>The pointer's events that an <see cref="EventTrigger"/> can pass on.</summary>
public enum PointerEventKind
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
}
