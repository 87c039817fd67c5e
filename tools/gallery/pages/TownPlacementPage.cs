namespace Pebblemoor.Tools;

/// <summary>A flower cart bought and held on the island: its border green where it fits and red on the shore, its arrows, and the
/// placement panel with the price; then a player below level 5, who sees the hint and no sell button.</summary>
public sealed class TownPlacementPage : IGalleryPage
{
    private const int FlowerCart = 153;

    public void Play(IShots shots)
    {
        foreach (var level in (int[])[5, 3])
        {
            using var game = MapPlayer.Start(20);
            var layer = BuildTown(game, level);
            layer.CreateBuilding(FlowerCart);
            var cart = layer.standedBuilding!;
            var grass = Enumerable.Range(30, 10).SelectMany(x => Enumerable.Range(38, 8).Select(y => new Point2INT(x, y)))
                .First(cell => layer.BuildingCanSit(cell, cart));
            cart.MoveComponent!.Move(grass);
            game.Run(1);
            shots.Take($"town-placement-level-{level}", game.Stage);
            if (level != 5)
                continue;

            cart.MoveComponent.Move(new Point2INT(29, 40));
            layer.OnTickClick();
            game.Run(0.7f);
            shots.Take("town-placement-refused", game.Stage);
        }
    }

    // The map's own town, with the player at the XP level and the camera over the shore.
    private static ForeGroundLayer BuildTown(GameDriver game, int xpLevel)
    {
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true });
        PlayerXp.Instance.Setup(xpLevel, 0, game.Get<DatabasePlayerXpDetails>().GetAllLevelsRequiredXp());
        CameraMoveHandler.Instance!.Move(IsoWorldManager.Instance!.IsoToCart(new Point2INT(31, 40)));
        game.Step();
        return ForeGroundLayer.Instance!;
    }
}
