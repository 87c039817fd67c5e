using Autofac;

namespace Pebblemoor.Tools;

/// <summary>Plays a stage without a window, on a fake clock, with real pointer events; disposing it fails on an unexpected error.</summary>
public class StageDriver : IDisposable
{
    private readonly Stage _stage;

    protected StageDriver(
        Func<PreferenceStore, RecordingLog, FakeWallClock, Stage> start,
        MemoryPreferenceStorage? storage,
        FakeWallClock? clock)
    {
        Storage = storage ?? new MemoryPreferenceStorage();
        WallClock = clock ?? new FakeWallClock();
        _stage = start(new PreferenceStore(Storage), Log, WallClock);
    }

    public event Action? FramePlayed;

    public Stage Stage
    {
        get
        {
            _stage.MakeCurrent();
            return _stage;
        }
    }

    public Scene Scene => Stage.Scenes.Scene;

    public RecordingLog Log { get; } = new();

    public MemoryPreferenceStorage Storage { get; }

    public FakeWallClock WallClock { get; }

    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>The engine alone, with whatever scenes and project bindings a test gives it.</summary>
    public static StageDriver Bare(Action<Bindings>? project = null, params SceneDefinition[] scenes) => new(
        (preferences, log, clock) => new Stage(new StageOptions
        {
            Preferences = preferences,
            Logger = log,
            WallClock = clock,
            InstallProject = project ?? (_ => { }),
            Scenes = scenes,
        }),
        null,
        null);

    /// <summary>A service of the scene's container or of the project's.</summary>
    public T Get<T>()
        where T : notnull => Scene.Container.Resolve<T>();

    /// <summary>The last active <typeparamref name="T"/> in the tree, which among popups is the one opened last.</summary>
    public T? Find<T>()
        where T : SceneObject => Stage.Root.FindAll<T>().FindLast(found => found.IsActiveInTree);

    public bool Shows<T>()
        where T : SceneObject => Find<T>() is not null;

    /// <summary>The texts of the active labels under a node, or on the whole screen.</summary>
    public List<string> TextsOf(Node? node = null) =>
        [.. (node ?? Stage.Root).FindAll<Label>().Where(label => label.IsActiveInTree).Select(label => label.Text)];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            WallClock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            _stage.Tick(FrameSeconds);
            FramePlayed?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Plays until the condition holds, and fails when it does not within some game seconds.</summary>
    public void RunUntil(
        Func<bool> condition,
        float withinSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        _stage.MakeCurrent();
        for (var frames = (int)(withinSeconds / FrameSeconds); !condition(); frames--)
        {
            if (frames <= 0)
                throw new HarnessException($"Not within {withinSeconds} s: {what}\n{string.Join('\n', Log.Errors.Take(3))}");
            Step();
        }
    }

    public T WaitFor<T>(float withinSeconds = 30)
        where T : SceneObject
    {
        RunUntil(Shows<T>, withinSeconds, $"a {typeof(T).Name} is shown");
        return Find<T>()!;
    }

    /// <summary>A click on the middle of the node would reach it, and it has not been faded out of sight.</summary>
    public bool CanClick(Node node) =>
        node.IsActiveInTree && !IsFadedOut(node) && Stage.Input.HitTest(node.ScreenBounds.Center)?.IsWithin(node) == true;

    /// <summary>Clicks the middle of the node, and fails when a player could not: it is hidden, covered or off the screen.</summary>
    public void Click(Node node)
    {
        var point = node.ScreenBounds.Center;
        if (IsFadedOut(node))
            throw new HarnessException($"{node} is faded out of sight.");
        if (!CanClick(node))
            throw new HarnessException($"A click on {node} at {point} hits {Stage.Input.HitTest(point)?.ToString() ?? "nothing"}.");
        ClickAt(point);
    }

    /// <summary>Clicks the node of that name; of several, the one that a player can reach.</summary>
    public void Click(string name)
    {
        var named = Stage.Root.FindAll<Node>().FindAll(node => node.Name == name && node.IsActiveInTree);
        Click(named.FindLast(CanClick) ?? named.LastOrDefault() ?? throw new HarnessException($"Nothing named \"{name}\" is shown."));
    }

    public void ClickAt(Vector2 screenPoint) => Drag(screenPoint, screenPoint, frames: 0);

    /// <summary>Presses, moves over some frames, releases, and plays the frame in which the release arrives.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 3)
    {
        Stage.Input.MovePointer(from);
        Stage.Input.PressPointer();
        for (var i = 1; i <= frames; i++)
        {
            Stage.Input.MovePointer(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Stage.Input.ReleasePointer();
        Step();
    }

    public void Press(Key key)
    {
        Stage.Input.PressKey(key);
        Step();
    }

    public void Type(string text)
    {
        Stage.Input.Type(text);
        Step();
    }

    /// <summary>Fails unless an error with this text has been logged, and excuses every such error.</summary>
    public void ExpectError(string text)
    {
        if (Log.Errors.RemoveAll(error => error.Contains(text, StringComparison.Ordinal)) == 0)
            throw new HarnessException($"No error with \"{text}\" was logged.");
    }

    /// <summary>Quits in good order.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _stage.Dispose();
        if (Log.Errors.Count == 0)
            return;

        var report = $"The game logged {Log.Errors.Count} errors:\n{string.Join('\n', Log.Errors.Take(5))}";
        Log.Errors.Clear();
        throw new HarnessException(report);
    }

    /// <summary>Ends this game, lets some time pass and gives its save. A kill keeps only what finished frames wrote.</summary>
    protected MemoryPreferenceStorage Leave(TimeSpan away, bool kill)
    {
        var saveAtKill = Storage.Copy();
        Dispose();
        WallClock.Advance(away);
        return kill ? saveAtKill : Storage.Copy();
    }

    /// <summary>Whether a player sees the node: it is shown, and neither it nor anything it hangs under has faded out.</summary>
    public static bool IsSeen(Node node) => node.IsActiveInTree && !IsFadedOut(node);

    private static bool IsFadedOut(Node? node) => node is not null && (node.Alpha <= 0 || IsFadedOut(node.Parent));
}
