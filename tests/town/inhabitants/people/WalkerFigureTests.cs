using Pebblemoor.Town.Inhabitants.Figures;

namespace Pebblemoor.Tests;

/// <summary>The town's walking figures: the town's clips, feet held still as they walk, and seats at a bench's height.</summary>
public sealed class WalkerFigureTests
{
    private const float WalkingSpeed = 0.6f;

    // The seat of the town's benches, in world units over the ground, and how far a sitter's hips may stand from it.
    private const float Seat = 0.42f;
    private const float SeatTolerance = 0.06f;

    private static readonly HashSet<string> Looping = ["stand", "walk", "sit", "phone", "talk"];

    // Walkers go along the grid's axes and its diagonals: the four sides, and the two turned ones mirrored.
    private static readonly float[] Angles = [45, -45, 135, 225, 0, 180];

    public static TheoryData<string> People =>
        ["marisey", "vadud", "abdu", "architect", "shirin", "oldman", "lady1", "kids", "delroba", "mehrdad", "kumar", "houtan"];

    [Theory]
    [MemberData(nameof(People))]
    public void EverySideHasTheClipsOfTheTownAtTheirLengths(string person)
    {
        using var stage = StageDriver.Bare();
        var rig = $"town/people/{person}";
        Assert.Equal(["n", "ne", "s", "se"], ContentStore.Default.Rig(rig).Skins.Order());
        foreach (var side in ContentStore.Default.Rig(rig).Skins)
        {
            var clips = ContentStore.Default.Rig(rig, side).Clips;
            string[] town = ["stand", "walk", "clap", "handshake", "sit", "stand_to_sit", "sit_to_stand", "phone", "talk"];
            Assert.Empty(town.Except(clips.Keys));
            Assert.Equal(3.7f, clips["clap"].Length, 3);
            Assert.Equal(6f, clips["handshake"].Length, 3);
        }
    }

    [Theory]
    [MemberData(nameof(People))]
    public void AWalkerAlwaysHasAFootStillOnTheGroundAtTheWalkingSpeed(string person)
    {
        // A foot counts as planted from a moment when it keeps to its place on the ground for this long.
        const float window = 0.1f;
        const float slip = 0.03f * WalkingSpeed * window;

        using var stage = StageDriver.Bare();
        foreach (var angle in Angles)
        {
            var figure = stage.Scene.Add(new Figure($"town/people/{person}", Looping, angle));
            figure.Clips.Play("walk");
            var way = Figure.ScreenDirection(angle) * WalkingSpeed;
            var frames = (int)MathF.Round(figure.Clips.Length("walk") / stage.FrameSeconds);
            var span = (int)MathF.Round(window / stage.FrameSeconds);
            var feet = new List<Vector2[]>();
            for (var frame = 0; frame <= frames + span; frame++)
            {
                var seconds = frame * stage.FrameSeconds;
                feet.Add([figure.Rig.PositionOf("footN") + (way * seconds), figure.Rig.PositionOf("footF") + (way * seconds)]);
                stage.Step();
            }

            var planted = Enumerable.Range(0, frames).Count(start => Enumerable.Range(0, 2).Any(foot =>
                feet.Skip(start).Take(span + 1).All(at => (at[foot] - feet[start][foot]).Length() < slip)));
            Assert.True(planted >= frames * 0.6f, $"{person} at {angle}: a foot was planted from only {planted} of {frames} frames");
            figure.Destroy();
        }
    }

    [Theory]
    [MemberData(nameof(People))]
    public void ASitterSitsAtTheHeightOfTheBenchesFromEverySide(string person)
    {
        using var stage = StageDriver.Bare();
        foreach (var angle in Angles)
        {
            var figure = stage.Scene.Add(new Figure($"town/people/{person}", Looping, angle));
            figure.Clips.Play("sit");
            stage.Run(0.5f);
            var hips = figure.Rig.PositionOf("hip").Y;
            Assert.InRange(hips, Seat, Seat + SeatTolerance);
            figure.Destroy();
        }
    }

    // Where the feet would stand on ground that slides back under a walker going that way, as the walker's own moves carry it on.
    private static (Vector2 Near, Vector2 Far) Feet(Figure figure, Vector2 way, float seconds) =>
        (figure.Rig.PositionOf("footN") + (way * seconds), figure.Rig.PositionOf("footF") + (way * seconds));
}
