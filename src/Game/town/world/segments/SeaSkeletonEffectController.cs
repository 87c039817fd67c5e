namespace Pebblemoor.Town.World.Segments;

/// <summary>Keeps the sea's moving effect under the camera: it follows in one jump once the camera has gone further than a threshold.
/// </summary>
/// <remarks>Jumping rather than gliding keeps the effect's pattern still on screen while the camera pans a little.</remarks>
public sealed class SeaSkeletonEffectController : Component
{
    private Vector2 _lastPosition;

    /// <summary>How far, in world units, the camera goes before the effect follows.</summary>
    public float _threshold { get; set; }

    /// <summary>The node that stands for the camera; the main camera itself when none is set.</summary>
    public Node? _cameraTransform { get; set; }

    protected override void Update()
    {
        var camera = _cameraTransform?.WorldPosition ?? Stage.Camera.Position;
        if (Vector2.Distance(camera, _lastPosition) <= _threshold)
            return;
        _lastPosition = camera;
        Node.WorldPosition = camera;
    }
}
