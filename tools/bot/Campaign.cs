using System.Collections.Concurrent;

namespace Pebblemoor.Tools;

/// <summary>Many plays of many levels, on all cores.</summary>
internal static class Campaign
{
    /// <summary>Plays each level with seeds that count up from the first, and gives its plays, level by level, as soon as they are done.</summary>
    public static IEnumerable<PlayResult[]> Play(int[] levels, int plays, int firstSeed, Func<int, int, PlayResult> play) =>
        Partitioner.Create(
                levels.SelectMany(level => Enumerable.Range(0, plays).Select(index => (Level: level, Seed: firstSeed + index))),
                EnumerablePartitionerOptions.NoBuffering)
            .AsParallel()
            .AsOrdered()
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(order => play(order.Level, order.Seed))
            .Chunk(plays);

    public static string TextOf(int level) => ContentStore.Default.ReadText(LevelModelManager.FileOf(level));

    public static LevelModel DesignOf(int level)
    {
        var content = ContentStore.Default;
        return new LevelReader(content.Load<Items>("config/items"), content.Load<LevelDefaults>("config/level-defaults"))
            .Read(TextOf(level), level);
    }
}
