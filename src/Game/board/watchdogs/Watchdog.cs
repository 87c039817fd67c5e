namespace Pebblemoor.Board.Watchdogs;

/// <summary>Ends a phase whose animations never all report.</summary>
internal static class Watchdog
{
    /// <summary>Waits a first timeout, then as long as the deadline keeps growing, then a last timeout.</summary>
    public static IEnumerator<Wait> Steps(float firstTimeout, Func<float> deadline, float lastTimeout, Action onTimeout)
    {
        yield return Wait.Seconds(firstTimeout);
        var waited = 0f;
        while (deadline() is var latest && latest > waited)
        {
            yield return Wait.Seconds(latest - waited);
            waited = latest;
        }

        yield return Wait.Seconds(lastTimeout);
        onTimeout();
    }
}
