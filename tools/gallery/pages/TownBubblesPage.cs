using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.WorldCharacter;

namespace Pebblemoor.Tools;

/// <summary>The benches by zone 1's walkways, and the characters' speech bubbles over the town: a remark and a quest giver's remark.
/// </summary>
public sealed class TownBubblesPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(1);
        var iso = IsoWorldManager.Instance!;
        var benches = game.Scene.Add(new Benches(ContentStore.Default.Load<TownSeats>(TownSeats.File)));
        var seat = benches.Seats.Seats[0];
        Speaker(game, iso.IsoToCart(seat.SeatPoint), "جان می‌دهد برای یک چرت کوتاه.", quest: false);
        Speaker(game, iso.IsoToCart(new Vector2(31.5f, 37.5f)), "ممنون @! هتل خیلی قشنگ شده.", quest: true);
        ZoomHandler.Instance!.SetZoom(0, TownCamera.MinZoom);
        CameraMoveHandler.Instance!.Move(iso.IsoToCart(new Vector2(32, 39)) + new Vector2(0, 2.5f));
        game.Run(0.5f);
        shots.Take("town-people-bubbles", game.Stage);

        // A crowd: two walkers side by side and a quest giver with its bubble just behind them; the remarks stack clear of it all.
        var crowd = iso.IsoToCart(new Vector2(36, 40));
        Speaker(game, crowd, "کلبه‌ها رو به دریا ساخته شده‌اند؛ منظره‌شان حرف ندارد.", quest: false);
        Speaker(game, crowd + new Vector2(0.9f, 0.35f), "تخت‌ها آن‌قدر نرم است که آدم دلش نمی‌خواهد بیدار شود.", quest: false);
        var giver = Speaker(game, crowd + new Vector2(-1.6f, 0.9f), "", quest: null);
        var questBubble = giver.QuestBubble = giver.Node.Add(new QuestBubbleButton("QuestBubble", counted: false));
        questBubble.IsActive = true;
        CameraMoveHandler.Instance.Move(crowd + new Vector2(0, 2));
        game.Run(0.5f);
        shots.Take("town-people-bubbles-crowd", game.Stage);

        ZoomHandler.Instance.SetZoom(0, 8);
        CameraMoveHandler.Instance.Move(iso.IsoToCart(new Vector2(45, 42)));
        game.Run(0.5f);
        shots.Take("town-people-benches", game.Stage);
    }

    /// <param name="quest">Which bubble to show: the quest giver's, the plain one, or none.</param>
    private static CommentClient Speaker(GameDriver game, Vector2 at, string remark, bool? quest)
    {
        var node = new Node("Speaker") { Position = at };
        var plain = node.Add(new SpeechBubble("CommentBubble", quest: false, CharacterTemplates.HeadHeight));
        var questBubble = node.Add(new SpeechBubble("QuestCommentBubble", quest: true, CharacterTemplates.HeadHeight));
        var comments = node.Attach(new CommentClient(() => "آرش").With(plain, questBubble));
        game.Scene.Add(node);
        comments.Setup(remark);
        if (quest == true)
            comments.ShowQuestComment();
        else if (quest == false)
            comments.Show();
        return comments;
    }
}
