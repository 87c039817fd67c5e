namespace Pebblemoor.Foundation.Kit;

/// <summary>A picture that turns for ever, such as the rays behind a reward.</summary>
public sealed class Spinning(string picture, float degreesPerSecond = -14) : Sprite(picture)
{
    protected override DrawContext Style(in DrawContext context)
    {
        var degrees = (float)(Stage.Clock.Time * degreesPerSecond % 360);
        return context.Within(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)), Color.White);
    }
}
