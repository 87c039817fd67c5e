/*
 * Builds the chart as one string of SVG: first the background, grid and level labels, then for
 * each difficulty its heading, dots and line, since later shapes paint over earlier ones. Draw
 * fixes the span of levels once, and X and Y map a level and a win rate from 0 to 1 into the area
 * between the four edges. The scores must not be empty and must ascend by level, because the first
 * and last of them give the span.
 */
using System.Globalization;
using System.Text;

namespace Pebblemoor.Tools;

/// <summary>Draws the win rate by level as SVG: a dot for each level, and for each difficulty a line through its running mean.</summary>
public static class WinRateChart
{
    private const int Left = 64;
    private const int Right = 1176;
    private const int Top = 72;
    private const int Bottom = 432;

    /// <summary>The running mean takes in so many levels to either side.</summary>
    private const int Reach = 25;

    /// <summary>
    /// Indexed by the number of the difficulty, so a further difficulty needs a colour here, and
    /// room in the headings, which step 160 to the right from 700.
    /// </summary>
    private static readonly string[] Colors = ["#1a9c8c", "#e08a1e", "#a5329b"];

    public static string Draw(IReadOnlyList<LevelScore> scores, Policy policy)
    {
        // A single level still gets a span of 1, so that X does not divide by zero.
        var (first, last) = (scores[0].Level, Math.Max(scores[^1].Level, scores[0].Level + 1));
        var svg = new StringBuilder();
        Add($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1200 480" font-family="sans-serif" font-size="14" fill="#333">""");
        Add($"""<rect width="1200" height="480" fill="#fff"/>""");
        Add($"""<text x="{Left}" y="32" font-size="18">Win rate by level: {policy} bot, {scores[0].Plays} plays each</text>""");
        for (var percent = 0; percent <= 100; percent += 20)
        {
            Add($"""<path d="M{Left} {Y(percent / 100.0):0}H{Right}" stroke="#ddd"/>""");
            Add($"""<text x="{Left - 10}" y="{Y(percent / 100.0) + 5:0}" text-anchor="end">{percent}%</text>""");
        }

        foreach (var level in Enumerable.Range(first, last - first + 1).Where(level => level == first || level % 50 == 0))
            Add($"""<text x="{X(level):0}" y="{Bottom + 26}" text-anchor="middle">{level}</text>""");

        foreach (var group in scores.GroupBy(score => score.Difficulty).OrderBy(group => group.Key))
        {
            var (color, mean) = (Colors[(int)group.Key], 100 * group.Average(score => score.WinRate));
            Add($"""<text x="{700 + 160 * (int)group.Key}" y="32" fill="{color}" font-weight="bold">{group.Key}: {mean:0}%</text>""");
            Add($"""<g fill="{color}" fill-opacity="0.55">""");
            foreach (var score in group)
                Add($"""<circle cx="{X(score.Level):0.#}" cy="{Y(score.WinRate):0.#}" r="3"/>""");
            Add($"</g>");

            // The mean stays within one difficulty: at level 100 it averages this group's scores
            // from levels 75 to 125, and fewer near either end.
            var line = group
                .Select(score => (score.Level, Mean: group.Where(other => IsNear(score, other)).Average(other => other.WinRate)))
                .Select(point => FormattableString.Invariant($"{X(point.Level):0.#},{Y(point.Mean):0.#}"));
            Add($"""<polyline fill="none" stroke="{color}" stroke-width="2.5" points="{string.Join(' ', line)}"/>""");
        }

        return svg.Append("</svg>\n").ToString();

        // The numbers are formatted only here, with a decimal point whatever the machine's
        // culture; a decimal comma would break the coordinates.
        void Add(FormattableString element) => svg.Append(element.ToString(CultureInfo.InvariantCulture)).Append('\n');

        double X(int level) => double.Lerp(Left, Right, (level - first) / (double)(last - first));
    }

    /// <summary>
    /// In SVG y grows downwards, so a rate of 0 lies at 432, 0.5 at 252 and 1 at 72.
    /// </summary>
    private static double Y(double winRate) => double.Lerp(Bottom, Top, winRate);

    private static bool IsNear(LevelScore score, LevelScore other) => Math.Abs(score.Level - other.Level) <= Reach;
}
