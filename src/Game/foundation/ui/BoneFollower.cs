namespace Pebblemoor.Foundation.UI;

/// <summary>A node that keeps to a part of a rig, and so carries its children along with the rig's clips.</summary>
public sealed class BoneFollower : Node
{
    private (Rig Rig, string Part)? _bone;

    public void Follow(Rig rig, string part)
    {
        _bone = (rig, part);
        IsUpdating = true;
        Update();
    }

    public void StopFollowing() => _bone = null;

    // Standing on its bone, it has nothing to do until the rig moves, and a moving rig asks for its own frames.
    protected override double SecondsUntilUpdate =>
        _bone is var (rig, part) && WorldPosition == rig.PositionOf(part) ? double.PositiveInfinity : 0;

    protected override void Update()
    {
        if (_bone is var (rig, part))
            WorldPosition = rig.PositionOf(part);
        else
            IsUpdating = false;
    }
}
