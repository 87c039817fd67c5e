using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>Sends quads to the graphics card, in as few draw calls as their textures and clips allow.</summary>
internal sealed class QuadBatch
{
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

        var area = quad.Raster?.Area ?? Rect.Unit;
        var (left, right) = (float.Lerp(area.Min.X, area.Max.X, quad.Source.Min.X), float.Lerp(area.Min.X, area.Max.X, quad.Source.Max.X));
        var (bottom, top) = (float.Lerp(area.Max.Y, area.Min.Y, quad.Source.Min.Y), float.Lerp(area.Max.Y, area.Min.Y, quad.Source.Max.Y));

        // With premultiplied alpha, light that covers nothing is added: additive quads need no blend mode, and no batch, of their own.
        var tint = Vector4.Clamp(new Vector4(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A), Vector4.Zero, Vector4.One);
        Rlgl.SetTexture(quad.Raster?.Sheet!.Texture.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(tint.X * tint.W, tint.Y * tint.W, tint.Z * tint.W, quad.IsAdditive ? 0 : tint.W);
        AddCorner(quad.Origin, left, bottom);
        AddCorner(quad.Origin + quad.Across, right, bottom);
        AddCorner(quad.Origin + quad.Across + quad.Up, right, top);
        AddCorner(quad.Origin + quad.Up, left, top);
        Rlgl.End();
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private static void AddCorner(Vector2 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, -0.5f);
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
