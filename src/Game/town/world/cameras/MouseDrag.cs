namespace Pebblemoor.Town.World.Cameras;

/// <summary>Logs drags of the mouse's buttons, to find out what the pointer did: a button down for two frames running drags.</summary>
/// <remarks>The game takes only the main button, 0; buttons 1 and 2 are never down.</remarks>
public class MouseDrag : Component
{
    private const int Buttons = 3;

    private readonly bool[] _isDragActive = new bool[Buttons];
    private readonly bool[] _downInPreviousFrame = new bool[Buttons];

    public bool isDragActive(int button) => _isDragActive[button];

    public virtual void OnDraggingStart(int button) => Log.Info($"MouseButton{button} START Drag");

    public virtual void OnDragging(int button) => Log.Info($"MouseButton{button}DRAGGING");

    public virtual void OnDraggingEnd(int button) => Log.Info($"MouseButton{button} END Drag");

    protected override void Update()
    {
        for (var button = 0; button < Buttons; button++)
        {
            if (IsDown(button))
                Down(button);
            else
                Up(button);
        }
    }

    private bool IsDown(int button) => button == 0 && Stage.Input.TouchCount > 0;

    private void Down(int button)
    {
        if (_downInPreviousFrame[button] && _isDragActive[button])
        {
            OnDragging(button);
        }
        else if (_downInPreviousFrame[button])
        {
            _isDragActive[button] = true;
            OnDraggingStart(button);
        }

        _downInPreviousFrame[button] = true;
    }

    private void Up(int button)
    {
        if (_isDragActive[button])
        {
            _isDragActive[button] = false;
            OnDraggingEnd(button);
        }

        _downInPreviousFrame[button] = false;
    }
}
