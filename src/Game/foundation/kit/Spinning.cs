namespace Pebblemoor.Foundation.Kit;

/// <summary>A picture that turns for ever, such as the rays behind a reward.</summary>
/// <remarks>
/// It asks for no frames of its own and turns with those that are drawn, by at most a long frame's worth each, so that after the window
/// has rested it turns on from where it stood instead of jumping.
/// </remarks>
public sealed class Spinning(string picture, float degreesPerSecond = -14) : Sprite(picture)
{
    private long _frame = -1;
    private float _degrees;

    protected override DrawContext Style(in DrawContext context)
    {
        var clock = Stage.Clock;
        if (clock.Frame != _frame)
        {
            if (_frame >= 0)
                _degrees = (_degrees + (Math.Min(clock.DeltaTime, GameClock.LongestFrame) * degreesPerSecond)) % 360;
            _frame = clock.Frame;
        }

        return context.Within(Matrix3x2.CreateRotation(float.DegreesToRadians(_degrees)), Color.White);
    }
}
