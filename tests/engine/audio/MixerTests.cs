/*
 * Checks how sources run on game time and what samples a device reads from the mixer. Source
 * creates a source on the shared mixer, Ramp makes a clip with a known value at each moment, and
 * Hear moves game time on and reads the same span. Changes made before a Hear show in the samples
 * it returns.
 */
namespace Pebblemoor.Tests;

/// <summary>Sources on game time, and what a device hears of them.</summary>
public sealed class MixerTests
{
    private readonly Mixer _mixer = new();

    [Fact]
    public void WithoutADeviceSourcesEndOnGameTimeAndNothingIsSynthesised()
    {
        var clip = new AudioClip("unheard", 1, () => [0, 0]);
        _mixer.Preload(clip);
        var (plain, fast, late, looped) = (Source(clip), Source(clip), Source(clip), Source(clip));
        fast.Pitch = 2;
        looped.Loop = true;
        Array.ForEach([plain, fast, looped], source => source.Play());
        late.Play(delay: 0.5f);

        // After 0.55 seconds the fast one is over, at 1.1 the plain one, and at 1.65 the late one,
        // which ends at 0.5 + 1. The looped one goes on.
        AudioSource[][] expected = [[plain, late, looped], [late, looped], [looped]];
        foreach (var playing in expected)
        {
            _mixer.Advance(0.55f);
            Assert.Equal(playing, _mixer.Sources.Where(source => source.IsPlaying));
        }

        Assert.False(clip.IsRendered);
    }

    /// <summary>
    /// Levels are decibels and add up: -10 and -10 make -20, a factor of 0.1. At -80 the plain
    /// factor would leave 0.00005, more than the tolerance, so that level has to be true silence.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0.5)]
    [InlineData(-20, 0, 0.5, 0.025)]
    [InlineData(-10, -10, 1, 0.05)]
    [InlineData(-80, 0, 1, 0)]
    public void VolumeAndLevelsMultiply(float group, float master, float volume, float expected)
    {
        var source = Source(Ramp(0.5f, 0.5f));
        source.Group = _mixer.Group("Master/Music");
        (source.Group.Level, _mixer.Master.Level, source.Volume) = (group, master, volume);
        source.Play();

        Assert.All(Hear(0.05f), sample => Assert.Equal(expected, sample, 0.00002f));
    }

    [Fact]
    public void RestartingTurningDownAndStoppingNeverClick()
    {
        var source = Source(Ramp(0, 0.6f));
        var heard = new List<float>();
        Action[] changes = [() => source.Play(), () => source.Play(), () => source.Volume = 0.3f, source.Stop];
        foreach (var change in changes)
        {
            change();
            heard.AddRange(Hear(0.45f));
        }

        Assert.InRange(heard.Max(), 0.25f, 0.3f);
        // Each stretch climbs to 0.6 * 0.45 = 0.27, so a restart or stop without a fade would jump
        // by about that much.
        Assert.InRange(heard.Zip(heard.Skip(1), (before, after) => Math.Abs(after - before)).Max(), 0, 0.003f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void ADelayedLoopStartsLateAndStepsBackByOneDuration()
    {
        var source = Source(Ramp(0, 0.6f, duration: 0.75f));
        source.Loop = true;
        source.Play(delay: 0.3f);

        Assert.Equal(0, Hear(0.25f).Max());
        // The clip holds a full second of samples but lasts 0.75. The loop plays to the last
        // sample, 0.6, then steps back to 0.25 seconds, where the ramp is at 0.15.
        Assert.Equal(0.6f, Hear(1)[^1], 0.001f);
        Assert.Equal(0.15f, Hear(1)[0], 0.001f);
    }

    [Fact]
    public void ManyLoudSourcesStayWithinFullScale()
    {
        for (var i = 0; i < 8; i++)
            Source(Ramp(-1, 1)).Play();

        Assert.InRange(Hear(1).Max(Math.Abs), 0.99f, 1);
    }

    [Fact]
    public void AClipStillBeingSynthesisedHoldsUpNeitherTheGameNorTheDevice()
    {
        using var gate = new ManualResetEventSlim();
        // The wait has a limit, so a failing test cannot hang the synthesis for good.
        var clip = new AudioClip("slow", 1, () => gate.Wait(TimeSpan.FromMinutes(1)) ? Ramp(0.5f, 0.5f).Render() : []);
        Source(clip).Play();

        Assert.Equal(0, Hear(0.1f).Max());
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => clip.IsRendered, TimeSpan.FromMinutes(1)));
        Assert.Equal(0.5f, Hear(0.1f)[0], 0.001f);
    }

    private static AudioClip Ramp(float from, float to, float duration = 1)
    {
        // One second of interleaved stereo, whatever the duration: i / 2 gives both channels the
        // same value. Rendering it here keeps the first Hear from meeting a clip not yet
        // synthesised, which is silent.
        var values = Enumerable.Range(0, 2 * Mixer.SampleRate).Select(i => float.Lerp(from, to, (float)(i / 2) / Mixer.SampleRate));
        var clip = new AudioClip("ramp", duration, () => [.. values.Select(value => (short)(value * short.MaxValue))]);
        clip.Render();
        return clip;
    }

    private AudioSource Source(AudioClip clip)
    {
        var source = _mixer.CreateSource();
        source.Clip = clip;
        return source;
    }

    private float[] Hear(float seconds)
    {
        var output = _mixer.OpenOutput();
        _mixer.Advance(seconds);
        var stereo = new float[2 * (int)(seconds * Mixer.SampleRate)];
        output.Read(stereo);
        return stereo;
    }
}
