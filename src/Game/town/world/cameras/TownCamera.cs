namespace Pebblemoor.Town.World.Cameras;

/// <summary>Sets up the town's camera in a map scene with the island's zoom limits and move area, and the input that pans it.</summary>
public static class TownCamera
{
    /// <summary>The widest view: half its height in world units.</summary>
    public const float MaxZoom = 10;

    /// <summary>The closest view, to which the first-run and the shop tutorials zoom.</summary>
    public const float MinZoom = 4;

    /// <summary>The island's part that the view stays in, in world units.</summary>
    public static Rect MoveArea => new(new Vector2(-60, 34), new Vector2(95, 106));

    /// <summary>Where a new town's camera looks first: the resort of the first area.</summary>
    public static Vector2 StartPosition => new(-10.24f, 43.52f);

    /// <summary>
    /// Puts the camera's handlers on the scene's camera, and under the scene the town's pointer input, which covers the move area behind
    /// everything else of the world, so that a drag anywhere in view pans unless something in front takes it.
    /// </summary>
    /// <param name="hud">Lets the pointer through while a pan is under way.</param>
    /// <returns>The town's input, which the layers join for their taps and drags.</returns>
    public static InputHandler Build(Scene scene, Canvas? hud)
    {
        var surface = scene.Add(new Node("TownInput") { Position = MoveArea.Center, Sorting = new Sorting(SortingLayer.Backdrop) });
        var area = surface.Attach(new BoxCollider { Size = MoveArea.Size });
        var input = surface.Attach(new InputHandler { ShowsHand = false });

        var camera = scene.Camera;
        camera.OrthographicSize = MaxZoom;
        camera.Position = StartPosition;
        camera.Attach(new CameraBoundary());
        camera.Attach(new Boundary());
        var zoom = camera.Attach(new ZoomHandler { minZoomAmount = MinZoom, maxZoomAmount = MaxZoom });
        var mover = camera.Attach(new CameraMoveHandler { moveArea = area, input = input, canvasRaycaster = hud });
        camera.Attach(new CameraMotionHandler { moveHandler = mover, zoomHandler = zoom });
        return input;
    }
}
