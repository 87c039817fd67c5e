using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>Sends quads to the graphics card, in as few draw calls as their textures and clips allow.</summary>
internal sealed class QuadBatch : IDisposable
{
    // The library's own shader also corrects for perspective and shades between corners, which software pays for at every pixel.
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        noperspective out vec2 place;
        flat out vec4 tint;
        void main() { place = vertexTexCoord; tint = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1); }
        """;

    private const string FragmentShader = """
        #version 330
        noperspective in vec2 place;
        flat in vec4 tint;
        uniform sampler2D texture0;
        out vec4 color;
        void main() { color = texture(texture0, place) * tint; }
        """;

    // In window pixels. Below this, the extra corners cost more than the pixels that they spare.
    private const float SmallestTrimmedArea = 150 * 150;

    private const int QuadsPerFlush = 400;

    // The window library has no call for glFlush, but on most systems it shows where it keeps the function.
    private readonly nint _flushSlot = NativeLibrary.TryGetExport(
        NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null), "glad_glFlush", out var slot) ? slot : 0;

    private int _count;
    private Shader? _shader;
    private float _windowHeight;
    private Rect _clip;
    private bool _blends;

    /// <param name="letterbox">Where the game's screen lies.</param>
    /// <param name="area">The part of the window that is drawn, in window pixels: nothing outside it changes.</param>
    /// <param name="clears">False when the quads will cover the whole window anyway.</param>
    public void Begin(in Letterbox letterbox, Rect area, bool clears)
    {
        var size = letterbox.WindowSize;
        (_windowHeight, _count) = (size.Y, 0);
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, size.X, size.Y, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shader ??= Raylib.LoadShaderFromMemory(VertexShader, FragmentShader));
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        SetState(area, blends: true);
        if (clears)
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        SetState(letterbox.Area.Intersect(area), blends: true);
    }

    /// <param name="quad">Its raster must have a sheet.</param>
    /// <param name="blends">False saves reading the window back, for a quad that is large enough to be worth a draw call.</param>
    public void Add(in Quad quad, bool blends)
    {
        // Its texture would end a draw call for nothing.
        if (quad.Raster is { Ink.IsEmpty: true })
            return;

        // A change of clip ends a draw call, and most quads come out the same under the one that is set.
        if (blends != _blends || (quad.Clip != _clip && quad.Bounds.Intersect(quad.Clip) != quad.Bounds.Intersect(_clip)))
            SetState(quad.Clip, blends);
        if (++_count % QuadsPerFlush == 0)
            Flush();

        if (quad.Raster?.Sheet is { } sheet && sheet.IsFiltered == quad.IsPixelForPixel)
        {
            Rlgl.DrawRenderBatchActive();
            sheet.IsFiltered = !quad.IsPixelForPixel;
        }

        // With premultiplied alpha, light that covers nothing is added: additive quads need no blend mode, and no batch, of their own.
        var tint = Vector4.Clamp(new Vector4(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A), Vector4.Zero, Vector4.One);
        Rlgl.SetTexture(quad.Raster?.Sheet!.Texture.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(tint.X * tint.W, tint.Y * tint.W, tint.Z * tint.W, quad.IsAdditive ? 0 : tint.W);
        var isTrimmed = quad.Source == Rect.Unit && quad.Size.X * quad.Size.Y > SmallestTrimmedArea;
        if (isTrimmed && quad.Raster?.Annulus is { } annulus)
            AddAnnulus(quad, annulus);
        else if (isTrimmed && quad is { Across.Y: 0, Up.X: 0, Raster.Bands: { } bands })
            AddBands(quad, bands);
        else
            AddInk(quad);
        Rlgl.End();
    }

    /// <summary>
    /// Copies an area of a texture of the window's size that was drawn into as the window is, to the same place, pixel for pixel and
    /// over whatever was there.
    /// </summary>
    /// <param name="texture">Unfiltered.</param>
    public void AddCopy(uint texture, Rect area, Vector2 windowSize)
    {
        SetState(_clip, blends: false);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(1, 1, 1, 1);
        foreach (var corner in (ReadOnlySpan<Vector2>)[area.Min, new(area.Min.X, area.Max.Y), area.Max, new(area.Max.X, area.Min.Y)])
        {
            // What is drawn into a texture lies with its bottom row first.
            Rlgl.TexCoord2f(corner.X / windowSize.X, 1 - (corner.Y / windowSize.Y));
            Rlgl.Vertex3f(corner.X, corner.Y, -0.5f);
        }

        Rlgl.End();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_shader is { } shader)
            Raylib.UnloadShader(shader);
    }

    private static void AddInk(in Quad quad)
    {
        var ink = quad.InkPart;
        if (!ink.IsEmpty)
            AddCorners(quad, ink.Min, new Vector2(ink.Max.X, ink.Min.Y), ink.Max, new Vector2(ink.Min.X, ink.Max.Y));
    }

    // Only a quad that is exactly upright is cut, so that the bands meet along one line, and no pixel at a seam is drawn twice. Where
    // only a small area of the window is drawn again, as around a walker, most bands lie outside it, and are not sent at all.
    private static void AddBands(in Quad quad, InkBands bands)
    {
        foreach (var band in bands.Bands)
        {
            var part = quad.PartOf(band);
            var (from, to) = (quad.Origin + (quad.Across * part.Min.X) + (quad.Up * part.Min.Y),
                quad.Origin + (quad.Across * part.Max.X) + (quad.Up * part.Max.Y));
            if (!part.IsEmpty && !new Rect(Vector2.Min(from, to), Vector2.Max(from, to)).Intersect(quad.Clip).IsEmpty)
                AddCorners(quad, part.Min, new Vector2(part.Max.X, part.Min.Y), part.Max, new Vector2(part.Min.X, part.Max.Y));
        }
    }

    private static void AddAnnulus(in Quad quad, Annulus annulus)
    {
        var from = annulus.Corners(0);
        for (var side = 1; side <= Annulus.Sides; side++)
        {
            var to = annulus.Corners(side);
            AddCorners(quad, from.Inner, from.Outer, to.Outer, to.Inner);
            from = to;
        }
    }

    /// <summary>Adds four corners, given as fractions of the quad from its origin.</summary>
    private static void AddCorners(in Quad quad, params ReadOnlySpan<Vector2> corners)
    {
        var area = quad.Raster is { Sheet.Texture: var texture } raster ? InUnits(raster.Area, texture) : Rect.Unit;
        foreach (var corner in corners)
        {
            var source = quad.Source.Min + quad.Source.Size * corner;
            var position = quad.Origin + quad.Across * corner.X + quad.Up * corner.Y;
            Rlgl.TexCoord2f(float.Lerp(area.Min.X, area.Max.X, source.X), float.Lerp(area.Max.Y, area.Min.Y, source.Y));
            Rlgl.Vertex3f(position.X, position.Y, -0.5f);
        }
    }

    private static Rect InUnits(Rect texels, Texture2D texture)
    {
        var size = new Vector2(texture.Width, texture.Height);
        return new Rect(texels.Min / size, texels.Max / size);
    }

    /// <summary>Lets the drawing of a crowded frame begin while the rest of it is still being sent.</summary>
    private unsafe void Flush()
    {
        if (_flushSlot == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        (*(delegate* unmanaged<void>*)_flushSlot)();
    }

    private void SetState(Rect clip, bool blends)
    {
        Rlgl.DrawRenderBatchActive();
        (_clip, _blends) = (clip, blends);
        Rlgl.Scissor((int)clip.Min.X, (int)(_windowHeight - clip.Max.Y), (int)clip.Size.X, (int)clip.Size.Y);
        if (blends)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
    }
}
