using System.Runtime.CompilerServices;

namespace Pebblemoor.Town.Inhabitants.Comments;

/// <summary>Where the speech bubbles that show stand, so that none covers another, a quest bubble, the bars along the top of the
/// screen, or the HUD's play, build and quest buttons.</summary>
/// <remarks>The bubbles are placed front first, those whose speakers stand lower on the screen. Each takes the free place nearest to
/// its own over its speaker's head, inside the view and under the top bars, beside, above or below what it would cover; where there is
/// none, it rises above it all. Only the card moves: its tail still points at the speaker, as far as the card's width allows.</remarks>
public static class BubbleLayout
{
    /// <summary>Design pixels along the screen's top edge that the map's bars take: the coins, gems, lives and XP.</summary>
    public const float TopBars = 150;

    /// <summary>Design pixels kept free along the screen's sides.</summary>
    private const float SideMargin = 16;

    /// <summary>Bubble pixels between two cards, one above the other.</summary>
    private const float Gap = 8;

    // Every speaker of each game, for the bubbles that show and the quest bubbles that they must not cover.
    private static readonly ConditionalWeakTable<Stage, List<CommentClient>> s_speakers = new();

    // The HUD's buttons of each game that no bubble may cover.
    private static readonly ConditionalWeakTable<Stage, List<Node>> s_buttons = new();

    public static void Join(CommentClient speaker)
    {
        var speakers = s_speakers.GetOrCreateValue(Stage.Current);
        speakers.RemoveAll(static other => other.IsDestroyed);
        if (!speakers.Contains(speaker))
            speakers.Add(speaker);
    }

    /// <summary>Keeps every bubble off the HUD's <paramref name="button"/> whenever it shows.</summary>
    public static void KeepClearOf(Node button)
    {
        var buttons = s_buttons.GetOrCreateValue(Stage.Current);
        buttons.RemoveAll(static other => other.IsDestroyed);
        if (!buttons.Contains(button))
            buttons.Add(button);
    }

    /// <summary>Where the HUD's buttons that show stand on the screen, which no bubble may cover.</summary>
    public static List<Rect> ButtonsOnScreen() => [.. Buttons().Select(static button => button.ScreenBounds)];

    /// <summary>How far the bubble's card stands from its place over the head, in the bubble's own pixels.</summary>
    public static Vector2 OffsetOf(SpeechBubble bubble)
    {
        var speakers = s_speakers.TryGetValue(Stage.Current, out var joined) ? joined.Where(static s => !s.IsDestroyed).ToList() : [];
        var taken = speakers
            .SelectMany(static speaker => new[] { speaker.QuestBubble, speaker.countedBubble })
            .OfType<Node>()
            .Where(static quest => quest.IsActiveInTree)
            .Concat(Buttons())
            .Select(static quest => quest.Bounds.Transform(quest.WorldMatrix))
            .ToList();
        var shown = speakers
            .SelectMany(static speaker => new[] { speaker.CommentBubble, speaker.QuestCommentBubble })
            .OfType<SpeechBubble>()
            .Where(static other => other.IsShown && other.IsActiveInTree)
            .Append(bubble)
            .Distinct()
            .OrderBy(static other => other.WorldPosition.Y)
            .ThenBy(static other => other.WorldPosition.X);
        foreach (var other in shown)
        {
            var (card, offset) = Place(other, taken);
            if (other == bubble)
                return offset;
            taken.Add(card);
        }

        return Vector2.Zero;
    }

    private static IEnumerable<Node> Buttons() => s_buttons.TryGetValue(Stage.Current, out var buttons)
        ? buttons.Where(static button => !button.IsDestroyed && button.IsActiveInTree)
        : [];

    private static (Rect Card, Vector2 Offset) Place(SpeechBubble bubble, List<Rect> taken)
    {
        var camera = Stage.Current.Camera;
        var scale = SpeechBubble.ScaleAt(camera.OrthographicSize);
        var tip = bubble.WorldPosition;
        var size = SpeechBubble.CardSize * scale;
        var bottom = tip.Y + (SpeechBubble.TailReach * scale);
        var home = new Rect(new(tip.X - (size.X / 2), bottom), new(tip.X + (size.X / 2), bottom + size.Y));

        // Inside the view and under the top bars, never further aside than a card's width, nor lower than where it clears the bars
        // for a speaker that stands just under them.
        var view = camera.ViewBounds;
        var pixel = view.Size.Y / Screen.Height;
        var room = new Rect(
            new(Math.Max(view.Min.X + (SideMargin * pixel), home.Min.X - size.X), tip.Y - size.Y - (TopBars * pixel)),
            new(Math.Min(view.Max.X - (SideMargin * pixel), home.Max.X + size.X), view.Max.Y - (TopBars * pixel)));
        var gap = Gap * scale;

        // The nearest free place among those where the card stands at home or just beside, above or below what it would cover.
        float[] across = [home.Min.X, .. taken.SelectMany(other => new[] { other.Min.X - gap - size.X, other.Max.X + gap })];
        float[] up = [home.Min.Y, .. taken.SelectMany(other => new[] { other.Max.Y + gap, other.Min.Y - gap - size.Y })];
        var places = across
            .Select(x => Math.Clamp(x, room.Min.X, Math.Max(room.Min.X, room.Max.X - size.X)))
            .SelectMany(_ => up, (x, y) => new Vector2(x, Math.Clamp(y, room.Min.Y, Math.Max(room.Min.Y, room.Max.Y - size.Y))))
            .Distinct()
            .Select(corner => new Rect(corner, corner + size))
            .Where(card => !taken.Any(other => Covers(card, other, gap)))
            .OrderBy(card => Vector2.DistanceSquared(card.Min, home.Min));
        var chosen = places.FirstOrDefault();
        if (chosen.Size == Vector2.Zero)
            chosen = Rising(home, taken, gap);
        return (chosen, (chosen.Min - home.Min) / scale);
    }

    // Where no free place is near: straight up, above all that it would cover.
    private static Rect Rising(Rect card, List<Rect> taken, float gap)
    {
        for (var pass = 0; pass <= taken.Count; pass++)
        {
            var covered = taken.Where(other => Covers(card, other, gap)).ToList();
            if (covered.Count == 0)
                break;
            card = Shift(card, new(0, covered.Max(static other => other.Max.Y) + gap - card.Min.Y));
        }

        return card;
    }

    private static bool Covers(Rect card, Rect other, float gap) =>
        card.Min.X < other.Max.X && other.Min.X < card.Max.X && card.Min.Y < other.Max.Y + gap && other.Min.Y < card.Max.Y + gap;

    private static Rect Shift(Rect rect, Vector2 by) => new(rect.Min + by, rect.Max + by);
}
