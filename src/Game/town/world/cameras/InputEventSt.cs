namespace Pebblemoor.Town.World.Cameras;

/// <summary>The kinds of pointer event that an <see cref="InputHandler"/> tells of.</summary>
public enum PointerEventKind
{
    PointerDown,
    PointerUp,
    PointerClick,
    PointerHold,
    BeginDrag,
    Drag,
    EndDrag,
}

/// <summary>A kind of pointer event and what a widget of the map does on it, with two whole numbers.</summary>
public sealed record InputEventSt(PointerEventKind inputType, Action<int, int> callback);
