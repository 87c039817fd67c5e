namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>Small sums of direction that the walkers and the birds share.</summary>
public static class Util
{
    private const float DegreesPerRadian = 57.29578f;

    // A shorter vector has no direction worth turning to.
    private const float NoLength = 1e-5f;

    /// <summary>The angle of a direction in degrees, from -180 to 180: (1, 0) is 0, (0, 1) is 90; 0 for no direction.</summary>
    public static float DirectionAngle(Vector2 direction)
    {
        var length = direction.Length();
        if (!(length > NoLength))
            return 0;
        var unit = direction / length;

        // A level direction counts as turning up: (-1, 0) is 180, not -180.
        var sign = unit.Y < 0 ? -1 : 1;
        return sign * MathF.Acos(Math.Clamp(unit.X, -1, 1)) * DegreesPerRadian;
    }
}
