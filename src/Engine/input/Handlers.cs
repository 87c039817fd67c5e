namespace Pebblemoor.Engine;

/// <summary>Hears of a press on its node or under it, and of the release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears of a press and release on its node or under it, with no drag between them.</summary>
public interface IClickHandler
{
    /// <summary>The pointer turns into a hand over it.</summary>
    bool ShowsHand => true;

    /// <summary>
    /// For a handler of drags as well, such as a thing of the world that tells a tap from a drag: every press on it ends in a click or a
    /// drag's end. A release without a drag clicks wherever it is, and a drag that ends over it clicks just before the drag's end.
    /// </summary>
    bool TakesWholeGestures => false;

    void OnClick(PointerEvent pointer);
}

/// <summary>Hears of a drag that began on its node or under it.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Hears once of a press on its node or under it that has stayed down, without a drag, for some time.</summary>
public interface IHoldHandler
{
    /// <summary>Game seconds from the press.</summary>
    float HoldSeconds { get; }

    void OnHold(PointerEvent pointer);
}

/// <summary>Hears of the pointer coming over its node and leaving it.</summary>
public interface IHoverHandler
{
    void OnHover(bool isOver);
}

/// <summary>Hears of the wheel turning over its node; away from the player is positive.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>Takes what is typed while it is the input's <see cref="InputSystem.Focus"/>.</summary>
public interface ITypingHandler
{
    void OnText(string text);

    void OnKey(Key key);
}
