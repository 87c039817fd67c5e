/*
 * Samples the rotation of the video button's picture over simulated time to check its idle motion.
 * The first test turns the samples into alternating runs of moving and still through Runs.ChunkBy
 * and checks their lengths; the second opens the settings and expects one unchanged tilt.
 */
namespace Pebblemoor.Tests;

/// <summary>The round buttons at the map's side, which draw the eye without keeping the map busy.</summary>
public sealed class SideButtonTests
{
    [Fact]
    public void ASideButtonRocksTwiceAndThenHoldsStillForSecondsBeforeItRocksAgain()
    {
        using var game = MapPlayer.Start(11);
        var picture = game.Find<VideoButtonController>()!.FindAll<Sprite>().Single(sprite => sprite.Picture == "icons/video");
        var tilts = new List<float>();
        // 300 samples a tenth of a second apart cover 30 seconds, so a run's length below is its
        // duration in tenths.
        for (var i = 0; i < 30 * 10; i++)
        {
            tilts.Add(picture.Rotation);
            game.Run(0.1f);
        }

        // The runs of samples that moved and of those that held still, in tenths of a second.
        var runs = tilts.Skip(1).Zip(tilts, (now, before) => now != before).ChunkBy().ToList();
        var still = runs.Where(run => !run.IsMoving).Select(run => run.Length).ToList();
        var moving = runs.Where(run => run.IsMoving).Select(run => run.Length).ToList();
        Assert.True(runs.Count >= 3, string.Join(", ", runs));
        // The first and last runs may be cut off by the sampling window, so only those between are
        // measured: 9.5 to 10.2 seconds of rest here, 4.6 to 5 seconds of rocking below.
        Assert.All(still.Skip(1).SkipLast(1), length => Assert.InRange(length, 95, 102));
        Assert.All(moving.Skip(1).SkipLast(1), length => Assert.InRange(length, 46, 50));
        Assert.InRange(tilts.Max() - tilts.Min(), 7.9f, 8);
    }

    [Fact]
    public void UnderAPopupASideButtonHoldsStill()
    {
        using var game = MapPlayer.Start(11);
        var picture = game.Find<VideoButtonController>()!.FindAll<Sprite>().Single(sprite => sprite.Picture == "icons/video");
        game.Get<MetaSceneStateManager>().ChangeState(MetaSceneState.Settings);
        // A rock under way when the popup opens may finish first; it lasts at most 5 seconds by
        // the test above, so 6 are enough. The 30 seconds that follow outlast a full cycle of rest
        // and rocking.
        game.Run(6);
        var tilt = picture.Rotation;
        for (var i = 0; i < 30; i++)
        {
            game.Run(1);
            Assert.Equal(tilt, picture.Rotation);
        }
    }
}

file static class Runs
{
    /// <summary>
    /// Run-length encodes the samples in order: true, true, false gives (true, 2), (false, 1). An
    /// empty input gives nothing.
    /// </summary>
    public static IEnumerable<(bool IsMoving, int Length)> ChunkBy(this IEnumerable<bool> samples)
    {
        (bool IsMoving, int Length)? run = null;
        foreach (var sample in samples)
        {
            if (run is { } current && current.IsMoving == sample)
            {
                run = current with { Length = current.Length + 1 };
                continue;
            }

            // A run is handed out only once a differing sample ends it; at the first sample there
            // is none yet.
            if (run is { } ended)
                yield return ended;
            run = (sample, 1);
        }

        // No later sample ends the final run, so it has to be handed out after the loop.
        if (run is { } last)
            yield return last;
    }
}
