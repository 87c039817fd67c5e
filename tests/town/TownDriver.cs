namespace Pebblemoor.Tests;

/// <summary>The game's real project services under a map scene of only the town's stores, with a test's own bindings on top.</summary>
public class TownDriver : StageDriver
{
    private readonly Action<Bindings>? _scene;
    private readonly bool _editMode;

    /// <param name="scene">Bindings of the test's, which win over the stores' own: design data, stand-ins for the layers.</param>
    public TownDriver(Action<Bindings>? scene = null, bool editMode = false, MemoryPreferenceStorage? storage = null)
        : base((preferences, log, clock) => Start(preferences, log, clock, scene, editMode), storage, null)
    {
        _scene = scene;
        _editMode = editMode;
        Step(2);
    }

    /// <summary>The text saved under a key; null when there is none.</summary>
    public string? SavedText(string key) => this.Saved().GetText(key);

    /// <summary>Ends this game and starts another on its save; a kill keeps only what finished frames wrote.</summary>
    public TownDriver Restart(bool kill = false) => new(_scene, _editMode, Leave(TimeSpan.Zero, kill));

    /// <summary>Plays the map scene anew, as a return from a level does.</summary>
    public void Revisit()
    {
        Stage.Scenes.Load(nameof(GameScene.CoreGame));
        Step(2);
        Stage.Scenes.Load(nameof(GameScene.MainWorld));
        Step(2);
    }

    private static Stage Start(
        PreferenceStore preferences, RecordingLog log, FakeWallClock clock, Action<Bindings>? scene, bool editMode) => new(new StageOptions
        {
            Preferences = preferences,
            Logger = log,
            WallClock = clock,
            InstallProject = bindings =>
                PebblemoorGame.InstallProject(bindings, new LaunchOptions { SkipsOpening = true, EditMode = editMode }),
            Scenes =
        [
            new(nameof(GameScene.MainWorld), bindings =>
            {
                SceneInstaller.InstallBindings(bindings);
                TownStoreInstaller.InstallBindings(bindings);
                scene?.Invoke(bindings);
            }),
            new(nameof(GameScene.CoreGame), _ => { }),
        ],
        });
}
