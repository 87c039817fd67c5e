using System.Runtime.CompilerServices;

namespace Pebblemoor.Town.Inhabitants.Comments;

/// <summary>Where the speech bubbles that show stand, so that none covers another, a quest bubble, or the bars along the top of the
/// screen.</summary>
/// <remarks>The bubbles are placed front first, those whose speakers stand lower on the screen. Each starts over its speaker's head, is
/// kept inside the view and under the top bars, and then rises above whatever it would cover. Only the card moves: its tail still
/// points at the speaker, as far as the card's width allows.</remarks>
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

    public static void Join(CommentClient speaker)
    {
        var speakers = s_speakers.GetOrCreateValue(Stage.Current);
        speakers.RemoveAll(static other => other.IsDestroyed);
        if (!speakers.Contains(speaker))
            speakers.Add(speaker);
    }

    /// <summary>How far the bubble's card stands from its place over the head, in the bubble's own pixels.</summary>
    public static Vector2 OffsetOf(SpeechBubble bubble)
    {
        var speakers = s_speakers.TryGetValue(Stage.Current, out var joined) ? joined.Where(static s => !s.IsDestroyed).ToList() : [];
        var taken = speakers
            .SelectMany(static speaker => new[] { speaker.QuestBubble, speaker.countedBubble })
            .OfType<Node>()
            .Where(static quest => quest.IsActiveInTree)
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

    private static (Rect Card, Vector2 Offset) Place(SpeechBubble bubble, List<Rect> taken)
    {
        var camera = Stage.Current.Camera;
        var scale = SpeechBubble.ScaleAt(camera.OrthographicSize);
        var tip = bubble.WorldPosition;
        var size = SpeechBubble.CardSize * scale;
        var bottom = tip.Y + (SpeechBubble.TailReach * scale);
        var card = new Rect(new(tip.X - (size.X / 2), bottom), new(tip.X + (size.X / 2), bottom + size.Y));

        var view = camera.ViewBounds;
        var pixel = view.Size.Y / Screen.Height;
        var left = view.Min.X + (SideMargin * pixel);
        var right = view.Max.X - (SideMargin * pixel);
        var dx = card.Min.X < left ? left - card.Min.X : card.Max.X > right ? right - card.Max.X : 0;

        // Under the top bars, though never lower than over the speaker's head.
        var top = view.Max.Y - (TopBars * pixel);
        var dy = Math.Clamp(top - card.Max.Y, -(size.Y + (SpeechBubble.TailReach * scale)), 0);
        card = Shift(card, new(dx, dy));

        var gap = Gap * scale;
        for (var pass = 0; pass <= taken.Count; pass++)
        {
            var covered = taken.Where(other => Covers(card, other, gap)).ToList();
            if (covered.Count == 0)
                break;
            var rise = covered.Max(static other => other.Max.Y) + gap - card.Min.Y;
            dy += rise;
            card = Shift(card, new(0, rise));
        }

        return (card, new Vector2(dx, dy) / scale);
    }

    private static bool Covers(Rect card, Rect other, float gap) =>
        card.Min.X < other.Max.X && other.Min.X < card.Max.X && card.Min.Y < other.Max.Y + gap && other.Min.Y < card.Max.Y + gap;

    private static Rect Shift(Rect rect, Vector2 by) => new(rect.Min + by, rect.Max + by);
}
