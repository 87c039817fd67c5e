using Autofac;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary>What the game costs while a player only looks: processor time per second of wall time, and what it holds in memory.</summary>
/// <param name="Cpu">A share of one core.</param>
/// <param name="ResidentMb">Resident memory at the end.</param>
public sealed record IdleFigures(double Cpu, double ResidentMb);

/// <summary>The real game, as a returning player starts it, left alone on the map or on a waiting board.</summary>
internal static class IdleProbe
{
    public const string Name = "idle";
    public const string OnMap = "map";
    public const string OnBoard = "board";

    /// <summary>For the greetings and the board's entrance to end.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    public static IdleFigures Measure(string where)
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-bench-");
        try
        {
            StartProbe.WriteSave(folder.FullName);
            return Probe.Run<IdleFigures>([Name, where, folder.FullName], out _);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static IdleFigures? Run(string where, string folder)
    {
        var isOnBoard = where == OnBoard;
        var launch = new LaunchOptions { DataFolder = folder, IsDeveloper = isOnBoard, Level = isOnBoard ? PlayProbe.Level : null };
        DesktopHost.Play(launch, Probe.WindowSize, new FileLog(folder), stage => stage.Scenes.Project.StartRoutine(Watch(stage)));

        // Told by the watch, which may come before the game closes.
        return null;

        IEnumerator<Wait> Watch(Stage stage)
        {
            yield return Wait.Until(() => where == OnBoard ? IsBoardWaiting(stage) : StartProbe.IsMapUsable(stage));
            Probe.SayReady();

            // Timed on a thread of its own, so that the game is free to rest.
            new Thread(() =>
            {
                Thread.Sleep(Settling);
                var cpu = Probe.ProcessorShare(() => Thread.Sleep(Probe.IdleTime));
                Probe.Tell(new IdleFigures(cpu, Probe.ResidentMegabytes));
                stage.Quit();
            })
            { IsBackground = true }.Start();
        }
    }

    private static bool IsBoardWaiting(Stage stage) =>
        stage.Scenes.Scene.Name == nameof(GameScene.CoreGame) && stage.Scenes.Scene.Container.Resolve<GamePlayData>().CanPlay.Value;
}
