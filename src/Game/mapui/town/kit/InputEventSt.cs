namespace Pebblemoor.MapUI.Town.Kit;

/// <summary>A pointer event of a card that calls back with the card's id and the event's place in the card's list.</summary>
public readonly record struct InputEventSt(PointerEventKind InputType, Action<int, int>? Callback)
{
    public InputEventSt(Action<int, int> callback, PointerEventKind inputType)
        : this(inputType, callback)
    {
    }
}
