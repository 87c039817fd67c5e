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

    // Every speaker of each game, for the bubbles that show and the quest bubbles that they must not cover, with the lists that its
    // layouts reuse: each bubble that shows asks for its place at every frame, and the garbage of its asking filled the heap at rest.
    private static readonly ConditionalWeakTable<Stage, Layout> s_layouts = new();

    // The HUD's buttons of each game that no bubble may cover.
    private static readonly ConditionalWeakTable<Stage, List<Node>> s_buttons = new();

    public static void Join(CommentClient speaker)
    {
        var speakers = s_layouts.GetOrCreateValue(Stage.Current).Speakers;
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
        var layout = s_layouts.GetOrCreateValue(Stage.Current);
        var (taken, shown) = (layout.Taken, layout.Shown);
        taken.Clear();
        shown.Clear();
        foreach (var speaker in layout.Speakers)
        {
            if (speaker.IsDestroyed)
                continue;
            Take(speaker.QuestBubble);
            Take(speaker.countedBubble);
        }

        if (s_buttons.TryGetValue(Stage.Current, out var buttons))
        {
            foreach (var button in buttons)
                Take(button.IsDestroyed ? null : button);
        }

        foreach (var speaker in layout.Speakers)
        {
            if (speaker.IsDestroyed)
                continue;
            Show(speaker.CommentBubble as SpeechBubble);
            Show(speaker.QuestCommentBubble as SpeechBubble);
        }

        if (!shown.Contains(bubble))
            shown.Add(bubble);
        InPlaceOrder(shown);
        foreach (var other in shown)
        {
            var (card, offset) = Place(other, taken);
            if (other == bubble)
                return offset;
            taken.Add(card);
        }

        return Vector2.Zero;

        void Take(Node? node)
        {
            if (node is { IsActiveInTree: true })
                taken.Add(node.Bounds.Transform(node.WorldMatrix));
        }

        void Show(SpeechBubble? other)
        {
            if (other is { IsShown: true, IsActiveInTree: true } && !shown.Contains(other))
                shown.Add(other);
        }
    }

    private static IEnumerable<Node> Buttons() => s_buttons.TryGetValue(Stage.Current, out var buttons)
        ? buttons.Where(static button => !button.IsDestroyed && button.IsActiveInTree)
        : [];

    // Front first, those that stand lower on the screen, and from the left among those that stand as low; of those that stand at one
    // place, the one listed first. An insertion sort keeps that order and makes no garbage, and there are only a few bubbles.
    private static void InPlaceOrder(List<SpeechBubble> bubbles)
    {
        for (var i = 1; i < bubbles.Count; i++)
        {
            var (bubble, at) = (bubbles[i], bubbles[i].WorldPosition);
            var j = i - 1;
            for (; j >= 0 && IsBefore(at, bubbles[j].WorldPosition); j--)
                bubbles[j + 1] = bubbles[j];
            bubbles[j + 1] = bubble;
        }

        static bool IsBefore(Vector2 a, Vector2 b) => a.Y < b.Y || (a.Y == b.Y && a.X < b.X);
    }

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

        // The nearest free place among those where the card stands at home or just beside, above or below what it would cover; of
        // places as near, the first in that order.
        var (chosen, nearest) = (default(Rect), float.PositiveInfinity);
        for (var across = 0; across <= 2 * taken.Count; across++)
        {
            var x = Math.Clamp(Across(across), room.Min.X, Math.Max(room.Min.X, room.Max.X - size.X));
            for (var up = 0; up <= 2 * taken.Count; up++)
            {
                var corner = new Vector2(x, Math.Clamp(Up(up), room.Min.Y, Math.Max(room.Min.Y, room.Max.Y - size.Y)));
                var card = new Rect(corner, corner + size);
                var distance = Vector2.DistanceSquared(card.Min, home.Min);
                if (distance < nearest && !CoversAny(card, taken, gap))
                    (chosen, nearest) = (card, distance);
            }
        }

        if (float.IsPositiveInfinity(nearest))
            chosen = Rising(home, taken, gap);
        return (chosen, (chosen.Min - home.Min) / scale);

        // The card's own place, and then just before and just after each that it would cover.
        float Across(int i) => i == 0 ? home.Min.X
            : i % 2 == 1 ? taken[i / 2].Min.X - gap - size.X
            : taken[(i / 2) - 1].Max.X + gap;

        float Up(int i) => i == 0 ? home.Min.Y
            : i % 2 == 1 ? taken[i / 2].Max.Y + gap
            : taken[(i / 2) - 1].Min.Y - gap - size.Y;
    }

    // Where no free place is near: straight up, above all that it would cover.
    private static Rect Rising(Rect card, List<Rect> taken, float gap)
    {
        for (var pass = 0; pass <= taken.Count; pass++)
        {
            var top = float.NegativeInfinity;
            foreach (var other in taken)
            {
                if (Covers(card, other, gap))
                    top = Math.Max(top, other.Max.Y);
            }

            if (float.IsNegativeInfinity(top))
                break;
            card = Shift(card, new(0, top + gap - card.Min.Y));
        }

        return card;
    }

    private static bool CoversAny(Rect card, List<Rect> taken, float gap)
    {
        foreach (var other in taken)
        {
            if (Covers(card, other, gap))
                return true;
        }

        return false;
    }

    private static bool Covers(Rect card, Rect other, float gap) =>
        card.Min.X < other.Max.X && other.Min.X < card.Max.X && card.Min.Y < other.Max.Y + gap && other.Min.Y < card.Max.Y + gap;

    private static Rect Shift(Rect rect, Vector2 by) => new(rect.Min + by, rect.Max + by);

    private sealed class Layout
    {
        public List<CommentClient> Speakers { get; } = [];

        public List<Rect> Taken { get; } = [];

        public List<SpeechBubble> Shown { get; } = [];
    }
}
