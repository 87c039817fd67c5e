using System.Runtime.InteropServices;

namespace Pebblemoor.Desktop;

/// <summary>
/// Shows parts of the back buffer in the window without swapping, so that the back buffer keeps the whole picture and a frame need
/// only draw what changed. Offered where drawing is done in software on X, which has no display to wait for and pays for every pixel.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private const int RendererName = 0x1F01;

    // Mesa's renderers that draw on the processor.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;
    private readonly delegate* unmanaged<nint> _currentDisplay;
    private readonly delegate* unmanaged<nuint> _currentDrawable;

    private SubBufferCopy(nint glx, nint copy)
    {
        _copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
        _currentDisplay = (delegate* unmanaged<nint>)NativeLibrary.GetExport(glx, "glXGetCurrentDisplay");
        _currentDrawable = (delegate* unmanaged<nuint>)NativeLibrary.GetExport(glx, "glXGetCurrentDrawable");
    }

    /// <summary>Null unless the window's context draws in software and has the extension. Call it where the context is current.</summary>
    /// <param name="getString">The address of the graphics library's glGetString, to ask for the renderer's name.</param>
    public static SubBufferCopy? Find(nint getString)
    {
        if (!OperatingSystem.IsLinux() || getString == 0)
            return null;

        var renderer = Marshal.PtrToStringUTF8(((delegate* unmanaged<int, nint>)getString)(RendererName)) ?? "";
        if (!SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)))
            return null;

        if (!NativeLibrary.TryLoad("libGLX.so.0", out var glx) && !NativeLibrary.TryLoad("libGL.so.1", out glx))
            return null;
        if (!NativeLibrary.TryGetExport(glx, "glXQueryExtensionsString", out var query)
            || !NativeLibrary.TryGetExport(glx, "glXGetProcAddressARB", out var find))
            return null;

        var display = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(glx, "glXGetCurrentDisplay"))();
        var extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)query)(display, 0)) ?? "";
        nint copy;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8)
            copy = ((delegate* unmanaged<byte*, nint>)find)(name);
        var isOffered = display != 0 && copy != 0 && extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer");
        return isOffered ? new SubBufferCopy(glx, copy) : null;
    }

    /// <summary>Shows one area of the back buffer, in window pixels from the top left.</summary>
    public void Show(Rect area, int windowHeight)
    {
        var (x, y) = ((int)area.Min.X, windowHeight - (int)area.Max.Y);
        _copy(_currentDisplay(), _currentDrawable(), x, y, (int)area.Size.X, (int)area.Size.Y);
    }
}
