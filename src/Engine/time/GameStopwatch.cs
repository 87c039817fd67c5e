namespace Pebblemoor.Engine;

/// <summary>Measures game time from the moment that it was made.</summary>
public sealed class GameStopwatch(GameClock clock)
{
    private readonly double _start = clock.Time;
    private double? _end;

    public float ElapsedSeconds => (float)((_end ?? clock.Time) - _start);

    public void Stop() => _end ??= clock.Time;
}
