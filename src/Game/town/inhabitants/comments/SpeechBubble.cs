using Pebblemoor.Foundation.Kit;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.Town.Inhabitants.Comments;

/// <summary>A speech bubble over a character's or a bird's head, its tail pointing down at the speaker, drawn over the town.</summary>
/// <remarks>
/// <para>Its root is the point that the tail points at; it is drawn at the town art's 100 pixels a world unit and starts hidden.
/// It springs up from its tail and shrinks back into it as it goes.</para>
/// <para>While it shows and the camera is zoomed out beyond <see cref="ReadableZoom"/>, it grows with the view about its tail's tip,
/// so that its text stays as large on the screen as at that zoom: drawn at the world's size, a remark at the town's widest view would
/// be too small to read.</para>
/// <para>Its card keeps clear of the other bubbles that show, of the quest bubbles and of the bars along the top of the screen (see
/// <see cref="BubbleLayout"/>), its tail still pointing at the speaker.</para>
/// </remarks>
public sealed class SpeechBubble : Node
{
    public const string PlainArt = "kit/bubble";
    public const string PlainTail = "kit/bubble-tail";
    public const string QuestArt = "town/people/bubble-quest";
    public const string QuestTail = "town/people/bubble-quest-tail";

    public const float PopSeconds = 0.25f;
    public const float DropSeconds = 0.12f;

    public static readonly Vector2 CardSize = new(440, 160);

    /// <summary>The camera's half height, in world units, out to which the bubble keeps its size in the world.</summary>
    public const float ReadableZoom = 6;

    private static readonly Vector2 Small = new(0.5f);

    private const float TextSize = 32;

    // From the card's bottom edge down to the tail's tip.
    public const float TailReach = 42;

    // How far the tail may stand from the card's middle, when the card has moved aside.
    private const float TailRoom = 150;

    private readonly Sprite _tail;

    /// <param name="quest">The quest giver's bubble, golden, instead of the plain one.</param>
    /// <param name="head">World units from the speaker's feet to where the tail points.</param>
    public SpeechBubble(string name, bool quest, float head)
        : base(name)
    {
        Position = new Vector2(0, head);
        Scale = new Vector2(WorldScale);
        Sorting = new Sorting(SortingLayer.Effects);
        IsActive = false;
        Text = new Label("", TextStyles.Body(TextSize)) { Fill = new(34, 26, 34, 30) };
        _tail = new Sprite(quest ? QuestTail : PlainTail) { Anchor = Anchors.Bottom, Position = new(0, -14) };
        Card = Add(new Node("Rise")
        {
            Pivot = Anchors.Bottom,
            Children =
            {
                new Sprite(quest ? QuestArt : PlainArt)
                {
                    Name = "Card",
                    Size = CardSize,
                    Position = new(0, (CardSize.Y / 2) + TailReach),
                    Children =
                    {
                        _tail,
                        Text,
                    },
                },
            },
        });
    }

    public Label Text { get; }

    /// <summary>Its scale at <see cref="ReadableZoom"/> and closer: the town art's size.</summary>
    public static float WorldScale => 1 / BuildingArt.PixelsPerUnit;

    /// <summary>What grows from the tail's tip as the bubble comes up.</summary>
    public Node Card { get; }

    /// <summary>Up or coming up; false from the moment that it is told to go, while it still shrinks away.</summary>
    public bool IsShown { get; private set; }

    public void Appear()
    {
        var effects = TweenEffects.Instance;
        IsShown = true;
        IsActive = true;
        Update();
        effects.Alpha(this, PopSeconds / 2, 1);
        Card.Scale = Small;
        effects.Scale(Card, PopSeconds, Vector2.One, Ease.OutBack);
    }

    /// <summary>The bubble's scale under a camera of that half height.</summary>
    public static float ScaleAt(float orthographicSize) => WorldScale * MathF.Max(1, orthographicSize / ReadableZoom);

    public void Disappear()
    {
        if (!IsShown)
        {
            IsActive = false;
            return;
        }

        var effects = TweenEffects.Instance;
        IsShown = false;
        effects.Scale(Card, DropSeconds, Small, Ease.InQuad);
        effects.Alpha(this, DropSeconds, 0, () => IsActive = IsShown);
    }

    // Only a bubble that shows is updated, a hidden one being switched off; and it asks for no frame of its own, since the zoom, the
    // camera and the other bubbles change only in frames that something else asks for.
    protected override double SecondsUntilUpdate =>
        Scale.X == ScaleAt(Stage.Camera.OrthographicSize) && Card.Position == BubbleLayout.OffsetOf(this) ? double.PositiveInfinity : 0;

    protected override void Update()
    {
        Scale = new Vector2(ScaleAt(Stage.Camera.OrthographicSize));
        Card.Position = BubbleLayout.OffsetOf(this);
        _tail.Position = new(Math.Clamp(-Card.Position.X, -TailRoom, TailRoom), _tail.Position.Y);
    }
}
