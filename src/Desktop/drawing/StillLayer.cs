using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>
/// The bottom of the picture, as far up as it has held still for some frames, drawn once into a texture of the window's size. A
/// frame that changes only above it copies the texture where it changed and draws only what lies above: the town's ground, roads and
/// veils are drawn once while its walkers step over them, instead of again under every step.
/// </summary>
internal sealed unsafe class StillLayer : IDisposable
{
    // So many frames alike below some quad make that part still: less, and a layer that moves every other frame would be drawn in vain.
    private const int SteadyFrames = 6;

    // A layer that has grown by so few quads is not drawn again for them, so that a figure that stops and starts costs no redraw.
    private const int LeastGrowth = 8;

    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly List<Quad> _held = [];
    private readonly int[] _alike = new int[SteadyFrames];
    private int _frames;
    private uint _framebuffer;
    private uint _texture;
    private Vector2 _size;

    /// <summary>
    /// Notes how far up the frame is like the last one, and tells how many of its first quads the texture shows, or is to show: if
    /// the still part has changed or grown, draw that many into it between <see cref="BeginDrawing"/> and <see cref="EndDrawing"/>.
    /// </summary>
    /// <param name="last">The frame drawn last, back to front.</param>
    /// <param name="frame">The frame to draw.</param>
    /// <param name="windowSize">The window's size, in pixels.</param>
    /// <param name="isDue">Whether the texture must be drawn first.</param>
    public int Take(ReadOnlySpan<Quad> last, ReadOnlySpan<Quad> frame, Vector2 windowSize, out bool isDue)
    {
        _alike[_frames++ % SteadyFrames] = CommonStart(last, frame);
        var isHeld = _framebuffer != 0 && _size == windowSize && _held.Count <= frame.Length && Holds(frame);
        var still = _frames >= SteadyFrames ? _alike.Min() : 0;
        isDue = false;
        if (isHeld && still < _held.Count + LeastGrowth)
            return _held.Count;
        _held.Clear();
        isDue = still > 0;
        return still;
    }

    /// <summary>Makes the texture what is drawn into, of the window's size.</summary>
    public void BeginDrawing(Vector2 windowSize)
    {
        if (_size != windowSize)
            Free();
        if (_framebuffer == 0)
        {
            _size = windowSize;
            _texture = Rlgl.LoadTexture(null, (int)windowSize.X, (int)windowSize.Y, Format, 1);
            _framebuffer = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(_framebuffer, _texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }

        Rlgl.EnableFramebuffer(_framebuffer);
    }

    /// <summary>Draws into the window again, and notes the quads that the texture now shows.</summary>
    public void EndDrawing(ReadOnlySpan<Quad> still)
    {
        Rlgl.DisableFramebuffer();
        _held.Clear();
        _held.AddRange(still);
    }

    /// <summary>The texture, unfiltered; 0 when there is none.</summary>
    public uint Texture => _texture;

    /// <summary>Forgets the texture's pixels, as when the window's picture was lost with it, and the frames that held still.</summary>
    public void Forget()
    {
        _held.Clear();
        _frames = 0;
    }

    public void Dispose() => Free();

    private static int CommonStart(ReadOnlySpan<Quad> last, ReadOnlySpan<Quad> frame)
    {
        var count = Math.Min(last.Length, frame.Length);
        for (var i = 0; i < count; i++)
        {
            if (!last[i].Equals(frame[i]))
                return i;
        }

        return count;
    }

    private bool Holds(ReadOnlySpan<Quad> frame)
    {
        for (var i = 0; i < _held.Count; i++)
        {
            if (!_held[i].Equals(frame[i]))
                return false;
        }

        return _held.Count > 0;
    }

    private void Free()
    {
        if (_framebuffer == 0)
            return;
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(_texture);
        (_framebuffer, _texture) = (0, 0);
        _held.Clear();
    }
}
