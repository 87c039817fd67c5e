using Autofac;

namespace Pebblemoor.Tools;

/// <summary>Hears the map's own sounds start, frame by frame: an area opening, a building put down, the town entered, a level-up,
/// the birds.</summary>
internal sealed class MapSoundEar
{
    private readonly GameDriver _game;
    private readonly Dictionary<AudioSource, (string? Clip, float Time)> _last = [];
    private Dictionary<string, string>? _names;

    /// <summary>Listens from the game's next frame on.</summary>
    public MapSoundEar(GameDriver game)
    {
        _game = game;
        game.FramePlayed += Listen;
    }

    /// <summary>How often each was heard to start.</summary>
    public SortedDictionary<string, int> Heard { get; } = new(StringComparer.Ordinal);

    private void Listen()
    {
        // The catalogue comes with the project's services, which the first scene that uses them builds.
        if ((_names ??= Names()) is not { } names)
            return;
        foreach (var source in _game.Stage.Mixer.Sources)
        {
            var now = (source.IsPlaying ? source.Clip?.Name : null, source.Time);
            var before = _last.GetValueOrDefault(source);
            _last[source] = now;
            if (now.Item1 is { } clip && (clip != before.Clip || now.Time < before.Time) && names.TryGetValue(clip, out var name))
                Heard[name] = Heard.GetValueOrDefault(name) + 1;
        }
    }

    private Dictionary<string, string>? Names()
    {
        if (_game.Stage.Scenes.Project is not { IsBuilt: true } project
            || project.Container.ResolveOptional<AudioItems>()?.MetaSFX is not { } sounds)
            return null;
        return new Dictionary<string, string>
        {
            [sounds.UnlockArea.Clip] = nameof(sounds.UnlockArea),
            [sounds.Stand.Clip] = nameof(sounds.Stand),
            [sounds.EnterToWorld.Clip] = nameof(sounds.EnterToWorld),
            [sounds.LevelUp.Clip] = nameof(sounds.LevelUp),
            [sounds.RuzoZide.Clip] = nameof(sounds.RuzoZide),
        };
    }
}
