namespace Pebblemoor.Tools;

/// <summary>Starts games for a player who is past the film and has done nothing else.</summary>
public static class ReturningPlayer
{
    public static GameDriver Start(LaunchOptions? launch = null, FakeWallClock? clock = null) =>
        new GameDriver(launch, clock: clock).ReachMap();

    /// <summary>Plays until the map is up and the local services have given their start-up answers.</summary>
    public static GameDriver ReachMap(this GameDriver game)
    {
        game.RunUntil(() => game.Scene.Name == nameof(GameScene.MainWorld) && !game.Stage.Scenes.IsLoading);
        game.Run(1);
        return game;
    }
}
