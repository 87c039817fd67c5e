/*
 * Runs the audio manager and the facades over it in a bare stage with an empty scene, and judges
 * them by the mixer's sources. The map's music is already playing when each test begins, so counts
 * of playing sources include it and a lone source at the end means that everything else has
 * stopped. Waits are multiples of the configured fade time, so the tests hold if that setting
 * changes.
 */
namespace Pebblemoor.Tests;

/// <summary>The audio manager and its facades, with the game's own catalogue.</summary>
public sealed class AudioTests : IDisposable
{
    private readonly StageDriver _game = StageDriver.Bare(AudioInstaller.InstallBindings, new SceneDefinition("Empty", _ => { }));

    /// <summary>
    /// One frame is run up front, after which the map's music is expected to be among the playing
    /// sources.
    /// </summary>
    public AudioTests() => _game.Step();

    private AudioManager Audio => _game.Get<AudioManager>();

    private AudioItems Items => _game.Get<AudioItems>();

    private float Fade => _game.Get<AudioConfigs>().AudioFadeOutDuration;

    private List<AudioSource> Playing => [.. _game.Stage.Mixer.Sources.Where(source => source.IsPlaying)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheMapMusicLoopsFromStartUpUntilItIsFadedOut()
    {
        var music = Assert.Single(Playing);
        Assert.Equal(("music/map", "Master/Music"), (music.Clip!.Name, music.Group.Path));
        // Running past the clip's length tells a loop from a single playing.
        _game.Run(music.Clip.Duration + 1);

        _game.Get<MusicManager>().StopMetaMusic();
        _game.Run(Fade / 2);
        Assert.True(music.IsPlaying);
        // Halfway through the fade the volume should be about half the item's own, which also
        // shows that the fade is gradual.
        Assert.Equal(Items.Music.MetaMusic.Volume / 2, music.Volume, 0.05f);

        // A second stop in the middle of a fade must not keep the music from ending. The volume is
        // back at the item's level afterwards, so the source is not left silent for its next use.
        _game.Get<MusicManager>().StopMetaMusic();
        _game.Run(Fade * 2);
        Assert.False(music.IsPlaying);
        Assert.Equal(Items.Music.MetaMusic.Volume, music.Volume);
    }

    [Fact]
    public void MusicStartedAgainDuringItsFadeOutPlaysOn()
    {
        _game.Get<MusicManager>().StopMetaMusic();
        _game.Run(Fade / 2);
        // Playing again has to cancel the running fade: were it left alone, it would stop the
        // source within the time run below.
        _game.Get<MusicManager>().PlayMetaMusic();
        _game.Run(Fade * 2);

        Assert.Equal(Items.Music.MetaMusic.Volume, Assert.Single(Playing).Volume);
    }

    [Theory]
    [InlineData(typeof(CoreSFXManager), 13, "Master/CoreSFX")]
    [InlineData(typeof(UISFXManager), 8, "Master/SFX")]
    [InlineData(typeof(MetaSFXManager), 4, "Master/MetaSFX")]
    public void EachEffectHasOneClipAndOnePlayerOfItsOwnInItsItemsGroup(Type facade, int effects, string group)
    {
        var instance = Activator.CreateInstance(facade, Audio, Items);
        // The effects are found by reflection as public methods named Play... that take no
        // arguments, so adding one to a facade means raising its count in the data above.
        var plays = facade.GetMethods().Where(method => method.Name.StartsWith("Play") && method.GetParameters() is []).ToList();
        plays.ForEach(play => play.Invoke(instance, null));
        _game.Step(2);
        // The second round comes two frames later. Time 0 and an unchanged number of sources show
        // that each effect restarted its own player and did not take another.
        plays.ForEach(play => play.Invoke(instance, null));

        // Effects do not loop, which separates them from the music still playing.
        var started = Playing.FindAll(source => !source.Loop);
        Assert.Equal((effects, effects), (started.Count, started.DistinctBy(source => source.Clip).Count()));
        Assert.All(started, source => Assert.Equal((group, 0f), (source.Group.Path, source.Time)));
        _game.Run(3);
        Assert.Single(Playing);
    }

    [Fact]
    public void AGroupSlidesToTheLatestLevelWhileItsMusicPlaysOn()
    {
        var group = Audio.GetAudioMixerGroup(Items.Music.MetaMusic);
        Assert.Equal(Mixer.Silence, group.Level);

        Audio.SetAudioMixerGroupVolume(AudioOutputType.Music, -2);
        _game.Run(Fade / 2);
        // A level strictly between silence and -2 halfway through shows a slide and not a jump.
        Assert.InRange(group.Level, -60, -10);

        // The new target arrives while the first slide may still be under way and must win.
        // Silencing the group leaves its source playing.
        Audio.SetAudioMixerGroupVolume(AudioOutputType.Music, Mixer.Silence);
        _game.Run(Fade * 2);
        Assert.Equal(Mixer.Silence, group.Level);
        Assert.Single(Playing);
    }

    [Fact]
    public void StopAllEndsTheMapsLoopsButNotTheMusic()
    {
        var map = _game.Get<MetaSFXManager>();
        // Both items have the same name and clip, yet the volume change must reach one of them
        // alone: 0.25 for the well and 1 for the mill.
        var (mill, well) = (Loop(AudioOutputType.MetaSFX), Loop(AudioOutputType.MetaSFX));
        map.PlayMusic(mill);
        map.PlayMusic(well);
        map.ChangeVolume(well, 0.25f);
        _game.Run(2);
        Assert.Equal([0.25f, 1], Playing.Where(source => source.Group.Path == "Master/MetaSFX").Select(source => source.Volume).Order());

        map.StopAll();
        _game.Run(Fade * 2);
        Assert.Equal("music/map", Assert.Single(Playing).Clip!.Name);
    }

    [Fact]
    public void BadRequestsFailOrDoNothingAndStartNoSound()
    {
        const AudioOutputType undefined = (AudioOutputType)5;
        var missing = Assert.Throws<ArgumentException>(() => Audio.PlayUISFX(null!));
        Assert.Equal("Audio Item Is Null Please Check Audio Setting", missing.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => Audio.Play(Loop(undefined)));
        Assert.Throws<ArgumentOutOfRangeException>("outputType", () => Audio.SetAudioMixerGroupVolume(undefined, 0));

        // The core music was never started here, so stopping it, changing its volume or looking it
        // up must pass quietly and leave the map's music as the one sound.
        Audio.StopMusic(Items.Music.CoreMusic);
        Audio.ChangeVolume(Items.Music.CoreMusic, 1);
        Assert.Null(Audio.FindCurrentAudioManagerItem(Items.Music.CoreMusic));
        Assert.Single(Playing);
    }

    private static AudioItem Loop(AudioOutputType type) =>
        new() { Name = "Loop", Clip = "map/stand", IsRepeat = true, AudioOutputType = type };
}
