using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Pebblemoor.Desktop;

/// <summary>Gives the game its save, window and sound device, plays it, and closes them in good order.</summary>
internal static class DesktopHost
{
    private const string Title = "Pebblemoor";
    private const string Icon = "explosives/rainbow";

    public static void Run(LaunchOptions launch, ScreenSize size, ILogger log)
    {
        using var stop = new CancellationTokenSource();
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

        // The text and SVG libraries take as long to warm up as the window takes to open, so all three go at once.
        var typesetter = Task.Run(() => new Typesetter(FontSet.FromSystem()));
        var icon = Task.Run(() => Window.PaintIcon(new SvgPicture(ContentStore.Default.Sprite(Icon))));

        // A start that is refused must not end the process under them: their native code crashes when it is unloaded in mid-call.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Task.WaitAny(Task.WhenAll(typesetter, icon));

        var storage = new FilePreferenceStorage(launch.DataFolder!, trouble => log.LogError("{Trouble}", trouble));
        using var preferences = new PreferenceStore(storage);
        using var window = new Window(Title, size);
        using (var stage = PebblemoorGame.Start(launch, preferences, log, TimeProvider.System))
        {
            using var sound = SoundDevice.Open(stage.Mixer);
            using var renderer = new Renderer(typesetter.GetAwaiter().GetResult());
            window.SetIcon(icon.GetAwaiter().GetResult());
            log.LogInformation("Started with seed {Seed}, {Sound}.", launch.Seed, sound is null ? "without a sound device" : "with sound");
            new GameLoop(stage, window, renderer).Run(stop.Token);
        }

        log.LogInformation("Closed.");

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Cancel();
        }
    }
}
