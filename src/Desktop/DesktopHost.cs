using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Pebblemoor.Foundation.App;

namespace Pebblemoor.Desktop;

/// <summary>Gives a game its window, renderer and sound device, and closes them in good order.</summary>
public sealed class DesktopHost : IDisposable
{
    private const string Title = "Pebblemoor";
    private const string Icon = "explosives/rainbow";

    private static readonly string[] OpeningPictures = ["loading/splash"];

    // The map's ground, of which a returning player's first screen shows a dozen parts, takes as long to read as the map takes to set
    // up, so its draft is painted before all others: that reads it. A part of it that comes into view is drawn from the draft until it
    // has been painted, so the draft is finer than others.
    private const string FirstDraft = "town/island/ground";
    private const float FirstDraftPixels = 250_000;

    // The town's walkers, cars and birds, and the dialogs' portraits: hundreds of small pictures that no first screen shows, or only
    // once its town has set up. Painted ahead before the rest, smallest first as they are, they held up the drafts of the map and its
    // buildings, and took the processor from its set-up; after the rest, they are still ready long before a second screen.
    private static readonly string[] LastDrafts = ["town/people/", "town/cars/", "town/birds/", "town/portraits/"];

    // The town's own pictures are on the map's first screen, painted for it already. The popups, the loading screen and the levels,
    // which the player comes to next, are drafted before them: painted after, they were still in the queue when the first level came
    // in, and its frames waited tenths of a second for the loading screen's doors and the level's backdrop.
    private const string TownArt = "town/";

    // The loading screen stands before every level, and its doors are as tall as the screen, which put them among the last of the
    // drafts before the town's: with fewer threads painting ahead, the first level's first frame still waited for them.
    private const string LoadingArt = "loading/";

    // The icon is read from its file as the window opens, on a thread of its own, which also readies the reading of pictures for the
    // splash's parrot and title: the first file read in a process takes a tenth of a second more than the others.
    private readonly Task<byte[]> _icon = Task.Run(() => Window.PaintIcon(new SvgPicture(ContentStore.Default.Sprite(Icon))));
    private readonly Renderer _renderer = new();
    private readonly Window _window;
    private readonly List<SpriteAsset> _laterDrafts = [];
    private readonly PaintedStore? _store;
    private SoundDevice? _sound;

    static DesktopHost() => MemoryTidy.Prepare();

    /// <param name="size">The window's size.</param>
    /// <param name="waitsForDisplay">Whether the window waits for a display that is not there yet.</param>
    /// <param name="store">Where the pictures that every start paints are kept for the next; none keeps nothing.</param>
    public DesktopHost(ScreenSize size, bool waitsForDisplay = true, PaintedStore? store = null)
    {
        _store = store;

        // A start that is refused must not end the process under the painters: native code crashes when it is unloaded in mid-call.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            Task.WaitAny(_icon);
            _renderer.StopPainting();
        };

        // The first pictures take as long to paint as the window takes to open, so both go at once.
        var content = ContentStore.Default;
        var scale = new Letterbox(size.Width, size.Height).Scale;
        foreach (var name in OpeningPictures)
            _renderer.PaintAhead(content.Sprite(name), scale, isDraft: false, store: store);

        Task.Factory.StartNew(Rehearsal.Play, TaskCreationOptions.LongRunning);
        var sprites = Task.Run(() => DraftedSprites(content));
        _window = new Window(Title, size, waitsForDisplay: waitsForDisplay);
        foreach (var sprite in sprites.GetAwaiter().GetResult())
        {
            if (sprite.Name == FirstDraft)
                _renderer.PaintAhead(sprite, Math.Min(_window.Letterbox.Scale, 1), isDraft: true, FirstDraftPixels);
            else
                _laterDrafts.Add(sprite);
        }
    }

    public bool HasSound => _sound is not null;

    public Renderer Renderer => _renderer;

    /// <summary>Plays the game on the save in its data folder until it is closed.</summary>
    /// <param name="launch">How the game starts.</param>
    /// <param name="size">The window's size.</param>
    /// <param name="log">Takes the game's messages.</param>
    /// <param name="onStart">Runs before the first frame.</param>
    public static void Play(LaunchOptions launch, ScreenSize size, ILogger log, Action<Stage>? onStart = null)
    {
        using var stop = new CancellationTokenSource();
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

        var storage = new FilePreferenceStorage(launch.DataFolder!, trouble => log.LogError("{Trouble}", trouble));
        using var preferences = new PreferenceStore(storage);
        using var host = new DesktopHost(size, store: PaintedStore.OfPlayer());
        using (var stage = PebblemoorGame.Start(launch, preferences, log, TimeProvider.System))
        {
            var loop = host.Connect(stage);
            log.LogInformation("Started with seed {Seed}, {Sound}.", launch.Seed, host.HasSound ? "with sound" : "without a sound device");
            onStart?.Invoke(stage);
            loop.Run(stop.Token);
            log.LogInformation("Played {Counts}.", loop.Counts);
        }

        log.LogInformation("Closed.");

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    /// <summary>Makes the host's one stage seen and heard.</summary>
    public GameLoop Connect(Stage stage)
    {
        _sound = SoundDevice.Open(stage.Mixer);

        // The icon is painted beside the first pictures, and set by the first frame after it is done: no frame waits for it.
        _icon.ContinueWith(icon => stage.Post(() => _window.SetIcon(icon.GetAwaiter().GetResult())), TaskScheduler.Default);
        // The first picture, the loading screen's, takes long to paint, and the game loads meanwhile.
        return new GameLoop(stage, _window, _renderer) { IsBlankUntilPainted = true, AfterFirstScreen = PaintLaterDrafts };
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _sound?.Dispose();
        _window.Dispose();
    }

    // Painting the drafts of all the art takes four threads for seconds and leaves hundreds of megabytes of garbage, whose collection
    // stops the main thread too: painted while the first screen is put together, they made it come a half second later. So they wait
    // for it, but the map's ground, of which the first screen shows parts; the art of the screens that come after the map goes first,
    // then the town's; its walkers, cars and birds, and the dialogs' portraits, hundreds of small pictures that no first screen shows,
    // come after the rest.
    private void PaintLaterDrafts()
    {
        var scale = Math.Min(_window.Letterbox.Scale, 1);
        foreach (var sprite in InDraftOrder(_laterDrafts))
            _renderer.PaintAhead(sprite, scale, isDraft: true, store: _store);
        _laterDrafts.Clear();
    }

    /// <summary>The order in which the drafts after the first screen are painted, smallest first within each group.</summary>
    internal static IEnumerable<SpriteAsset> InDraftOrder(IEnumerable<SpriteAsset> sprites) => sprites
        .OrderBy(sprite => !sprite.Name.StartsWith(LoadingArt, StringComparison.Ordinal))
        .ThenBy(sprite => LastDrafts.Any(folder => sprite.Name.StartsWith(folder, StringComparison.Ordinal)))
        .ThenBy(sprite => sprite.Name.StartsWith(TownArt, StringComparison.Ordinal))
        .ThenBy(sprite => sprite.Size.Y);

    // Nearly two thousand files, each read for its size, on as many cores as there are: one after another, they took longer than the
    // window takes to open. A picture that can't be read fails the start as it did when they were read in turn.
    private static List<SpriteAsset> DraftedSprites(ContentStore content)
    {
        try
        {
            return [.. content.List("art", ".svg").AsParallel().AsOrdered().Select(content.Sprite).Where(sprite => sprite.HasDraft)];
        }
        catch (AggregateException exception) when (exception.InnerExceptions is [var first, ..])
        {
            ExceptionDispatchInfo.Capture(first).Throw();
            throw;
        }
    }
}
