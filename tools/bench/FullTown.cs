namespace Pebblemoor.Tools;

/// <summary>
/// A town as far as it goes: the last XP level, so that the save's repair opens every area with its large building and roads, and every
/// decoration of the design placed on the open land, then more of them spread over the island until there are as many as asked for.
/// </summary>
public static class FullTown
{
    /// <summary>The XP level at which every zone has opened.</summary>
    public const int TopLevel = 28;

    // Decorations stand on every third cell each way, so that the town is spread over all the land and its walkways stay free.
    private const int Spacing = 3;

    // More than the levels of the XP table, and as long as a level-up popup takes to offer its button.
    private const int MostLevelUps = 80;
    private const float LevelUpSeconds = 6;

    /// <summary>A map whose town is full, as a returning player finds it after the save was written.</summary>
    public static GameDriver Start(int decorations, int level = PlayProbe.Level)
    {
        var game = MapPlayer.Start(level, game =>
        {
            game.Saved().SetText(DatabasePlayerXp.Key, $$"""{"xp_level":{{TopLevel}},"xp":0}""");
            game.Owned().XPLevel = TopLevel;
        });
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true });
        game.Run(WorldSegment.OpeningSeconds + 1);
        Decorate(decorations);
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.Step(2);
        game.ReachMap();
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true });
        CloseLevelUps(game);
        return game;
    }

    // The full town comes up with level-up popups waiting: the tour measures the town, so they are closed first, as a player would,
    // or they would hold the camera still under them.
    private static void CloseLevelUps(GameDriver game)
    {
        for (var round = 0; round < MostLevelUps; round++)
        {
            game.Run(LevelUpSeconds);
            if (game.Scene.Find("LevelUpClose") is { IsActiveInTree: true })
                game.Tap("LevelUpClose");
            else if (StateManager.Instance?.CurrentState != FlowState.LevelUp)
                return;
        }
    }

    /// <summary>How many buildings the town holds.</summary>
    public static int Buildings => ForegroundDatabase.Instance?.GetBuildings().Count ?? 0;

    /// <summary>Places each decoration type once where it fits, then one type after another until the count is reached or the land is
    /// full, and saves them.</summary>
    private static void Decorate(int count)
    {
        var layer = ForeGroundLayer.Instance ?? throw new HarnessException("The map has no building layer.");
        var types = PropertiseDatabase.Instance!.items.Where(item => item.BuildingType == BuildingType.Item && !item.isStatic).ToList();
        var side = WorldSpecifications.Instance.gridWidth;
        var spots = new Queue<Point2INT>(
            from x in Enumerable.Range(0, side / Spacing)
            from y in Enumerable.Range(0, side / Spacing)
            select new Point2INT(x * Spacing, y * Spacing));
        for (var placed = 0; placed < count && spots.Count > 0;)
        {
            var item = types[placed % types.Count];
            while (spots.TryDequeue(out var spot))
            {
                if (!Fits(layer, item, spot))
                    continue;
                layer.PutBuilding(new UnitAbstractData(item.Type, -1, spot) { BuildingType = BuildingType.Item }, save: true);
                placed++;
                break;
            }
        }
    }

    private static bool Fits(ForeGroundLayer layer, ItemProperties item, Point2INT origin)
    {
        for (var i = 0; i < item.Width; i++)
        {
            for (var j = 0; j < item.Height; j++)
            {
                if (!layer.CanPutAt(origin + new Point2INT(i, j), TileType.Ground, LayerType.ForeGround, item.Type))
                    return false;
            }
        }

        return true;
    }
}
