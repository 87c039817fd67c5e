using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests;

/// <summary>Neither a character's remark nor a lesson's hint bubble covers the HUD's play, build and quest buttons on the real map.
/// </summary>
public sealed class BubblesOverTheHudTests
{
    /// <summary>A speaker at the bottom of the screen, under the play button, under the build button, and between them; and one under
    /// the quest buttons down the left edge.</summary>
    [Theory]
    [InlineData(650, -640, true)]
    [InlineData(-600, -640, true)]
    [InlineData(0, -640, false)]
    [InlineData(-830, -300, true)]
    public void ARemarkRisesOverTheHudsButtonsAndStaysAtHomeBetweenThem(float x, float y, bool rises)
    {
        using var game = MapPlayer.Start(12);
        game.RunUntil(() => PopulationManager.Instance?.IsSet == true);

        // Once the camera has come to rest on the town.
        game.Run(3);
        var zori = PopulationManager.Instance!.GetCharacter(CharacterType.Zori)!;
        zori.StopMoving(true);
        zori.SetPosition(game.Stage.Camera.ScreenToWorld(new(x, y)));
        var comments = zori.Node.Get<CommentClient>()!;
        comments.Setup("کلبه‌ها رو به دریا ساخته شده‌اند؛ منظره‌شان حرف ندارد.");
        comments.Show();
        game.Run(SpeechBubble.PopSeconds + 0.1f);

        var bubble = (SpeechBubble)comments.CommentBubble!;
        var card = bubble.Card.Children[0].ScreenBounds;
        Assert.DoesNotContain(Buttons(game), button => button.Intersect(card) is { IsEmpty: false });
        Assert.Equal(rises, bubble.Card.Position.Y > 0);
    }

    /// <summary>The name lesson's place of the bubble, one as low, and one over the buttons that stays.</summary>
    [Theory]
    [InlineData(80, -80, true)]
    [InlineData(0, -40, true)]
    [InlineData(0, 300, false)]
    public void AHintBubbleThatWouldCoverThemGoesUpUnderTheTopBarsAndOneClearOfThemStays(float x, float y, bool rises)
    {
        using var game = MapPlayer.Start(7);
        var bubble = TutorialPopUp.Instance!;
        bubble.Setup("این همه با هم کار کردیم و هنوز اسمت را نمی‌دانم! اسمت چیست؟", new(x, y), TutorialPopUp.Side.Left);
        var place = bubble.Panel.Position + new Vector2(x, y);
        bubble.Open();
        game.Run(1);

        var card = bubble.Panel.ScreenBounds;
        Assert.DoesNotContain(Buttons(game), button => button.Touches(card));
        Assert.Equal(rises, bubble.Panel.Position != place);
        if (rises)
            Assert.InRange(card.Max.Y, (Screen.Height / 2) - BubbleLayout.TopBars - 20, (Screen.Height / 2) - BubbleLayout.TopBars);
    }

    private static List<Rect> Buttons(GameDriver game)
    {
        var hud = HUDManager.Instance!;
        Node[] buttons = [game.Scene.Find<PlayButtonController>()!, hud.footerManager.mainFooterPanel, hud.buildButton];
        return [.. buttons.Concat(QuestButtons.Instance!.Buttons).Where(static button => button.IsActiveInTree)
            .Select(static button => button.ScreenBounds)];
    }
}
