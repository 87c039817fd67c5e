namespace Pebblemoor.Engine;

public partial class Rig
{
    private Pose? _pose;
    private Vector2?[] _aims = [];
    private float? _pixelSize;

    // The tracks' version that the pose was solved for at the present, with no part aimed: till they change, it holds.
    private long? _posedVersion;
    private SpriteAsset?[] _sprites = [];
    private RigData? _spritesOf;

    private float PixelSize => IsAwake ? _pixelSize ??= PixelSizeAt(this) : PixelSizeAt(this);

    /// <summary>Holds a part at a point of the world, wherever the rig goes.</summary>
    public void Aim(string part, Vector2 worldPoint)
    {
        if (_aims.Length == 0)
            _aims = new Vector2?[Data.Parts.Length];

        _aims[Data.IndexOfPart(part)] = worldPoint;
        InvalidateBounds();
    }

    /// <summary>The rectangle around the parts that it shows now; a rig with a trail may draw anywhere along its way.</summary>
    protected override Rect? DrawnBounds
    {
        get
        {
            if (Data.HasTrails)
                return Anywhere;

            var pose = Solve();
            var pixels = Matrix3x2.CreateScale(PixelSize);
            Rect? bounds = null;
            foreach (var index in Data.DrawOrder)
            {
                if (pose.AlphaOf(index) <= 0 || pose.SpriteOf(index) is not (>= 0 and var sprite))
                    continue;

                var part = Data.Parts[index];
                var size = part.Size ?? SpriteAt(sprite).Size;
                var transform = pose.TransformOf(index) * pixels;
                var drawn = Rect.Around(part.Offset, size).Transform(transform);
                if (part.Beam >= 0)
                {
                    var (across, up) = (new Vector2(transform.M11, transform.M12), new Vector2(transform.M21, transform.M22));
                    var stretch = Math.Max(across.Length(), up.Length());
                    var end = Vector2.Transform(Vector2.Zero, pose.TransformOf(part.Beam) * pixels);
                    drawn = drawn.Union(Rect.Around(end, new Vector2(2 * Math.Max(size.X, size.Y) * stretch)));
                }

                bounds = bounds is { } known ? known.Union(drawn) : drawn;
            }

            return bounds;
        }
    }

    /// <summary>Where a part is now, in the world.</summary>
    public Vector2 PositionOf(string part) => LocalToWorld(LocalPositionOf(part));

    /// <summary>Where a part is now, as the position of a child of the rig.</summary>
    public Vector2 LocalPositionOf(string part) => LocalPositionOf(Data.IndexOfPart(part));

    /// <summary>The length of a design pixel in the space of a node.</summary>
    internal static float PixelSizeAt(Node node) => node.FindAbove<Canvas>() is null ? 1 / PixelsPerCell : 1;

    protected override void Draw(in DrawContext context)
    {
        var pixels = context.Within(Matrix3x2.CreateScale(PixelSize), Color.White);
        var pose = Solve();
        foreach (var index in Data.DrawOrder)
        {
            if (pose.AlphaOf(index) <= 0)
                continue;
            if (Data.Parts[index].Trail is { } trail)
                DrawTrail(pixels, index, trail);
            if (pose.SpriteOf(index) is >= 0 and var sprite)
                DrawPart(pixels, pose, index, SpriteAt(sprite));
        }
    }

    private Vector2 LocalPositionOf(int part) => Solve().TransformOf(part).Translation * PixelSize;

    // A part that is aimed follows the world, wherever the rig goes, so its pose is solved at every call.
    private Pose Solve(float ago = 0)
    {
        var isPresent = ago == 0 && _aims.Length == 0;
        if (_pose?.Data != Data)
            (_pose, _posedVersion) = (new Pose(Data), null);
        else if (isPresent && _posedVersion == _tracks.Version)
            return _pose;

        var worldToRig = Matrix3x2.Identity;
        if (_aims.Length > 0 && Matrix3x2.Invert(Matrix3x2.CreateScale(PixelSize) * WorldMatrix, out var inverse))
            worldToRig = inverse;

        _pose.Solve(_tracks, _aims, worldToRig, ago);
        _posedVersion = isPresent ? _tracks.Version : null;
        return _pose;
    }

    // The rig's pictures, looked up by name once for each data, as a figure draws each of its parts at every frame.
    private SpriteAsset SpriteAt(int index)
    {
        if (_spritesOf != Data)
            (_sprites, _spritesOf) = (new SpriteAsset?[Data.Sprites.Length], Data);
        return _sprites[index] ??= Stage.Content.Sprite(Data.Sprites[index]);
    }

    private void DrawPart(in DrawContext pixels, Pose pose, int index, SpriteAsset sprite)
    {
        var part = Data.Parts[index];
        var transform = pose.TransformOf(index);
        var size = part.Size ?? sprite.Size;
        var bounds = Rect.Around(part.Offset, size);
        if (part.Beam >= 0)
        {
            var way = pose.TransformOf(part.Beam).Translation - transform.Translation;
            var half = size.Y / 2 * new Vector2(transform.M21, transform.M22).Length();
            bounds = new Rect(new Vector2(0, -half), new Vector2(way.Length(), half));
            transform = Matrix3x2.CreateRotation(MathF.Atan2(way.Y, way.X)) * Matrix3x2.CreateTranslation(transform.Translation);
        }

        pixels.Within(transform, pose.ColorOf(index)).DrawSprite(sprite, bounds, part.Additive);
    }

    // The path is found by posing the rig at earlier moments, the present last, so the pose is left as it was.
    private void DrawTrail(in DrawContext pixels, int index, TrailStyle trail)
    {
        Span<Vector2> path = stackalloc Vector2[TrailStyle.Segments + 1];
        for (var step = TrailStyle.Segments; step >= 0; step--)
            path[step] = Solve(trail.Life * step / TrailStyle.Segments).TransformOf(index).Translation;

        var faded = pixels.Within(Matrix3x2.Identity, Color.White.WithAlpha(_pose!.AlphaOf(index)));
        trail.Draw(faded, Stage.Content.Sprite(trail.Sprite), path);
    }
}
