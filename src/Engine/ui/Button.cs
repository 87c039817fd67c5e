namespace Pebblemoor.Engine;

/// <summary>A rectangle to click. Its children are its look: they light up under the pointer, press down, and dull when disabled.</summary>
public class Button : Node, IClickHandler, IPressHandler, IHoverHandler
{
    private const float LookSeconds = 0.08f;
    private const float PressedShrink = 0.07f;
    private const float HoverGlow = 0.14f;

    private static readonly Color Dull = new(0.74f, 0.74f, 0.78f);

    private bool _isPressed;
    private bool _isHovered;
    private float _press;
    private float _hover;
    private float _dullness;

    public Button(string? name = null)
        : base(name) => BlocksPointer = true;

    private Action? _wired;

    /// <summary>Each listener of the moment runs, in the order they were added, whatever the others do: one that adds or removes
    /// listeners as it runs changes the next click, not this one.</summary>
    public event Action? Clicked;

    /// <summary>A disabled button still stops the pointer, but does nothing.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Switch it off for a button that should not look like one, such as a backdrop that closes a popup.</summary>
    public bool ShowsFeedback { get; init; } = true;

    bool IClickHandler.ShowsHand => IsInteractable && ShowsFeedback;

    /// <summary>Gives the button an action of its own, as the screen that builds it does: it runs before the listeners of
    /// <see cref="Clicked"/>, and <see cref="RemoveListeners"/> keeps it.</summary>
    public void Wire(Action action) => _wired += action;

    /// <summary>Drops every listener of <see cref="Clicked"/>; the actions that the screen wired stay.</summary>
    public void RemoveListeners() => Clicked = null;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        var listeners = Clicked;
        Log.Guard(_wired);
        Log.Guard(listeners);
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => _isPressed = true;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => _isPressed = false;

    void IHoverHandler.OnHover(bool isOver) => _isHovered = isOver;

    protected override DrawContext Style(in DrawContext context)
    {
        if (!ShowsFeedback)
            return context;

        // The looks ease along with the drawn frames, so a game without a window pays nothing for them.
        Approach(ref _press, _isPressed && IsInteractable);
        Approach(ref _hover, _isHovered && IsInteractable);
        Approach(ref _dullness, !IsInteractable);
        var pressed = Matrix3x2.CreateScale(1 - PressedShrink * _press, Bounds.Center);
        return context.Within(pressed, Color.Lerp(Color.White, Dull, _dullness)) with { Glow = HoverGlow * _hover };
    }

    private void Approach(ref float amount, bool isOn) =>
        amount = Math.Clamp(amount + (isOn ? 1 : -1) * Stage.Clock.DeltaTime / LookSeconds, 0, 1);
}
