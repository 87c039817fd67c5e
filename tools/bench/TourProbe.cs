using System.Diagnostics;
using Autofac;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary>What the game's own process held in memory on a long sitting: after 50 levels of other art, after 40 sizes, at most.</summary>
/// <param name="StartMb">Resident on the map, once it has settled after the start.</param>
/// <param name="AfterFiveLevelsMb">Resident back on the map after the first five levels.</param>
/// <param name="AfterLevelsMb">The same after all of them.</param>
/// <param name="AfterResizesMb">Resident after the window has taken 40 sizes and its first again.</param>
/// <param name="PeakMb">The most that the process held resident over the whole sitting.</param>
public sealed record TourFigures(double StartMb, double AfterFiveLevelsMb, double AfterLevelsMb, double AfterResizesMb, double PeakMb)
{
    /// <summary>The figures by the names that <c>./dev rest</c> prints.</summary>
    public Dictionary<string, object> AsFigures() => new()
    {
        ["start_resident_mb"] = StartMb,
        ["after_5_resident_mb"] = AfterFiveLevelsMb,
        ["after_levels_resident_mb"] = AfterLevelsMb,
        ["after_resizes_resident_mb"] = AfterResizesMb,
        ["peak_resident_mb"] = PeakMb,
    };
}

/// <summary>
/// Plays the game exactly as its program does, with its window, sound device, saves on disk and loop, and walks it from the map
/// through many levels and back while its own process's memory is read from outside.
/// </summary>
internal static class TourProbe
{
    public const string Name = "tour";

    /// <summary>What the probe prints on a line of its own whenever the game rests on the map for a reading.</summary>
    public const string Settled = "settled";

    private const int Levels = 50;
    private const int ReadingAfter = 5;

    // Long enough for the board to be built and its opening to be seen.
    private const float SecondsInLevel = 2;

    // Long enough for the map's opening motion to end and for the game to give back what the last screens needed.
    private const float SettleSeconds = 8;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>Starts the probe's process, reads its memory at each of its readings and while its window is resized.</summary>
    public static TourFigures Measure()
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-tour-");
        try
        {
            WriteSave(folder.FullName);
            var settings = Path.ChangeExtension(typeof(Window).Assembly.Location, "runtimeconfig.json");
            string[] line =
                ["exec", "--runtimeconfig", settings, typeof(Probe).Assembly.Location, "bench", "--probe", Name, folder.FullName];
            var start = new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var game = Process.Start(start)!;
            var trouble = game.StandardError.ReadToEndAsync();
            try
            {
                var gauge = new ProcessGauge(game.Id);
                var readings = Enumerable.Range(0, 3).Select(_ => ReadWhenSettled(game, gauge, trouble)).ToList();
                GameAtRest.Resize(game.Id);
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
                var figures = new TourFigures(readings[0], readings[1], readings[2], gauge.ResidentMb, gauge.PeakResidentMb);
                using (var stop = Process.Start("kill", ["-TERM", $"{game.Id}"]))
                    stop.WaitForExit();
                return game.WaitForExit(Patience) && game.ExitCode == 0
                    ? figures
                    : throw new HarnessException($"The tour ended badly: {trouble.Result}");
            }
            finally
            {
                if (!game.HasExited)
                    game.Kill();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The probe's own side: the game on the save in <paramref name="folder"/>, led from level to level.</summary>
    public static int Run(string folder)
    {
        var launch = new LaunchOptions { DataFolder = folder, Seed = 1, IsDeveloper = true };
        DesktopHost.Play(launch, Probe.WindowSize, new FileLog(folder), stage => stage.Scenes.Project.StartRoutine(Tour(stage)));
        return 0;
    }

    private static IEnumerator<Wait> Tour(Stage stage)
    {
        var lastLevel = LevelFiles.LastLevelIn(ContentStore.Default);
        var levels = Enumerable.Range(0, Levels).Select(trip => PlayProbe.Level + 1 + (trip * (lastLevel - PlayProbe.Level) / Levels));
        yield return Wait.Until(() => StartProbe.IsMapUsable(stage));
        yield return Wait.Seconds(SettleSeconds);
        Say(Settled);
        var trips = 0;
        foreach (var level in levels)
        {
            if (!DebuggerManager.GetInstance().LoadLevel(level))
                throw new HarnessException($"There is no level {level}.");
            yield return Wait.Until(() => IsShown(stage, GameScene.CoreGame));
            yield return Wait.Seconds(SecondsInLevel);
            stage.Scenes.Project.Container.Resolve<GameStateManager>().ChangeState(GameState.Map);
            yield return Wait.Until(() => IsShown(stage, GameScene.MainWorld));
            yield return Wait.Seconds(1);
            if (++trips is ReadingAfter or Levels)
            {
                yield return Wait.Seconds(SettleSeconds);
                Say(Settled);
            }
        }
    }

    private static bool IsShown(Stage stage, GameScene scene) => stage.Scenes.Scene.Name == scene.ToString() && !stage.Scenes.IsLoading;

    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }

    /// <summary>The resident memory of the probe's process at its next reading.</summary>
    private static double ReadWhenSettled(Process game, ProcessGauge gauge, Task<string> trouble)
    {
        var line = game.StandardOutput.ReadLineAsync();
        return line.Wait(Patience) && line.Result == Settled
            ? gauge.ResidentMb
            : throw new HarnessException($"The tour stopped before it settled: {(game.HasExited ? trouble.Result : "no answer")}");
    }

    /// <summary>A returning player's save who has seen every popup that opens unasked, and can play without running out of lives.</summary>
    private static void WriteSave(string folder)
    {
        using var game = MapPlayer.Start(PlayProbe.Level, game =>
        {
            game.Saved().GameData.IsCinematicSeen = true;
            game.Saved().RewardData.LastDailyRewardTime = DateTime.Now;
            game.Get<ResourceManager>().AddInfiniteHeart(minutes: 6000);
            game.Saved().ResourcesData.Gems = 5000;
        });
        using var storage = new FilePreferenceStorage(folder, Console.Error.WriteLine);
        storage.Write(game.Storage.Read());
        storage.Flush();
    }
}
