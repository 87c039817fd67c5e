using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Pebblemoor.Engine;

/// <summary>One running game: it turns time steps and input into a draw list and mixer state, and needs no window.</summary>
public sealed class Stage : IDisposable
{
    [ThreadStatic]
    private static Stage? _current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private bool _isDisposed;

    public Stage(StageOptions options)
    {
        MakeCurrent();
        Logger = options.Logger;
        Content = options.Content;
        Preferences = options.Preferences;
        Clock = new GameClock(options.WallClock);
        RulesRandom = new Random(options.Seed);
        CosmeticRandom = new Random(~options.Seed);
        Routines = new RoutineRunner();
        Input = new InputSystem(this);
        Visibility = new Visibility(this);
        Triggers = new TriggerContacts(Colliders);
        Root = Node.CreateRoot();
        Scenes = new SceneManager(this, options);
    }

    /// <summary>The game that this thread is working for. Whatever is static in name finds its state here.</summary>
    public static Stage Current => _current ?? throw new InvalidOperationException("No game is running on this thread.");

    public GameClock Clock { get; }

    public ContentStore Content { get; }

    public PreferenceStore Preferences { get; }

    public Mixer Mixer { get; } = new();

    public InputSystem Input { get; }

    public SceneManager Scenes { get; }

    public ApplicationSettings Settings { get; } = new();

    /// <summary>The top of the tree: the scene, then the project's lasting objects.</summary>
    public Node Root { get; }

    public Camera Camera => Scenes.Scene.Camera;

    /// <summary>The game has asked its host to close.</summary>
    public bool IsQuitRequested { get; private set; }

    internal static Stage? CurrentOrNone
    {
        get => _current;
        set => _current = value;
    }

    internal ILogger Logger { get; }

    internal Random RulesRandom { get; }

    internal Random CosmeticRandom { get; }

    internal LifeCycle LifeCycle { get; } = new();

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; } = new();

    internal Visibility Visibility { get; }

    internal ColliderSet Colliders { get; } = new();

    internal TriggerContacts Triggers { get; }

    /// <summary>
    /// Real seconds until the stage next needs a frame, if no input comes meanwhile: 0 while anything moves, loads or asks a condition
    /// every frame, infinity when only input or a posted call can change anything. For as long as this, a host may rest instead of
    /// playing frames that would all be alike; <see cref="Tick"/> then takes the rest in one step.
    /// </summary>
    public double SecondsUntilNextFrame
    {
        get
        {
            if (!_posted.IsEmpty || Input.HasEvents || Scenes.IsLoading || Triggers.HasWork)
                return 0;

            var gameSeconds = Math.Min(Routines.SecondsUntilDue(), Tweens.SecondsUntilChange());
            var seconds = Clock.TimeScale > 0 ? gameSeconds / Clock.TimeScale : double.PositiveInfinity;
            return Math.Min(Math.Min(seconds, LifeCycle.SecondsUntilWork()), Mixer.SecondsUntilChange());
        }
    }

    /// <summary>Called, on any thread, when a call is posted, so that a resting host wakes for it.</summary>
    public Action? Woken { get; set; }

    public void MakeCurrent() => _current = this;

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        Woken?.Invoke();
    }

    public void Quit() => IsQuitRequested = true;

    /// <summary>The active colliders of the world whose shapes hold a point, front first, on the layers of the mask.</summary>
    public List<Collider> CollidersAt(Vector2 worldPoint, int layers = CollisionLayers.Raycast) => Colliders.At(worldPoint, layers);

    /// <summary>Plays one frame.</summary>
    /// <param name="seconds">Real seconds since the last frame.</param>
    /// <param name="rested">
    /// The part of them that the host rested, within <see cref="SecondsUntilNextFrame"/>: unlike a long frame, it is not cut short.
    /// </param>
    public void Tick(float seconds, float rested = 0)
    {
        MakeCurrent();
        Clock.Advance(seconds, rested);
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--)
            Log.Guard(action);

        Scenes.ContinueLoading();
        LifeCycle.RunStarts();
        Input.Dispatch();
        LifeCycle.RunStarts();
        LifeCycle.RunUpdates();
        Routines.Resume(atEndOfFrame: false);
        Tweens.Advance(Clock.DeltaTime);
        LifeCycle.RunStarts();
        Routines.Resume(atEndOfFrame: true);
        LifeCycle.EndFrame();

        // What the trigger handlers destroy or make is gone or started before the frame is drawn.
        if (Triggers.Refresh())
            LifeCycle.EndFrame();
        Visibility.Refresh();
        Mixer.Advance(seconds);
        Preferences.Commit();
    }

    /// <summary>Fills <paramref name="list"/> with what is to be seen now, back to front.</summary>
    public void Draw(DrawList list)
    {
        MakeCurrent();
        list.Clear();
        Root.DrawTree(new DrawContext(list, Camera.WorldToScreenMatrix));
        list.Sort();
    }

    /// <summary>Ends the game in good order: raises quit, destroys every object and writes the save.</summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        MakeCurrent();
        foreach (var sceneObject in Root.FindAll<SceneObject>())
            sceneObject.RaiseQuit();

        Scenes.Close();
        Preferences.Flush();
    }
}
