using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>The process's one native window and its graphics context, to be used from the thread that opened it.</summary>
public sealed unsafe class Window : IDisposable
{
    private const int IconSide = 128;

    private bool _showsHand;

    /// <summary>Opens the window. Without a display, says so and ends the process.</summary>
    public Window(string title, ScreenSize size, bool isHidden = false, bool waitsForDisplay = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (isHidden ? ConfigFlags.HiddenWindow : 0)
            | (waitsForDisplay ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(size.Width, size.Height, title);
        Raylib.SetWindowMinSize(ScreenSize.Smallest.Width, ScreenSize.Smallest.Height);
        Raylib.SetExitKey(KeyboardKey.Null);

        // Asked once, and of every display: the question is a slow one, and the window may be dragged to the fastest.
        RefreshRate = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(Raylib.GetMonitorRefreshRate).DefaultIfEmpty().Max();
    }

    /// <summary>In the pixels that are drawn, of which a dense display on macOS has several to each point of the window.</summary>
    public Letterbox Letterbox => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Where the mouse is, in design pixels.</summary>
    public Vector2 Pointer => new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).ToDesign(Raylib.GetMousePosition());

    /// <summary>Frames a second of the fastest display, or 0 if none says.</summary>
    public int RefreshRate { get; }

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool IsCloseRequested => Raylib.WindowShouldClose();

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

    public void Dispose() => Raylib.CloseWindow();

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
