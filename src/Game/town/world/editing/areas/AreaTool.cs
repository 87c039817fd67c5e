using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Editing.Areas;

/// <summary>A tool of the area composer: it takes the town's clicks on the local grid while it is on, and works for the scene's
/// area-type editor.</summary>
/// <param name="inputHandler">The town's pointer; the camera's when not given.</param>
public abstract class AreaTool(InputHandler? inputHandler) : Component
{
    private InputHandler? _input = inputHandler;

    /// <summary>Clicks reach the tool only while it is on.</summary>
    public bool active { get; set; }

    protected AreaTypeEditor Editor => field ??= Stage.Scenes.Scene.Lookup<AreaTypeEditor>()
        ?? throw new InvalidOperationException($"{GetType().Name} works for an area-type editor, and the scene has none.");

    /// <summary>What a click on the local cell does while the tool is on.</summary>
    public abstract void ClickAt(Point2INT cell);

    protected override void Start()
    {
        _input ??= CameraMoveHandler.Instance?.input;
        if (_input is not null)
            _input.OnPointerClicked += OnClick;
    }

    protected override void OnDestroy()
    {
        if (_input is not null)
            _input.OnPointerClicked -= OnClick;
    }

    private void OnClick(PointerEvent pointer)
    {
        if (active)
            ClickAt(Editor.CellAt(Stage.Camera.ScreenToWorld(pointer.Position)));
    }
}
