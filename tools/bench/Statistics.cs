namespace Pebblemoor.Tools;

/// <summary>Sums up series of measurements, to two decimals.</summary>
internal static class Statistics
{
    extension(IEnumerable<double> values)
    {
        public double Median() => values.Percentile(50);

        /// <summary>The least value that this share of the values does not exceed.</summary>
        public double Percentile(int percent)
        {
            var sorted = values.Order().ToList();
            return Math.Round(sorted[(sorted.Count * percent + 99) / 100 - 1], 2);
        }
    }
}
