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

    private Shader? _shader;
    private float _windowHeight;
    private Rect _clip;
    private bool _blends;

    /// <param name="letterbox">Where the game's screen lies.</param>
    /// <param name="clears">False when the quads will cover the whole window anyway.</param>
    public void Begin(in Letterbox letterbox, bool clears)
    {
        var size = letterbox.WindowSize;
        _windowHeight = size.Y;
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, size.X, size.Y, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shader ??= Raylib.LoadShaderFromMemory(VertexShader, FragmentShader));
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        if (clears)
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.EnableScissorTest();
        SetState(letterbox.Area, blends: true);
    }

    /// <param name="quad">Its raster must have a sheet.</param>
    /// <param name="blends">False saves reading the window back, for a quad that is large enough to be worth a draw call.</param>
    public void Add(in Quad quad, bool blends)
    {
        if (quad.Clip != _clip || blends != _blends)
            SetState(quad.Clip, blends);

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
        if (quad.Raster?.Annulus is { } annulus && quad.Source == Rect.Unit && quad.Size.X * quad.Size.Y > SmallestTrimmedArea)
            AddAnnulus(quad, annulus);
        else
            AddCorners(quad, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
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
        var area = quad.Raster?.Area ?? Rect.Unit;
        foreach (var corner in corners)
        {
            var source = quad.Source.Min + quad.Source.Size * corner;
            var position = quad.Origin + quad.Across * corner.X + quad.Up * corner.Y;
            Rlgl.TexCoord2f(float.Lerp(area.Min.X, area.Max.X, source.X), float.Lerp(area.Max.Y, area.Min.Y, source.Y));
            Rlgl.Vertex3f(position.X, position.Y, -0.5f);
        }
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
