namespace Pebblemoor.Tools;

/// <summary>The real game, from its first frame, under a <see cref="StageDriver"/>. Any number can run at once.</summary>
/// <remarks>It opens on the map, unless <c>playsOpening</c> asks for the splash and the film that a player gets.</remarks>
public sealed class GameDriver(
    LaunchOptions? launch = null,
    MemoryPreferenceStorage? storage = null,
    FakeWallClock? clock = null,
    bool playsOpening = false)
    : StageDriver(
        (preferences, log, wallClock) =>
            PebblemoorGame.Start((launch ?? new LaunchOptions()) with { SkipsOpening = !playsOpening }, preferences, log, wallClock),
        storage,
        clock)
{
    public LaunchOptions Launch { get; } = launch ?? new LaunchOptions();

    /// <summary>A new game that has <see cref="ReachMap">reached the map</see>.</summary>
    public static GameDriver OnMap(LaunchOptions? launch = null, FakeWallClock? clock = null) =>
        new GameDriver(launch, clock: clock).ReachMap();

    /// <summary>Plays until the map is up and the local services have given their start-up answers.</summary>
    public GameDriver ReachMap()
    {
        RunUntil(() => Scene.Name == nameof(GameScene.MainWorld) && !Stage.Scenes.IsLoading);
        Run(1);
        return this;
    }

    /// <summary>Ends this game and starts another on its save, after some time away.</summary>
    public GameDriver Restart(TimeSpan away = default, bool kill = false) =>
        new(Launch with { Level = null }, Leave(away, kill), WallClock, playsOpening);
}
