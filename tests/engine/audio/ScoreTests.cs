/*
 * Parses short scores against two small instruments and judges them by what they render: pitch by
 * counting waves, timing by loudness step by step, and mistakes by the message of the exception.
 * The tests go through one Parse helper, which supplies the shared instrument table.
 */
namespace Pebblemoor.Tests;

/// <summary>The notation of scores, judged by the samples that come out.</summary>
public sealed class ScoreTests
{
    private static readonly Dictionary<string, Patch> Instruments = new()
    {
        ["sine"] = new Patch { Release = 0.01f, Partials = [new Overtone()] },
        ["hum"] = new Patch { Frequency = 100, Release = 0.01f, Partials = [new Overtone()] },
    };

    /// <summary>
    /// Ek5 and Fs5 are quarter tones: 640 lies midway in pitch between Eb5 at 622 and E5 at 659.
    /// The slide from A4 to A5 rises evenly in pitch, not in hertz, so its second holds 440 / ln 2,
    /// about 635 waves, and not 660.
    /// </summary>
    [Theory]
    [InlineData("", "A4", 440)]
    [InlineData("", "C#5", 554)]
    [InlineData("", "Eb5", 622)]
    [InlineData("", "Ek5", 640)]
    [InlineData("", "Fs5", 719)]
    [InlineData("", "A4>A5", 635)]
    [InlineData("", "hum", 100)]
    [InlineData("octave -1", "A4", 220)]
    public void ANoteSoundsAtItsPitch(string options, string note, int cycles)
    {
        // Left and right samples alternate, so the even ones are the left channel. At tempo 60 the
        // note lasts the one second taken, which makes waves counted equal hertz.
        var left = Parse($"tempo 60\ntrack sine {options}\n  {note}").Render().Where((_, i) => i % 2 == 0).Take(Mixer.SampleRate).ToArray();

        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), cycles - 1, cycles + 1);
    }

    [Fact]
    public void PhrasesRepeatsAndRestsPlaceNotesInTime()
    {
        var score = Parse("tempo 600 # ten a second\r\nbar 3\r\nphrase p\r\n  A4:2 - |\r\ntrack sine\r\n  -:3 p*2\r\n  A4");

        // A step is a tenth of a second, or SampleRate / 5 samples over two channels. Its first
        // half is skipped to stay clear of the previous note's release.
        var steps = score.Render().Chunk(Mixer.SampleRate / 5).Take(10).Select(step => step.Skip(step.Length / 2).Max() > 1000 ? '#' : '.');
        // Three rests, the phrase's two sounding steps and a rest twice over, then A4: 3 + 6 + 1 =
        // 10 steps, hence one second.
        Assert.Equal("...##.##.#", string.Concat(steps));
        Assert.Equal(1, score.Duration, 0.0001f);
    }

    [Theory]
    [InlineData("track harp\n  A4", "line 1: there is no instrument \"harp\"")]
    [InlineData("track sine\n  A4\n  H4", "line 3: \"H4\" is not a pitch")]
    [InlineData("track sine\n  A4:0", "line 2: \"0\" is not a number")]
    [InlineData("track sine\n  A4:5 |", "line 2: a bar line falls 5 steps into a bar")]
    [InlineData("loop\ntrack sine\n  A4\ntrack sine\n  A4:2", "line 2: this track has 1 steps and the loop has 2")]
    [InlineData("track sine\nA4", "line 2: \"A4\" is not a heading")]
    [InlineData("track sine\n  -", "line 2: the score has no notes")]
    public void AMistakeNamesItsLine(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<FormatException>(() => Parse(text)).Message);

    private static Score Parse(string text) => Score.Parse(text, Instruments);
}
