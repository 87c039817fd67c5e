namespace Pebblemoor.Engine;

/// <summary>Evaluates the <see cref="Ease"/> curves.</summary>
public static class Easing
{
    /// <summary>How far along the way the curve is at <paramref name="time"/>; exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float Apply(this Ease ease, float time)
    {
        if (time <= 0)
            return 0;
        if (time >= 1)
            return 1;
        if (ease == Ease.Linear)
            return time;

        // The curves come in threes: the "out" form is the "in" form turned round, and "in-out" is half of each.
        var form = (ease - Ease.InSine) % 3;
        var curve = ease - form;
        return form switch
        {
            0 => In(curve, time),
            1 => 1 - In(curve, 1 - time),
            _ => time < 0.5f ? In(curve, 2 * time) / 2 : 1 - In(curve, 2 - 2 * time) / 2,
        };
    }

    private static float In(Ease curve, float t) => curve switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
        Ease.InBounce => 1 - Bounce(1 - t),
        _ => throw new ArgumentOutOfRangeException(nameof(curve)),
    };

    private static float Bounce(float t)
    {
        var (middle, height) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * 2.75f - middle;
        return offset * offset + height;
    }
}
