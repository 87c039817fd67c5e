namespace Pebblemoor.Tools;

/// <summary>The real game, from its first frame, under a <see cref="StageDriver"/>. Any number can run at once.</summary>
/// <remarks>It opens on the map, unless <c>playsOpening</c> asks for the splash and the film that a player gets.</remarks>
public sealed partial class GameDriver(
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

    /// <summary>Ends this game and, after some time away, starts another on its save. A kill keeps only finished frames.</summary>
    public GameDriver Restart(TimeSpan away = default, bool kill = false)
    {
        var saveAtKill = Storage.Copy();
        Dispose();
        WallClock.Advance(away);
        return new GameDriver(Launch with { Level = null }, kill ? saveAtKill : Storage.Copy(), WallClock, playsOpening);
    }
}
