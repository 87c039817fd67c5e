namespace Pebblemoor.Town.Inhabitants.Navigation;

public static class Util
{
    /// <summary>The angle of a direction in degrees, from -180 to 180: (1, 0) is 0, (0, 1) is 90; 0 for no direction.</summary>
    public static float DirectionAngle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI;
}
