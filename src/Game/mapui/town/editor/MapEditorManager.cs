using Pebblemoor.Town.World.Cameras;

namespace Pebblemoor.MapUI.Town.Editor;

/// <summary>What both of the map editor's managers do every frame: while the space bar is held, a drag paints and the camera stays.
/// </summary>
public abstract class MapEditorManager : Component
{
    /// <summary>The town camera's drag handler, taken when the manager starts.</summary>
    protected CameraMoveHandler? _camera { get; private set; }

    protected override void Start() => _camera = CameraMoveHandler.Instance;

    protected override void Update()
    {
        if (_camera is null)
            return;
        if (Stage.Input.WasPressed(Key.Space))
            _camera.active = false;
        if (Stage.Input.WasReleased(Key.Space))
            _camera.active = true;
    }
}
