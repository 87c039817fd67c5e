namespace Pebblemoor.Foundation.UI;

/// <summary>A node that keeps to a part of a rig, and so carries its children along with the rig's clips.</summary>
public sealed class BoneFollower : Node
{
    private (Rig Rig, string Part)? _bone;

    // Where the bone was and where that put this node, as read back: a world position set through a scaled parent does not always
    // read back the same to the last bit, so the two are compared with what they were, not with each other.
    private (Vector2 Bone, Vector2 Placed)? _placed;

    public void Follow(Rig rig, string part)
    {
        _bone = (rig, part);
        IsUpdating = true;
        Update();
    }

    public void StopFollowing() => (_bone, _placed) = (null, null);

    // Standing on its bone, it has nothing to do until the rig or this node moves, and a moving rig asks for its own frames.
    protected override double SecondsUntilUpdate =>
        _bone is var (rig, part) && _placed == (rig.PositionOf(part), WorldPosition) ? double.PositiveInfinity : 0;

    protected override void Update()
    {
        if (_bone is var (rig, part))
        {
            var bone = rig.PositionOf(part);
            WorldPosition = bone;
            _placed = (bone, WorldPosition);
        }
        else
        {
            IsUpdating = false;
        }
    }
}
