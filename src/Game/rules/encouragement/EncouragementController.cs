using Autofac;
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Rules.Encouragement;

/// <summary>One word of praise: it pops up on its medallion, and removes itself when its clip ends.</summary>
public sealed class EncouragementController : Canvas
{
    /// <summary>How far the rig's part "word-end" rests from its part "word"; the two carry the text's place, size and tilt.</summary>
    private const float WordEndDistance = 100;

    /// <summary>Keeps the word of a blast at the board's edge on the screen.</summary>
    private static readonly Rect Reach = new(new Vector2(-600, -540), new Vector2(600, 140));

    private readonly Vector2 _position;
    private readonly Rig _skeletonAnimation;
    private readonly Label _word;

    public EncouragementController(string animationName, Vector2 position)
        : base(SortingLayer.OverInterface, order: 100)
    {
        (AnimationName, _position) = (animationName, position);
        IgnoresPointer = true;
        _skeletonAnimation = Add(new Rig("effects/encouragement"));
        _word = _skeletonAnimation.Add(new Label(Texts.Get($"encouragement.{animationName}"), TextStyles.OnArt(84))
        {
            Size = new Vector2(390, 150),
            Scale = Vector2.Zero,
        });
    }

    public string AnimationName { get; }

    protected override void Start()
    {
        _skeletonAnimation.Position = Vector2.Clamp(Stage.Camera.WorldToScreen(_position), Reach.Min, Reach.Max);
        _skeletonAnimation.Queue(AnimationName, onComplete: Destroy);
        this.StartRoutine(CarryWord());
    }

    // A routine runs after the rig has advanced; in an update the word would trail its medallion by a frame.
    private IEnumerator<Wait> CarryWord()
    {
        while (true)
        {
            _word.Position = _skeletonAnimation.LocalPositionOf("word");
            var along = _skeletonAnimation.LocalPositionOf("word-end") - _word.Position;
            _word.Scale = new Vector2(along.Length() / WordEndDistance);
            _word.Rotation = float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
            yield return Wait.Frame;
        }
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<string, Vector2, EncouragementController>(scope);
}
