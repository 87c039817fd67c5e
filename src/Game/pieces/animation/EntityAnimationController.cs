namespace Pebblemoor.Pieces.Animation;

/// <summary>Loops a wiggle, such as a hint's, over whatever else the piece plays.</summary>
public sealed class EntityAnimationController(Rig rig)
{
    private const int Track = 1;

    private Dictionary<string, Clip>? _added;

    /// <summary>A piece that has no such wiggle stays as it is.</summary>
    public void Play(string animationName)
    {
        var clip = _added?.GetValueOrDefault(animationName)?.Name ?? animationName;
        if (rig.HasClip(clip))
            rig.Play(clip, loop: true, Track);
    }

    /// <summary>Plays one of the rig's clips, and knows it by <paramref name="animationName"/> from now on.</summary>
    public void Play(Clip clip, string animationName)
    {
        (_added ??= [])[animationName] = clip;
        Play(animationName);
    }

    /// <summary>Plays the default, which is no wiggle at all.</summary>
    public void Play() => Stop();

    public void Stop() => rig.ClearTrack(Track);

    public void RemoveClip(string animationName) => _added?.Remove(animationName);
}
