namespace Pebblemoor.Tools;

/// <summary>What the game costs while a player only looks: processor time per second of wall time, and what it holds in memory.</summary>
/// <param name="Cpu">A share of one core.</param>
/// <param name="ResidentMb">Resident memory at the end.</param>
public sealed record IdleFigures(double Cpu, double ResidentMb);

/// <summary>
/// The game's own program, as a returning player starts it, left alone on the bare map or on a waiting board: the very process and
/// span that <c>./dev rest</c> measures, so that the two tools give one figure.
/// </summary>
internal static class IdleProbe
{
    public static IdleFigures OnMap() => Of(GameAtRest.Measure(GameAtRest.MeasuredSeconds, GameAtRest.OnMap));

    public static IdleFigures OnBoard() => Of(GameAtRest.Measure(GameAtRest.MeasuredSeconds, GameAtRest.OnBoard));

    private static IdleFigures Of(Dictionary<string, object> figures) =>
        new((double)figures["core_share"], (double)figures["resident_mb"]);
}
