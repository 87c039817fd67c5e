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
        "bare-resize" => BareResize(),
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

    /// <summary>The window alone, given a new size at every frame as in <see cref="Resize"/>, with a clear and a square drawn.</summary>
    private static Dictionary<string, object> BareResize()
    {
        using var window = new Window("Bare", Probe.WindowSize);
        var frames = new List<double>();
        for (var i = 0; i < Resizes * FramesPerResize; i++)
        {
            Raylib.SetWindowSize(1280 + Step(i) * 12, 720 + Step(i) * 5);
            var start = Stopwatch.GetTimestamp();
            Raylib.PollInputEvents();
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.DrawRectangle(10, 10, 100, 100, Raylib_cs.Color.Red);
            Rlgl.DrawRenderBatchActive();
            window.Present();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return Frames(frames);
    }

    private static Dictionary<string, object> OnMap(Action<GameDriver, Dictionary<string, object>> play)
    {
        using var host = new DesktopHost(Probe.WindowSize, store: PaintedStore.OfPlayer());
        using var game = MapPlayer.Start(PlayProbe.Level, game =>
        {
            game.Get<ResourceManager>().AddInfiniteHeart(minutes: 6000);
            game.Saved().ResourcesData.Gems = 5000;
        });
        var loop = host.Connect(game.Stage);
        game.FramePlayed += () =>
        {
            loop.Show();
            loop.AfterFrame(game.FrameSeconds);
            loop.ReadInput();
        };
        game.Run(3);
        var figures = new Dictionary<string, object> { ["start_resident_mb"] = ProcessGauge.Self.ResidentMb };
        Parts("start", host, figures);
        play(game, figures);

        // For as long as the game takes to give back what the last screens needed.
        game.Run(6);
        foreach (var (key, value) in Memory(ProcessGauge.Self))
            figures[key] = value;
        Parts("end", host, figures);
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
            Raylib.SetWindowSize(1280 + Step(i) * 12, 720 + Step(i) * 5);
            var start = Stopwatch.GetTimestamp();
            game.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Raylib.SetWindowSize(Probe.WindowSize.Width, Probe.WindowSize.Height);
        game.Run(5);
        foreach (var (key, value) in Frames(frames))
            figures[key] = value;
    }

    // Out to the largest size and back, a step each frame.
    private static int Step(int frame) => frame % (2 * Resizes) < Resizes ? frame % Resizes : 2 * Resizes - frame % (2 * Resizes);

    private static Dictionary<string, object> Frames(List<double> frames)
    {
        frames.Sort();
        return new()
        {
            ["frame_median_ms"] = Math.Round(frames[frames.Count / 2], 2),
            ["frame_p99_ms"] = Math.Round(frames[(int)(frames.Count * 0.99)], 2),
            ["frame_longest_ms"] = Math.Round(frames[^1], 2),
        };
    }

    // Where the memory is: the managed heap and the textures.
    private static void Parts(string when, DesktopHost host, Dictionary<string, object> figures)
    {
        figures[$"{when}_heap_mb"] = Probe.Megabytes(GC.GetGCMemoryInfo().HeapSizeBytes);
        figures[$"{when}_committed_mb"] = Probe.Megabytes(GC.GetGCMemoryInfo().TotalCommittedBytes);
        figures[$"{when}_texture_mb"] = Probe.Megabytes(host.Renderer.Textures.Bytes);
        figures[$"{when}_textures"] = host.Renderer.Textures.Count;
    }

    private static Dictionary<string, object> Memory(ProcessGauge gauge) => new()
    {
        ["resident_mb"] = gauge.ResidentMb,
        ["peak_resident_mb"] = gauge.PeakResidentMb,
    };
}
