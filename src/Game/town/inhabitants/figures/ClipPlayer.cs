namespace Pebblemoor.Town.Inhabitants.Figures;

/// <summary>
/// Plays a figure's clips by name on one track, as the town's characters, cars and birds ask for them: play now, play after what plays,
/// stop, take a clip away, and look a clip and its length up.
/// </summary>
/// <remarks>Which clips loop is the figure's to say; the others hold their last pose. A clip taken away is unknown from then on.</remarks>
public sealed class ClipPlayer(Rig rig, IReadOnlySet<string> looping)
{
    private readonly HashSet<string> _removed = [];

    /// <summary>The clip that plays, or holds its last pose; null when none does.</summary>
    public string? Current => rig.ClipOn();

    public bool HasClip(string name) => rig.HasClip(name) && !_removed.Contains(name);

    /// <summary>The clip's length in seconds; 0 for a clip it does not have.</summary>
    public float Length(string name) => HasClip(name) ? rig.Data.Clip(name).Length : 0;

    /// <summary>Plays the clip at once, in place of what plays and is queued; false, and nothing changes, for a clip it does not have.
    /// </summary>
    public bool Play(string name)
    {
        if (!HasClip(name))
            return false;
        rig.Play(name, looping.Contains(name));
        return true;
    }

    /// <summary>Plays the clip once what plays now has ended, or at the end of its loop; false for a clip it does not have.</summary>
    public bool Queue(string name)
    {
        if (!HasClip(name))
            return false;
        rig.Queue(name, looping.Contains(name));
        return true;
    }

    /// <summary>Stops the clip where it plays: the figure goes back to its rest pose. Another clip plays on.</summary>
    public void Stop(string name)
    {
        if (Current == name)
            rig.ClearTrack(0);
    }

    /// <summary>Stops the clip and forgets it.</summary>
    public void Remove(string name)
    {
        Stop(name);
        _removed.Add(name);
    }
}
