namespace Pebblemoor.Tools;

/// <summary>The map standing on the town: the island under the HUD at the camera's widest and closest views, new and full.</summary>
public sealed class TownMapPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(1);
        var zoom = ZoomHandler.Instance!;
        foreach (var amount in (float[])[TownCamera.MaxZoom, TownCamera.MinZoom])
        {
            zoom.SetZoom(0, amount);
            game.Run(0.5f);
            shots.Take($"town-map-zoom-{amount}", game.Stage);
        }

        // The shore walkway that leads up from the landing, with the resort's place beside it.
        CameraMoveHandler.Instance!.Move(IsoWorldManager.Instance!.IsoToCart(new Point2INT(33, 36)));
        game.Run(0.5f);
        shots.Take("town-map-resort-zoom-4", game.Stage);

        using var full = FullTown.Start(decorations: 200);
        foreach (var amount in (float[])[TownCamera.MaxZoom, TownCamera.MinZoom])
        {
            ZoomHandler.Instance!.SetZoom(0, amount);
            CameraMoveHandler.Instance!.Move(IsoWorldManager.Instance!.IsoToCart(new Point2INT(40, 40)));
            full.Run(0.5f);
            shots.Take($"town-full-zoom-{amount}", full.Stage);
        }
    }
}
