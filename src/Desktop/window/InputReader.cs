using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>Passes the window's mouse and keyboard on to the game.</summary>
internal sealed class InputReader(InputSystem input)
{
    // The window library's numbers for the events that it can play back.
    private const uint ButtonUpEvent = 5;
    private const uint ButtonDownEvent = 6;

    private readonly WatchedButton _pointer = new(MouseButton.Left, input.PressPointer, input.ReleasePointer);
    private readonly WatchedButton _back = new(MouseButton.Side, () => input.PressKey(Key.Escape), () => { });
    private Vector2? _position;

    /// <summary>Takes the events that have come since the last call, after resting for up to <paramref name="rest"/> seconds.</summary>
    /// <returns>The seconds rested.</returns>
    /// <inheritdoc cref="Window.PollEvents" path="/param"/>
    public double Poll(Window window, double rest = 0, Func<bool>? isStillIdle = null)
    {
        _pointer.Mark();
        _back.Mark();
        var rested = window.PollEvents(rest, isStillIdle);
        if (window.Pointer is var position && position != _position)
            input.MovePointer((_position = position).Value);
        _pointer.Read();
        _back.Read();
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            input.TurnWheel(notches);
        ReadKeyboard();
        return rested;
    }

    private void ReadKeyboard()
    {
        while (Raylib.GetCharPressed() is not 0 and var codePoint)
            input.Type(char.ConvertFromUtf32(codePoint));

        while (Raylib.GetKeyPressed() is not 0 and var code)
        {
            if (Translate((KeyboardKey)code) is { } key)
                input.PressKey(key);
        }

        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.PressKey(Key.Backspace);
        if (Raylib.IsKeyReleased(KeyboardKey.Space))
            input.ReleaseKey(Key.Space);
    }

    private static Key? Translate(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.One or KeyboardKey.Kp1 => Key.One,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Two,
        KeyboardKey.F12 => Key.F12,
        _ => null,
    };

    /// <summary>One mouse button, whose press and release both reach the game even when they fall between two frames.</summary>
    /// <remarks>
    /// The library keeps only the button's last state, which loses a click that fits between two frames, as a touchpad's tap or a quick
    /// press of the back button does. But it keeps that state twice, and a played-back event sets one copy only: the two then disagree
    /// until a real event sets both.
    /// </remarks>
    private sealed class WatchedButton(MouseButton button, Action pressed, Action released)
    {
        private bool _isHeld;

        public unsafe void Mark()
        {
            var mark = new AutomationEvent { Type = _isHeld ? ButtonUpEvent : ButtonDownEvent };
            mark.Params[0] = (int)button;
            Raylib.PlayAutomationEvent(mark);
        }

        public void Read()
        {
            bool isDown = Raylib.IsMouseButtonDown(button);
            if (isDown && Raylib.IsMouseButtonUp(button))
                return;

            Toggle();
            if (_isHeld != isDown)
                Toggle();
        }

        private void Toggle()
        {
            _isHeld = !_isHeld;
            if (_isHeld)
                pressed();
            else
                released();
        }
    }
}
