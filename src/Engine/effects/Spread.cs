namespace Pebblemoor.Engine;

/// <summary>The range from which each particle draws one of its numbers.</summary>
public readonly record struct Spread(float From, float To)
{
    public float Most => Math.Max(From, To);

    public float At(float share) => float.Lerp(From, To, share);
}
