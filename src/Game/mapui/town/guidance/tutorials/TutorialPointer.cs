namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>A tutorial's pointing hand that bobs towards what the player is to tap.</summary>
/// <remarks>The hand's fingertip is at the node's place, and the hand hangs below and to the right of it. It taps twice and then
/// rests a while, so that the map can rest too; it takes no taps itself.</remarks>
public sealed class TutorialPointer : Node
{
    private const float Reach = 18;
    private const float TapSeconds = 0.28f;
    private const float RestSeconds = 1.1f;

    private static readonly Vector2 Toward = Vector2.Normalize(new(-1, 1));
    private static readonly Vector2 HandOffset = new(44, -44);

    private readonly Sprite _hand;
    private Routine? _bob;

    public TutorialPointer(string name)
        : base(name)
    {
        Size = new(110);
        _hand = Add(new Sprite("town/tutorial/pointer") { Size = new(120), Position = HandOffset });
        IsActive = false;
    }

    /// <summary>Shows it at a point of the screen, in design pixels from the middle.</summary>
    public void PointAt(Vector2 screen)
    {
        ScreenPosition = screen;
        Show();
    }

    /// <summary>Shows it at the middle of a node, wherever that hangs.</summary>
    public void PointAt(Node target) => PointAt(target.ScreenPosition);

    public void Show()
    {
        IsActive = true;
        Bob();
    }

    public void Hide() => IsActive = false;

    protected override void Start() => Bob();

    // Switching the hand off ends its bobbing; the next showing starts it again from rest.
    private void Bob()
    {
        if (_bob?.IsRunning == true || !IsAwake || !IsActiveInTree)
            return;
        _hand.Position = HandOffset;
        _bob = StartRoutine(Bobbing(), whileActive: true);
    }

    private IEnumerator<Wait> Bobbing()
    {
        while (true)
        {
            for (var tap = 0; tap < 2; tap++)
            {
                yield return Wait.For(_hand.MoveTo(HandOffset + Toward * Reach, TapSeconds, Ease.OutQuad));
                yield return Wait.For(_hand.MoveTo(HandOffset, TapSeconds, Ease.InOutQuad));
            }

            yield return Wait.Seconds(RestSeconds);
        }
    }
}
