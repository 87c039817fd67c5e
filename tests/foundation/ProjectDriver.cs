namespace Pebblemoor.Tests;

/// <summary>The game's real project services over empty scenes, so that no screen acts on them behind a test's back.</summary>
public sealed class ProjectDriver : StageDriver
{
    public ProjectDriver(MemoryPreferenceStorage? storage = null, FakeWallClock? clock = null)
        : base(Start, storage, clock) => Step();

    public DateTime Now => Stage.Clock.Now;

    /// <summary>The resource flows reported so far, such as "Sink 1".</summary>
    public List<string> ReportedFlows =>
    [
        .. Get<MemoryAnalyticsSink>().Records
            .Where(record => record.Event == "resource")
            .Select(record => $"{record["flow"]} {record["amount"]}"),
    ];

    /// <summary>The changes of lives reported so far, such as "charging_heart 2".</summary>
    public List<string> ReportedLives =>
    [
        .. Get<MemoryAnalyticsSink>().Records
            .Where(record => record["item_type"] is "charging_heart" or "heart")
            .Select(record => $"{record["item_type"]} {record["amount4"]}"),
    ];

    /// <summary>Lets some time pass and plays one frame.</summary>
    public void Skip(TimeSpan time)
    {
        WallClock.Advance(time);
        Step();
    }

    /// <summary>Ends this game and starts another on its save, after some time away.</summary>
    public ProjectDriver Restart(TimeSpan away = default, bool kill = false) => new(Leave(away, kill), WallClock);

    private static Stage Start(PreferenceStore preferences, RecordingLog log, FakeWallClock clock) => new(new StageOptions
    {
        Preferences = preferences,
        Logger = log,
        WallClock = clock,
        InstallProject = bindings => PebblemoorGame.InstallProject(bindings, new LaunchOptions { SkipsOpening = true }),
        Scenes = [new(nameof(GameScene.MainWorld), _ => { }), new(nameof(GameScene.CoreGame), _ => { })],
    });
}
