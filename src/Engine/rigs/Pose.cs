namespace Pebblemoor.Engine;

/// <summary>Where every part of a rig stands and how it looks at one moment, in the rig's own pixels.</summary>
internal sealed class Pose(RigData data)
{
    private readonly Vector4[] _values = new Vector4[data.Rest.Length];
    private readonly Matrix3x2[] _transforms = new Matrix3x2[data.Parts.Length];
    private readonly float[] _alphas = new float[data.Parts.Length];

    public RigData Data => data;

    public ref readonly Matrix3x2 TransformOf(int part) => ref _transforms[part];

    public float AlphaOf(int part) => _alphas[part];

    /// <summary>An index into the rig's sprites, or -1.</summary>
    public int SpriteOf(int part) => (int)Value(part, PartProperty.Sprite).X;

    public Color ColorOf(int part)
    {
        var color = Vector4.Clamp(Value(part, PartProperty.Color), Vector4.Zero, Vector4.One);
        return new Color(color.X, color.Y, color.Z, color.W * _alphas[part]);
    }

    /// <summary>Poses the rig; <paramref name="aims"/> holds the world point of each part that the game has put somewhere.</summary>
    public void Solve(RigTracks tracks, ReadOnlySpan<Vector2?> aims, in Matrix3x2 worldToRig, float ago = 0)
    {
        data.Rest.CopyTo(_values, 0);
        tracks.Apply(_values, ago);
        foreach (var index in data.SolveOrder)
        {
            var part = data.Parts[index];
            var transform = LocalTransform(index, part);
            var alpha = Math.Clamp(Value(index, PartProperty.Alpha).X, 0, 1);
            if (part.Parent >= 0)
            {
                transform *= _transforms[part.Parent];
                alpha *= _alphas[part.Parent];
            }

            if (index < aims.Length && aims[index] is { } aim)
                transform.Translation = Vector2.Transform(aim, worldToRig);
            if (part.Target >= 0)
                Fly(ref transform, part, Value(index, PartProperty.Toward).X);

            _transforms[index] = transform;
            _alphas[index] = alpha;
        }
    }

    private Matrix3x2 LocalTransform(int index, Part part)
    {
        var transform = Matrix3x2.CreateScale(part.Scale * Value(index, PartProperty.Scale).AsVector2());
        var degrees = part.Rotation + Value(index, PartProperty.Rotate).X;
        if (degrees != 0)
            transform *= Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));

        transform.Translation = part.Position + Value(index, PartProperty.Move).AsVector2()
            + new Vector2(Value(index, PartProperty.X).X, Value(index, PartProperty.Y).X);
        return transform;
    }

    private void Fly(ref Matrix3x2 transform, Part part, float toward)
    {
        // A part eases into facing its way over this share of the flight, so it does not snap round at take-off.
        const float turningShare = 0.12f;

        var from = transform.Translation;
        var way = _transforms[part.Target].Translation - from;
        if (part.Face && toward > 0)
        {
            var heading = way + new Vector2(0, part.Arc * (4 - 8 * toward));
            transform *= Matrix3x2.CreateRotation(MathF.Atan2(-heading.X, heading.Y) * Math.Min(toward / turningShare, 1));
        }

        transform.Translation = from + way * toward + new Vector2(0, part.Arc * 4 * toward * (1 - toward));
    }

    private Vector4 Value(int part, PartProperty property) => _values[Channel.SlotOf(part, property)];
}
