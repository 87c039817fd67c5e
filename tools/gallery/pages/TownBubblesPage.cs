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

        ZoomHandler.Instance.SetZoom(0, 8);
        CameraMoveHandler.Instance.Move(iso.IsoToCart(new Vector2(45, 42)));
        game.Run(0.5f);
        shots.Take("town-people-benches", game.Stage);
    }

    private static void Speaker(GameDriver game, Vector2 at, string remark, bool quest)
    {
        var node = new Node("Speaker") { Position = at };
        var plain = node.Add(new SpeechBubble("CommentBubble", quest: false, CharacterTemplates.HeadHeight));
        var questBubble = node.Add(new SpeechBubble("QuestCommentBubble", quest: true, CharacterTemplates.HeadHeight));
        var comments = node.Attach(new CommentClient(() => "آرش").With(plain, questBubble));
        game.Scene.Add(node);
        comments.Setup(remark);
        if (quest)
            comments.ShowQuestComment();
        else
            comments.Show();
    }
}
