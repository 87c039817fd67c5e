namespace Pebblemoor.Tests;

/// <summary>The game's own music and effects, synthesised and measured.</summary>
public sealed class AudioContentTests
{
    public static TheoryData<string> Clips => [.. ContentStore.Default.ClipNames()];

    [Theory]
    [MemberData(nameof(Clips))]
    public void AClipIsAboutAsLoudAsTheOthersAndHasNoHardEdge(string name)
    {
        // A store of its own, so that the clips that other games share stay unsynthesised.
        var clip = new ContentStore(ContentStore.Default.Root).Clip(name);
        var samples = Array.ConvertAll(clip.Render(), sample => sample / 32768f);

        var loudest = samples.Chunk(Mixer.SampleRate / 5).Max(tenth => tenth.Average(sample => sample * sample));
        Assert.InRange(10 * MathF.Log10(loudest), -26, -10);
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.9f);
        Assert.Equal(0, samples[0], 0.001f);

        var music = ContentStore.Default.Load<AudioItems>("config/audio-items").Music;
        var loops = name == music.MetaMusic.Clip || name == music.CoreMusic.Clip;
        var pass = 2 * (int)MathF.Round(clip.Duration * Mixer.SampleRate);
        for (var i = samples.Length - 16; i < samples.Length; i++)
            Assert.Equal(loops ? samples[i - pass] : 0, samples[i], 0.001f);
    }
}
