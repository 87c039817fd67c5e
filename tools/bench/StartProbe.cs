using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary>Starts the game as a returning player does, from a save on disk and through the splash, until the map takes a click.</summary>
internal static class StartProbe
{
    public const string Name = "start";

    private const float PatienceSeconds = 60;

    /// <summary>The milliseconds that a new process needs for it.</summary>
    public static double Measure()
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-bench-");
        try
        {
            WriteSave(folder.FullName);
            var isReached = Probe.Run<bool>([Name, folder.FullName], out var readyMs);
            return isReached ? readyMs : throw new HarnessException("The map never opened.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Tells whether the map was reached.</summary>
    public static bool Run(string folder)
    {
        var isReached = false;
        DesktopHost.Play(new LaunchOptions { DataFolder = folder }, Probe.WindowSize, new FileLog(folder), stage =>
        {
            stage.Scenes.Project.StartRoutine(Watch(stage));
            stage.Scenes.Project.After(PatienceSeconds, stage.Quit);
        });
        return isReached;

        IEnumerator<Wait> Watch(Stage stage)
        {
            yield return Wait.Until(() => IsMapUsable(stage));

            // One frame more, so that the map has been drawn.
            yield return Wait.Frame;
            Probe.SayReady();
            isReached = true;
            stage.Quit();
        }
    }

    // A popup that greets the player is as usable as the map under it.
    public static bool IsMapUsable(Stage stage) =>
        stage.Scenes.Scene.Name == nameof(GameScene.MainWorld)
        && stage.Root.FindAll<PlayButtonController>() is [var play, ..]
        && stage.Input.HitTest(play.ScreenBounds.Center)?.EffectiveSorting.Layer < SortingLayer.Curtain;

    public static void WriteSave(string folder)
    {
        using var game = MapPlayer.Start(PlayProbe.Level, game => game.Saved().GameData.IsCinematicSeen = true);
        using var storage = new FilePreferenceStorage(folder, Console.Error.WriteLine);
        storage.Write(game.Storage.Read());
        storage.Flush();
    }
}
