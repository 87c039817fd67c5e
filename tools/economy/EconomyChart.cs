/*
 * Draws an economy run as one SVG text, built up element by element. Draw first fixes the range of
 * levels and the tops of both scales, from which its local functions turn levels and amounts into
 * coordinates. SVG paints later elements over earlier ones, so the order of calls sets the layers:
 * bands, grid, zone lines, curves, legend. The run must hold at least one level.
 */
using System.Globalization;
using System.Text;

namespace Pebblemoor.Tools;

/// <summary>
/// Draws a run of the town's economy as SVG, by level: the coins earned and spent so far on the left scale, the XP level on the right,
/// a line where each zone opens, and the build shop's tab bands behind.
/// </summary>
public static class EconomyChart
{
    /// <summary>
    /// The plot's edges on the 1200 by 480 canvas, with the labels in the margins. The lowest text
    /// stands at Bottom + 44 = 476, so a lower edge needs a taller canvas.
    /// </summary>
    private const int Left = 80;
    private const int Right = 1120;
    private const int Top = 72;
    private const int Bottom = 432;

    /// <summary>The levels at which the build shop turns to its next tab.</summary>
    private static readonly int[] TabBands = [106, 305];

    private const string Earned = "#e0a21e";
    private const string Spent = "#1a9c8c";
    private const string XpLevel = "#a5329b";

    public static string Draw(EconomyRun run)
    {
        var levels = run.Levels;
        var (first, last) = (levels[0].Level, levels[^1].Level);
        // Spending never exceeds what was earned, so the last row's Earned sets the scale for both
        // coin curves. Earnings of 130,500 give a top of 140,000 and grid steps of 35,000.
        var topCoins = Math.Ceiling(levels[^1].Earned / 20_000.0) * 20_000;
        var topLevel = Math.Ceiling(levels.Max(level => level.XpLevel) / 4.0) * 4;
        var svg = new StringBuilder();
        Add($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1200 480" font-family="sans-serif" font-size="14" fill="#333">""");
        Add($"""<rect width="1200" height="480" fill="#fff"/>""");
        Add($"""<text x="{Left}" y="32" font-size="18">The town's economy by level</text>""");
        // For levels 1 to 419 the edges are 1, 106, 305 and 420. Each band ends one level before
        // the next edge, hence last + 1.
        var bands = new[] { first }.Concat(TabBands).Append(last + 1).ToArray();
        for (var band = 0; band + 1 < bands.Length; band++)
        {
            var (from, to) = (X(bands[band]), X(bands[band + 1] - 1));
            var fill = band % 2 == 0 ? "#f6f6f6" : "#fff";
            Add($"""<rect x="{from:0.#}" y="{Top}" width="{to - from:0.#}" height="{Bottom - Top}" fill="{fill}"/>""");
            Add($"""<text x="{(from + to) / 2:0}" y="{Top + 18}" text-anchor="middle" fill="#999">shop tab {band + 1}</text>""");
        }

        for (var step = 0; step <= 4; step++)
        {
            var y = double.Lerp(Bottom, Top, step / 4.0);
            Add($"""<path d="M{Left} {y:0}H{Right}" stroke="#ddd"/>""");
            Add($"""<text x="{Left - 10}" y="{y + 5:0}" text-anchor="end">{topCoins * step / 4:#,0}</text>""");
            Add($"""<text x="{Right + 10}" y="{y + 5:0}" fill="{XpLevel}">{topLevel * step / 4:0}</text>""");
        }

        foreach (var level in Enumerable.Range(first, last - first + 1).Where(level => level == first || level % 50 == 0))
            Add($"""<text x="{X(level):0}" y="{Bottom + 24}" text-anchor="middle">{level}</text>""");
        Add($"""<text x="{(Left + Right) / 2}" y="{Bottom + 44}" text-anchor="middle">level</text>""");

        foreach (var (zone, level) in run.ZoneOpened.Where(pair => pair.Key > 1).OrderBy(pair => pair.Key))
        {
            Add($"""<path d="M{X(level):0.#} {Top}V{Bottom}" stroke="#555" stroke-dasharray="5 4"/>""");
            Add($"""<text x="{X(level) + 4:0.#}" y="{Top + 40}">zone {zone}: {level}</text>""");
        }

        Line(Earned, level => Coins(level.Earned));
        Line(Spent, level => Coins(level.Spent));
        Line(XpLevel, level => double.Lerp(Bottom, Top, level.XpLevel / topLevel));
        Legend(0, Earned, "coins earned");
        Legend(1, Spent, "coins spent");
        Legend(2, XpLevel, "XP level (right)");
        return svg.Append("</svg>\n").ToString();

        void Line(string color, Func<EconomyLevel, double> y)
        {
            // Formatted as invariant here, because Add gets the joined points as finished text and
            // can no longer choose their culture.
            var points = levels.Select(level => FormattableString.Invariant($"{X(level.Level):0.#},{y(level):0.#}"));
            Add($"""<polyline fill="none" stroke="{color}" stroke-width="2.5" points="{string.Join(' ', points)}"/>""");
        }

        void Legend(int index, string color, string what)
        {
            Add($"""<rect x="{600 + 170 * index}" y="20" width="16" height="16" fill="{color}"/>""");
            Add($"""<text x="{622 + 170 * index}" y="33">{what}</text>""");
        }

        // A FormattableString keeps its numbers unformatted until this call; a string parameter
        // would take the current culture, whose decimal comma could break coordinates.
        void Add(FormattableString element) => svg.Append(element.ToString(CultureInfo.InvariantCulture)).Append('\n');

        double Coins(int coins) => double.Lerp(Bottom, Top, coins / topCoins);

        // Of levels 1 to 419, level 210 lies at 209 / 418, half way, so at 600. The Max spares a
        // run of one level a division by zero.
        double X(int level) => double.Lerp(Left, Right, (level - first) / (double)Math.Max(1, last - first));
    }
}
