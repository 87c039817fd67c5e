using System.Collections.Immutable;

namespace Pebblemoor.Tools;

/// <summary>Furnishes a save's town with a few bought decorations, in a game without a window, and tells where they show on the map.
/// </summary>
/// <remarks>The map opens where the camera was saved, so a real game started on the save shows them at the same design pixels.</remarks>
internal static class TownProfile
{
    /// <summary>How far from the middle of the view a decoration may go, in cells.</summary>
    private const int Reach = 12;

    public static (ImmutableDictionary<string, PreferenceValue> Save, IReadOnlyList<Vector2> Decorations) Furnish(
        MemoryPreferenceStorage profile, Random random)
    {
        var game = new GameDriver(new LaunchOptions { Seed = random.Next() }, profile).ReachMap();
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true }, 20, "the town is set up");
        var layer = ForeGroundLayer.Instance!;
        var won = game.Saved().CoreGameData.CurrentLevel - 1;
        var sold = PropertiseDatabase.Instance!.items
            .Where(item => item is { isStatic: false, BuildingType: BuildingType.Item, Zone: 1 } && item.MinCoreLevel <= won)
            .ToList();
        for (var count = random.Next(2, 6); count > 0 && sold.Count > 0; count--)
        {
            var item = random.OneOf(sold);
            if (item.Price > game.Saved().ResourcesData.Coins)
                break;
            layer.CreateBuilding(item.Type);
            if (layer.standedBuilding is { } held && FreeCellNear(game, layer, held) is { } cell)
            {
                held.MoveComponent!.Move(cell);
                layer.OnTickClick();
            }

            layer.OnCrossClick();
            game.Run(1);
        }

        game.Run(2);
        var decorations = new Scenery(game, random).Buildings.Where(seen => seen.Building is Town.World.Buildings.Item)
            .Select(seen => seen.Point)
            .ToList();
        game.Dispose();
        return (game.Storage.Read(), decorations);
    }

    /// <summary>The nearest cell to the middle of the view where the held building may be put down.</summary>
    public static Point2INT? FreeCellNear(GameDriver game, ForeGroundLayer layer, Building held)
    {
        var middle = IsoWorldManager.Instance!.CellAt(game.Scene.Camera.Position);
        return Enumerable.Range(-Reach, 2 * Reach + 1)
            .SelectMany(x => Enumerable.Range(-Reach, 2 * Reach + 1).Select(y => middle + new Point2INT(x, y)))
            .OrderBy(cell => Math.Abs(cell.x - middle.x) + Math.Abs(cell.y - middle.y))
            .Cast<Point2INT?>()
            .FirstOrDefault(cell => layer.BuildingCanSit(cell!.Value, held));
    }
}
