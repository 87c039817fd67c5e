/*
 * Compares four settings with the last applied set each frame and, on a difference, passes both
 * clips to the node's SkeletonController, which queues them until its rig is ready.
 */
namespace Pebblemoor.Town.World.Pooling;

/// <summary>For designers: replays a base clip on track 0 and an overlay on track 1 whenever either or its loop flag is changed.</summary>
public sealed class SkeletonAttachmentTester : Component
{
    /// <summary>
    /// Starts null, unlike the default "", so the first Update with a controller applies even
    /// untouched settings.
    /// </summary>
    private string? _lastBase;
    private string? _lastAttach;
    private bool _lastLoop;
    private bool _lastAttachmentLoop;
    private SkeletonController? _skeleton;

    public string BaseAnimaiton { get; set; } = "";

    public bool Loop { get; set; }

    public string AttachmentAnimation { get; set; } = "";

    public bool AttachmentLoop { get; set; }

    protected override void Start() => _skeleton = Node.Get<SkeletonController>();

    protected override void Update()
    {
        // Applied values are recorded even if the rig lacks a clip, so its error is logged once
        // per change, not every frame.
        if (_skeleton is null
            || (BaseAnimaiton, Loop, AttachmentAnimation, AttachmentLoop) == (_lastBase, _lastLoop, _lastAttach, _lastAttachmentLoop))
            return;

        // Must precede both calls below: -1 empties all tracks, theirs included.
        _skeleton.ClearTrack(-1);
        _skeleton.SetAnimation(BaseAnimaiton, Loop, 0);
        _skeleton.SetAnimation(AttachmentAnimation, AttachmentLoop, 1);
        (_lastBase, _lastLoop, _lastAttach, _lastAttachmentLoop) = (BaseAnimaiton, Loop, AttachmentAnimation, AttachmentLoop);
    }
}
