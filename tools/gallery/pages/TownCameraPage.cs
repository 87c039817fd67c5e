/*
 * Builds a bare stage with only the island backdrop, the town camera and the hold ring, then
 * photographs the ring once per zoom. The same ring serves both passes, its place and fill set
 * anew each time.
 */
namespace Pebblemoor.Tools;

/// <summary>The ring of a hold on a building, part filled, at the town camera's closest and widest views.</summary>
public sealed class TownCameraPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var town = StageDriver.Bare(
            project => project.Single<WorldSpecifications>().Single<ViewExtents>(),
            new SceneDefinition("Map", _ => { }));
        town.Step();
        town.Scene.Add(new Canvas(SortingLayer.Backdrop)).Add(new Sprite("backdrops/island"));
        TownCamera.Build(town.Scene, hud: null);
        var ring = town.Scene.Add(new WorldCanvasHandler()).holdEffector;
        town.Step();

        foreach (var (zoom, fill) in new[] { (TownCamera.MaxZoom, 0.35f), (TownCamera.MinZoom, 0.8f) })
        {
            ZoomHandler.Instance!.SetZoom(0, zoom);
            // Placed at the camera's own position, so the ring is in the middle of the view at
            // either zoom.
            ring.Stablish(town.Scene.Camera.Position);
            ring.Fulling(fill);
            // The step comes after zoom, place and fill are set, so the picture is taken of a
            // stage that has run with them.
            town.Step();
            shots.Take($"town-hold-ring-zoom-{zoom}", town.Stage);
        }
    }
}
