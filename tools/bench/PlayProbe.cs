using System.Diagnostics;
using Pebblemoor.Desktop;
using Raylib_cs;

namespace Pebblemoor.Tools;

/// <summary>One sitting of the real game in the real window, unthrottled: a level, the rainbow's combinations, and many trips.</summary>
internal sealed class PlayProbe
{
    public const string Name = "play";

    /// <summary>Far enough for every booster, and without a tutorial.</summary>
    public const int Level = 33;

    private const int Moves = 20;
    private const int BlastRounds = 3;
    private const int IdleFrames = 600;
    private const int EarlyTrips = 5;
    private const int Trips = 50;
    private const int MostEscapes = 10;
    private const int ResizeSteps = 40;
    private const int ResizeSweeps = 3;
    private const int ResizeStepPixels = 8;

    /// <summary>Every pair of explosives, and a rainbow with a bead, as the two symbols that are swapped.</summary>
    private static readonly (string Name, string Left, string Right)[] Blasts =
    [
        ("line+line", "H", "V"), ("line+bomb", "H", "B"), ("line+rocket", "H", "R"), ("line+rainbow", "H", "W"),
        ("bomb+bomb", "B", "B"), ("bomb+rocket", "B", "R"), ("bomb+rainbow", "B", "W"), ("rocket+rocket", "R", "R"),
        ("rocket+rainbow", "R", "W"), ("rainbow+rainbow", "W", "W"), ("rainbow+bead", "W", "r"),
    ];

    private readonly GameDriver _game;
    private readonly LevelDriver _level;
    private readonly GameLoop _loop;
    private readonly MixerOutput? _unheard;
    private readonly float[] _samples = new float[2 * Mixer.SampleRate / 60];
    private List<double>? _frames;
    private long _frameStart;

    private PlayProbe(GameDriver game, DesktopHost host)
    {
        (_game, _level, _loop) = (game, new LevelDriver(game), host.Connect(game.Stage));

        // Without a sound device no clip would be synthesised, and the memory would look smaller than a player's.
        _unheard = host.HasSound ? null : game.Stage.Mixer.OpenOutput();
        game.FramePlayed += Show;
    }

    public static PlayFigures Run()
    {
        using var host = new DesktopHost(Probe.WindowSize, waitsForDisplay: false, store: PaintedStore.OfPlayer());
        using var game = MapPlayer.Start(Level, Endow);
        Probe.SayReady();
        return new PlayProbe(game, host).Play();
    }

    // Leaving a level costs a life, and a poor player who keeps losing is offered videos on the way into the next.
    private static void Endow(GameDriver game)
    {
        game.Get<ResourceManager>().AddInfiniteHeart(minutes: 600);
        game.Saved().ResourcesData.Gems = 5000;
    }

    private static string Board(string pieces) => $"moves 99\nshuffle-colors off\n{BeadField.Of(9, 9, pieces)}\ngoals red 999";

    private static double LiveHeapMegabytes() => Probe.Megabytes(GC.GetTotalMemory(forceFullCollection: true));

    private PlayFigures Play()
    {
        Console.Error.WriteLine("a level in play");
        Design(Board("0,0:B"));
        LookAround();
        var popup = Time(OpenPreLevel);
        var entry = Time(StartLevel);
        var play = Enumerable.Range(0, Moves).SelectMany(_ => Time(_level.PlayAnyMove)).ToList();
        var idleBytes = MeasureIdleBytes();
        Leave();

        Console.Error.WriteLine("combinations of explosives");
        var rounds = Enumerable.Range(0, BlastRounds).Select(_ => Blasts.Select(TimeBlast).ToList()).ToList();
        var blasts = rounds.SelectMany(round => round.SelectMany(frames => frames)).ToList();

        Console.Error.WriteLine($"{Trips} levels");
        var lastLevel = LevelFiles.LastLevelIn(ContentStore.Default);
        var levels = new Queue<int>(Enumerable.Range(0, Trips).Select(trip => Level + 1 + (trip * (lastLevel - Level) / Trips)));
        var earlyHeap = MakeTrips(levels, EarlyTrips);
        var lateHeap = MakeTrips(levels, Trips - EarlyTrips);

        Console.Error.WriteLine("resizing");
        var resizes = Resize();
        return new PlayFigures
        {
            MedianMs = play.Median(),
            BlastsP99Ms = blasts.Percentile(99),
            BlastsLongestMs = blasts.Percentile(100),
            ColdBlastsLongestMs = Blasts.Zip(rounds[0], (blast, frames) => (blast.Name, frames.Percentile(100))).ToDictionary(),
            FirstPopupLongestMs = popup.Percentile(100),
            FirstLevelLongestMs = entry.Percentile(100),
            IdleBytes = idleBytes,
            IdleFrames = IdleFrames,
            EarlyHeapMb = earlyHeap,
            LateHeapMb = lateHeap,
            ResizeP99Ms = resizes.Percentile(99),
        };
    }

    /// <summary>Stays on the map for as long as a quick player does, in real seconds.</summary>
    private void LookAround()
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 2; Thread.Sleep(10))
            _game.Step();
    }

    /// <summary>Leaves the map alone for as long as the game takes to give back what the last screens needed.</summary>
    private void Settle() => _game.Run(6);

    private long MeasureIdleBytes()
    {
        _game.Run(2);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        _game.Step(IdleFrames);
        return GC.GetTotalAllocatedBytes(precise: true) - before;
    }

    private List<double> TimeBlast((string Name, string Left, string Right) blast)
    {
        Design(Board($"3,4:{blast.Left} 4,4:{blast.Right}"));
        OpenPreLevel();
        StartLevel();
        var frames = Time(() => _level.Swap(3, 4, Side.Right));
        Leave();
        return frames;
    }

    /// <summary>Plays a move in each of the next levels, in long frames since none is timed, and returns the heap that is left.</summary>
    private double MakeTrips(Queue<int> levels, int count)
    {
        var shelf = new LevelShelf(ContentStore.Default);
        _game.FrameSeconds = GameClock.LongestFrame;
        for (var trip = 0; trip < count; trip++)
        {
            Design(shelf.TextOf(levels.Dequeue()));
            OpenPreLevel();
            StartLevel();
            _level.PlayAnyMove();
            Leave();
        }

        Settle();
        return LiveHeapMegabytes();
    }

    /// <summary>The widths of a drag of the window's edge out and back, one a frame, from <paramref name="width"/>.</summary>
    public static IEnumerable<int> ResizeWidths(int width)
    {
        for (var step = 0; step < ResizeSweeps * 2 * ResizeSteps; step++)
        {
            var reach = step % (2 * ResizeSteps) is var phase && phase < ResizeSteps ? phase + 1 : 2 * ResizeSteps - phase - 1;
            yield return width + reach * ResizeStepPixels;
        }
    }

    /// <summary>Drags the window's edge out and back, to a new width every frame, and then rests at the first size.</summary>
    /// <returns>The milliseconds of the frames.</returns>
    private List<double> Resize()
    {
        var (width, height) = Probe.WindowSize;
        _game.FrameSeconds = 1 / 60f;
        var frames = Time(() =>
        {
            foreach (var wider in ResizeWidths(width))
            {
                Raylib.SetWindowSize(wider, height);
                _game.Step();
            }
        });
        LookAround();
        return frames;
    }

    private void Design(string text) => _game.Get<LevelModelManager>().Keep(_game.Get<LevelReader>().Read(text, Level));

    private void OpenPreLevel()
    {
        _level.Press("Play");
        _game.Run(0.7f);
    }

    private void StartLevel()
    {
        _level.Press("Start");
        _game.RunUntil(() => _game.Scene.Name == nameof(GameScene.CoreGame));
        _level.WaitForBoard();
    }

    private void Leave()
    {
        _level.Press("SettingsButton");
        _level.Press("Leave");
        _level.Press("Confirm");
        _game.Run(1);
        for (var escapes = 0; !IsOnMap() || _game.MapScreen() != MetaSceneState.Default; escapes++)
        {
            if (escapes == MostEscapes)
                throw new HarnessException("Escape does not lead back to the bare map.");
            _game.Escape();
            _game.RunUntil(() => !_game.Shows<SceneLoadingController>());
            _game.Run(0.5f);
        }

        bool IsOnMap() => _game.Scene.Name == nameof(GameScene.MainWorld);
    }

    /// <summary>The milliseconds of each frame that <paramref name="play"/> takes.</summary>
    private List<double> Time(Action play)
    {
        var frames = _frames = [];
        _frameStart = Stopwatch.GetTimestamp();
        play();
        _frames = null;
        return frames;
    }

    private void Show()
    {
        _loop.Show();
        _loop.AfterFrame(_game.FrameSeconds);
        _loop.ReadInput();
        _frames?.Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);

        // A device mixes on a thread of its own, so this is no part of the frame.
        _unheard?.Read(_samples);
        _frameStart = Stopwatch.GetTimestamp();
    }
}
