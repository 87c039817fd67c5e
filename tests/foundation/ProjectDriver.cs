namespace Pebblemoor.Tests;

/// <summary>The game's real project services over empty scenes, so that no screen acts on them behind a test's back.</summary>
public sealed class ProjectDriver : StageDriver
{
    public ProjectDriver(MemoryPreferenceStorage? storage = null, FakeWallClock? clock = null)
        : base((preferences, log, wallClock) => new Stage(Options(preferences, log, wallClock)), storage, clock) => Step();

    public PreferencesManager Saved => Get<PreferencesManager>();

    public ResourcesData Balances => Saved.ResourcesData;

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

    /// <summary>Ends this game and starts another on its save. A kill keeps only what finished frames wrote.</summary>
    public ProjectDriver Restart(TimeSpan away = default, bool kill = false)
    {
        var saveAtKill = Storage.Copy();
        Dispose();
        WallClock.Advance(away);
        return new ProjectDriver(kill ? saveAtKill : Storage.Copy(), WallClock);
    }

    private static StageOptions Options(PreferenceStore preferences, RecordingLog log, FakeWallClock clock)
    {
        if (!preferences.HasKey(PreferenceKeys.GameData))
            preferences.SetString(PreferenceKeys.GameData, """{"IsCinematicSeen":true}""");
        return new StageOptions
        {
            Preferences = preferences,
            Logger = log,
            WallClock = clock,
            InstallProject = bindings => PebblemoorGame.InstallProject(bindings, new LaunchOptions()),
            Scenes = [new(nameof(GameScene.MainWorld), _ => { }), new(nameof(GameScene.CoreGame), _ => { })],
        };
    }
}
