using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>The process's one native window and its graphics context, to be used from the thread that opened it.</summary>
public sealed unsafe partial class Window : IDisposable
{
    private const int IconSide = 128;

    // Drawing in software at a window's size, threads beyond these add little speed, but every frame wakes them all.
    private const int MostDrawingThreads = 6;

    private readonly X11Link? _link;
    private readonly SubBufferCopy? _copy;
    private readonly Timer _alarm;
    private readonly nint _libraryDisplay;
    private int _isResting;
    private bool _showsHand;

    /// <summary>Opens the window. Without a display, says so and ends the process.</summary>
    public Window(string title, ScreenSize size, bool isHidden = false, bool waitsForDisplay = true)
    {
        LimitDrawingThreads();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (isHidden ? ConfigFlags.HiddenWindow : 0)
            | (waitsForDisplay ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(size.Width, size.Height, title);
        Raylib.SetWindowMinSize(ScreenSize.Smallest.Width, ScreenSize.Smallest.Height);
        Raylib.SetExitKey(KeyboardKey.Null);

        // Asked once, and of every display: the question is a slow one, and the window may be dragged to the fastest.
        RefreshRate = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(Raylib.GetMonitorRefreshRate).DefaultIfEmpty().Max();

        _link = X11Link.Open();

        // A rest waits on the window library's connection itself, for its events or the time, whichever comes first: waiting for
        // its events until a timer's wake cost a timer and a thread of the pool at every rest, some 12 times a second at rest.
        _libraryDisplay = _link is null ? 0 : X11Link.LibraryDisplay();
        _copy = SubBufferCopy.Find(GraphicsFunction("glad_glGetString"));
        _alarm = new Timer(_ => _link?.Wake());
    }

    /// <summary>In the pixels that are drawn, of which a dense display on macOS has several to each point of the window.</summary>
    public Letterbox Letterbox => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Where the mouse is, in design pixels.</summary>
    public Vector2 Pointer => new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).ToDesign(Raylib.GetMousePosition());

    /// <summary>Frames a second of the fastest display, or 0 if none says.</summary>
    public int RefreshRate { get; }

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    /// <summary>
    /// The back buffer keeps its picture from frame to frame, so that a frame may draw only what changed and show only that. Otherwise
    /// every frame that is shown is drawn whole.
    /// </summary>
    public bool KeepsPicture => _copy is not null && _link is not null;

    /// <summary>Whether the window can rest until an event, a <see cref="Wake"/> or a time; otherwise a rest is only a frame.</summary>
    public bool CanRest => _link is not null;

    /// <summary>Whether part of the window was uncovered since the last call, and must be shown again.</summary>
    public bool TakeExposure() => _link?.TakeExposure() ?? false;

    /// <summary>Takes the events that have come; with a rest, first waits up to that many seconds for one, or for a wake.</summary>
    /// <param name="rest">Seconds, or 0.</param>
    /// <param name="isStillIdle">Asked once the window listens for a wake, so that none sent meanwhile is missed.</param>
    /// <returns>The seconds that it rested.</returns>
    public double PollEvents(double rest = 0, Func<bool>? isStillIdle = null)
    {
        Interlocked.Exchange(ref _isResting, 1);
        if (rest <= 0 || _link is null || isStillIdle?.Invoke() == false)
        {
            Interlocked.Exchange(ref _isResting, 0);
            Raylib.PollInputEvents();
            return 0;
        }

        var clock = Stopwatch.StartNew();
        if (_libraryDisplay != 0)
        {
            X11Link.WaitForEvent(_libraryDisplay, rest);
            Interlocked.Exchange(ref _isResting, 0);
            Raylib.PollInputEvents();
            return clock.Elapsed.TotalSeconds;
        }

        _alarm.Change(TimeSpan.FromSeconds(rest), Timeout.InfiniteTimeSpan);
        Raylib.EnableEventWaiting();
        Raylib.PollInputEvents();
        Raylib.DisableEventWaiting();
        _alarm.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Interlocked.Exchange(ref _isResting, 0);
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>Ends a rest. Safe from any thread, and costs nothing while the window does not rest.</summary>
    public void Wake()
    {
        if (Volatile.Read(ref _isResting) == 1)
            _link?.Wake();
    }

    /// <summary>Makes the PNG for <see cref="SetIcon"/>, on any thread.</summary>
    public static byte[] PaintIcon(IPicture picture)
    {
        using var pixmap = Pixmap.Of(picture, IconSide, IconSide);
        return pixmap.ToPng();
    }

    public void SetIcon(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public void ShowHand(bool showsHand)
    {
        if (showsHand != _showsHand)
            Raylib.SetMouseCursor(showsHand ? MouseCursor.PointingHand : MouseCursor.Default);
        _showsHand = showsHand;
    }

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => Raylib.SwapScreenBuffer();

    /// <summary>Shows the areas that have been drawn, in window pixels; a window that does not keep its picture shows all.</summary>
    /// <returns>False when the window had changed its size meanwhile and was shown whole: draw the next frame whole.</returns>
    public bool Present(IReadOnlyList<Rect> areas)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (_copy is null || areas is [{ Min: { X: 0, Y: 0 } } whole] && whole.Max == new Vector2(width, height))
        {
            Present();
            return true;
        }

        // The back buffer takes the server's size when it is drawn, so a copy from a size that the library still has would fail.
        if (_link?.Size != (width, height))
        {
            Present();
            return false;
        }

        for (var i = 0; i < areas.Count; i++)
            _copy.Show(areas[i], height);
        return true;
    }

    /// <summary>The picture in the back buffer, which is the one shown last where the window keeps its picture.</summary>
    public Pixmap ReadPicture() => ReadPixels(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The pixels of the framebuffer that is drawn into, rows from the top.</summary>
    public static Pixmap ReadPixels(int width, int height)
    {
        var pixmap = new Pixmap(width, height);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        new Span<uint>(pixels, pixmap.Pixels.Length).CopyTo(pixmap.Pixels);
        Raylib.MemFree(pixels);
        return pixmap;
    }

    public void Dispose()
    {
        _alarm.Dispose();
        _link?.Dispose();
        Raylib.CloseWindow();
    }

    // Mesa's software renderer reads this when the window opens; a value that the player has set stands.
    private static void LimitDrawingThreads()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("LP_NUM_THREADS") is null)
            SetVariable("LP_NUM_THREADS", $"{Math.Min(Environment.ProcessorCount, MostDrawingThreads)}", overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);

    /// <summary>The address of a function of the graphics library that the window library has loaded, or 0.</summary>
    internal static nint GraphicsFunction(string slot) =>
        NativeLibrary.TryGetExport(NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null), slot, out var address)
            ? *(nint*)address
            : 0;

    // The window library only warns when it gets no window, and then crashes; nothing can be thrown through it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        if (!new string(format).StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
            return;
        Console.Error.WriteLine("Pebblemoor can't open its window: it needs a display with OpenGL 3.3.");
        Environment.Exit(1);
    }
}
