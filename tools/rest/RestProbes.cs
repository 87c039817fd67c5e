using System.Diagnostics;
using Pebblemoor.Desktop;
using Raylib_cs;

namespace Pebblemoor.Tools;

/// <summary>The parts of <c>./dev rest</c> that run inside a process of their own: a bare window, many levels, many resizes.</summary>
internal static class RestProbes
{
    private const int Levels = 50;
    private const int LevelStride = 9;
    private const int Resizes = 40;
    private const int FramesPerResize = 6;

    public static Dictionary<string, object> Run(string name) => name switch
    {
        _ when name.StartsWith("save:", StringComparison.Ordinal) => GameAtRest.WriteSave(name["save:".Length..]),
        "bare" => Bare(),
        "levels" => OnMap(PlayLevels),
        "resize" => OnMap(Resize),
        _ => throw new HarnessException($"There is no probe \"{name}\"."),
    };

    /// <summary>The window alone, with the game's size and flags, shown for a few seconds.</summary>
    private static Dictionary<string, object> Bare()
    {
        using var window = new Window("Bare", Probe.WindowSize);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 5; Thread.Sleep(16))
        {
            Raylib.PollInputEvents();
            window.Present();
        }

        return Memory(ProcessGauge.Self);
    }

    private static Dictionary<string, object> OnMap(Action<GameDriver, Dictionary<string, object>> play)
    {
        using var host = new DesktopHost(Probe.WindowSize);
        using var game = MapPlayer.Start(PlayProbe.Level, game =>
        {
            game.Get<ResourceManager>().AddInfiniteHeart(minutes: 6000);
            game.Saved().ResourcesData.Gems = 5000;
        });
        var loop = host.Connect(game.Stage);
        game.FramePlayed += () =>
        {
            loop.Show();
            loop.ReadInput();
        };
        game.Run(3);
        var figures = new Dictionary<string, object> { ["start_resident_mb"] = ProcessGauge.Self.ResidentMb };
        play(game, figures);
        foreach (var (key, value) in Memory(ProcessGauge.Self))
            figures[key] = value;
        return figures;
    }

    /// <summary>Levels of many kinds of art, each from the map and back, with the memory after the first five and after all.</summary>
    private static void PlayLevels(GameDriver game, Dictionary<string, object> figures)
    {
        for (var i = 0; i < Levels; i++)
        {
            game.Get<DebuggerManager>().LoadLevel(1 + i * LevelStride);
            game.RunUntil(() => game.Scene.Name == nameof(GameScene.CoreGame));
            new LevelDriver(game).WaitForBoard();
            game.Run(1);
            game.Get<GameStateManager>().ChangeState(GameState.Map);
            game.RunUntil(() => game.Scene.Name == nameof(GameScene.MainWorld) && !game.Stage.Scenes.IsLoading);
            game.Run(2);
            if (i == 4)
                figures["after_5_resident_mb"] = ProcessGauge.Self.ResidentMb;
        }
    }

    /// <summary>Resizes the window at every frame, as a drag of its edge does, and then comes back to the first size.</summary>
    private static void Resize(GameDriver game, Dictionary<string, object> figures)
    {
        var frames = new List<double>();
        for (var i = 0; i < Resizes * FramesPerResize; i++)
        {
            var step = i % (2 * Resizes) < Resizes ? i % Resizes : 2 * Resizes - i % (2 * Resizes);
            Raylib.SetWindowSize(1280 + step * 12, 720 + step * 5);
            var start = Stopwatch.GetTimestamp();
            game.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Raylib.SetWindowSize(Probe.WindowSize.Width, Probe.WindowSize.Height);
        game.Run(5);
        frames.Sort();
        figures["frame_median_ms"] = Math.Round(frames[frames.Count / 2], 2);
        figures["frame_p99_ms"] = Math.Round(frames[(int)(frames.Count * 0.99)], 2);
        figures["frame_longest_ms"] = Math.Round(frames[^1], 2);
    }

    private static Dictionary<string, object> Memory(ProcessGauge gauge) => new()
    {
        ["resident_mb"] = gauge.ResidentMb,
        ["peak_resident_mb"] = gauge.PeakResidentMb,
    };
}
