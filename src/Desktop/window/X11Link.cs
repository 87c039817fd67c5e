using System.Runtime.InteropServices;

namespace Pebblemoor.Desktop;

/// <summary>
/// A connection of our own to the X server, beside the window library's: through it any thread can end the window's wait for events,
/// and it hears when part of the window was uncovered, which the library keeps to itself, so that the picture is shown again.
/// </summary>
internal sealed unsafe partial class X11Link : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int Expose = 12;
    private const long ExposureMask = 1 << 15;
    private const nuint Cardinal = 6;
    private const short PollIn = 1;

    private readonly Lock _lock = new();
    private readonly nint _display;
    private readonly nuint _window;

    private X11Link(nint display, nuint window)
    {
        (_display, _window) = (display, window);
        XSelectInput(display, window, ExposureMask);
        XFlush(display);
    }

    /// <summary>Null where there is no X server, or the window of this process can't be found on it.</summary>
    public static X11Link? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return null;
            if (FindWindow(display, XDefaultRootWindow(display), XInternAtom(display, "_NET_WM_PID", onlyIfExists: 1)) is { } window)
                return new X11Link(display, window);
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Sends the window an event that nothing answers, which ends a wait for events. Safe from any thread.</summary>
    public void Wake()
    {
        var message = new Event { Type = ClientMessage, Window = _window, Format = 32 };
        lock (_lock)
        {
            XSendEvent(_display, _window, propagate: 0, eventMask: 0, &message);
            XFlush(_display);
        }
    }

    /// <summary>
    /// The window library's own connection to the server, that of the graphics context that it made current on this thread, or 0.
    /// </summary>
    public static nint LibraryDisplay()
    {
        if (!NativeLibrary.TryLoad("libGLX.so.0", out var glx) && !NativeLibrary.TryLoad("libGL.so.1", out glx))
            return 0;
        return NativeLibrary.TryGetExport(glx, "glXGetCurrentDisplay", out var current) ? ((delegate* unmanaged<nint>)current)() : 0;
    }

    /// <summary>
    /// Waits up to <paramref name="seconds"/> for an event on the window library's connection, unless one has come already: a
    /// <see cref="Wake"/> is one. Only on the thread of the window, which the library's connection is used from.
    /// </summary>
    public static void WaitForEvent(nint libraryDisplay, double seconds)
    {
        if (XPending(libraryDisplay) > 0)
            return;
        var wait = new PollFd { Descriptor = XConnectionNumber(libraryDisplay), Events = PollIn };
        Poll(&wait, 1, (int)Math.Min(int.MaxValue, Math.Ceiling(seconds * 1000)));
    }

    /// <summary>Whether any part of the window was uncovered since the last call, and has lost its picture.</summary>
    public bool TakeExposure()
    {
        var isExposed = false;
        lock (_lock)
        {
            while (XPending(_display) > 0)
            {
                Event next;
                XNextEvent(_display, &next);
                isExposed |= next.Type == Expose;
            }
        }

        return isExposed;
    }

    /// <summary>The window's size as the server has it now, which the window library may not have heard of yet.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            lock (_lock)
            {
                XGetGeometry(_display, _window, out _, out _, out _, out var width, out var height, out _, out _);
                return ((int)width, (int)height);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
            XCloseDisplay(_display);
    }

    // The window library marks its windows with the process's id. The last one found is the one on top, which is the newest.
    private static nuint? FindWindow(nint display, nuint parent, nuint processAtom)
    {
        nuint? found = null;
        nuint* children;
        if (processAtom == 0 || XQueryTree(display, parent, out _, out _, &children, out var count) == 0)
            return null;

        for (var i = 0; i < count; i++)
        {
            if (ProcessOf(display, children[i], processAtom) == Environment.ProcessId)
                found = children[i];
            found = FindWindow(display, children[i], processAtom) ?? found;
        }

        if (children is not null)
            XFree(children);
        return found;
    }

    private static long? ProcessOf(nint display, nuint window, nuint processAtom)
    {
        byte* value;
        if (XGetWindowProperty(display, window, processAtom, 0, 1, delete: 0, Cardinal, out _, out _, out var items, out _, &value) != 0)
            return null;

        // A property of 32-bit items comes as longs.
        long? process = items == 1 ? *(long*)value : null;
        if (value is not null)
            XFree(value);
        return process;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, nuint** children, out uint count);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(
        nint display,
        nuint window,
        nuint property,
        nint offset,
        nint length,
        int delete,
        nuint type,
        out nuint actualType,
        out int actualFormat,
        out nuint items,
        out nuint bytesAfter,
        byte** value);

    [LibraryImport(Library)]
    private static partial int XFree(void* data);

    [LibraryImport(Library)]
    private static partial int XSelectInput(nint display, nuint window, long eventMask);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, long eventMask, Event* sent);

    [LibraryImport(Library)]
    private static partial int XPending(nint display);

    [LibraryImport(Library)]
    private static partial int XNextEvent(nint display, Event* next);

    [LibraryImport(Library)]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(PollFd* descriptors, nuint count, int timeoutMs);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial int XGetGeometry(
        nint display,
        nuint drawable,
        out nuint root,
        out int x,
        out int y,
        out uint width,
        out uint height,
        out uint border,
        out uint depth);

    /// <summary>Xlib's event, as a client message lays it out; every kind of event fits in its 24 longs.</summary>
    private struct PollFd
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    private struct Event
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public nuint Window;

        [FieldOffset(48)]
        public int Format;
    }
}
