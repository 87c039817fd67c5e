namespace Pebblemoor.Engine;

/// <summary>One particle at one moment, in pixels from where its burst was thrown.</summary>
internal readonly record struct Particle(string Sprite, Matrix3x2 Transform, Color Color);

/// <summary>A handful of thrown particles. Each one's place follows from a seed and its age, so nothing is simulated.</summary>
public sealed class Burst
{
    private readonly Color[] _colors;
    private readonly Spread _count;
    private readonly Spread _life;
    private readonly Spread _delay;
    private readonly Spread _speed;
    private readonly Spread _angle;
    private readonly Spread _radius;
    private readonly Spread _gravity;
    private readonly Spread _drag;
    private readonly Spread _scale;
    private readonly Spread _endScale;
    private readonly Spread _rotate;
    private readonly Spread _spin;
    private readonly Spread _fade;
    private readonly bool _align;

    internal Burst(Fields fields)
    {
        Sprites = fields.Get("sprite", [], Fields.Words);
        Additive = fields.Flag("additive");
        _colors = fields.Get("color", [Color.White], text => Fields.Words(text).Select(Fields.ParseColor).ToArray());
        _count = fields.Spread("count", 8);
        _life = fields.Spread("life", 0.5f);
        _delay = fields.Spread("delay", 0);
        _speed = fields.Spread("speed", 300);
        _angle = fields.Spread("angle", 0, 360);
        _radius = fields.Spread("radius", 0);
        _gravity = fields.Spread("gravity", 0);
        _drag = fields.Spread("drag", 0);
        _scale = fields.Spread("scale", 1);
        _endScale = fields.Spread("endScale", 1);
        _rotate = fields.Spread("rotate", 0);
        _spin = fields.Spread("spin", 0);
        _fade = fields.Spread("fade", 0.4f);
        _align = fields.Flag("align");
        fields.RefuseUnread();
        if (Sprites.Count == 0 || _colors.Length == 0)
            throw new FormatException("A burst lacks its sprite or its colour.");
    }

    public IReadOnlyList<string> Sprites { get; }

    public bool Additive { get; }

    /// <summary>Seconds after which the last particle is gone.</summary>
    public float Duration => _delay.Most + _life.Most;

    internal int CountFor(uint seed) => (int)MathF.Round(_count.At(Roll(ref seed)));

    /// <summary>The particle at <paramref name="index"/> of a throw; null before it appears and after it is gone.</summary>
    internal Particle? Sample(uint seed, int index, int count, float age, Vector2 down)
    {
        var state = seed + (uint)(index + 1) * 0x632be5ab;
        var time = age - _delay.At(Roll(ref state));
        var progress = time / _life.At(Roll(ref state));
        if (progress is not (>= 0 and < 1))
            return null;

        // Each particle has its own sector of the fan, so even a few of them spread evenly.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(_angle.At((index + Roll(ref state)) / count)));
        var direction = new Vector2(cos, sin);
        var launch = direction * _speed.At(Roll(ref state));
        var fall = down * _gravity.At(Roll(ref state));
        var drag = _drag.At(Roll(ref state));
        var slowing = MathF.Exp(-drag * time);
        var thrown = launch * (drag > 0 ? (1 - slowing) / drag : time);
        var position = direction * _radius.At(Roll(ref state)) + thrown + fall * (time * time / 2);

        var turn = float.DegreesToRadians(_rotate.At(Roll(ref state)) + _spin.At(Roll(ref state)) * time);
        if (_align)
        {
            var velocity = launch * slowing + fall * time + direction * 0.001f;
            turn += MathF.Atan2(velocity.Y, velocity.X);
        }

        var scale = _scale.At(Roll(ref state)) * float.Lerp(1, _endScale.At(Roll(ref state)), Ease.OutSine.Apply(progress));
        var transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn);
        transform.Translation = position;

        var color = _colors[(int)(Roll(ref state) * _colors.Length)];
        var alpha = Math.Min((1 - progress) / _fade.At(Roll(ref state)), 1);
        return new Particle(Sprites[(int)(Roll(ref state) * Sprites.Count)], transform, color.WithAlpha(color.A * alpha));
    }

    /// <summary>The next number of a hashed sequence, from 0 up to but not including 1.</summary>
    private static float Roll(ref uint state)
    {
        var bits = state += 0x9e3779b9;
        bits = (bits ^ (bits >> 16)) * 0x21f0aaad;
        bits = (bits ^ (bits >> 15)) * 0x735a2d97;
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 24);
    }
}
