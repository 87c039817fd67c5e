namespace Pebblemoor.Tools;

/// <summary>The kinds of draw that the monkey makes.</summary>
internal static class Chance
{
    extension(Random random)
    {
        public bool OneIn(int count) => random.Next(count) == 0;

        public T OneOf<T>(params IReadOnlyList<T> options) => options[random.Next(options.Count)];

        public T Weighted<T>(IReadOnlyList<T> options, Func<T, float> weightOf)
        {
            var rest = random.NextSingle() * options.Sum(weightOf);
            return options.FirstOrDefault(option => (rest -= weightOf(option)) < 0, options[^1]);
        }

        /// <summary>From a few seconds to three weeks, each order of magnitude as likely as the next.</summary>
        public TimeSpan While() => TimeSpan.FromSeconds(Math.Pow(10, random.Between(0.5f, 6.25f)));
    }
}
