/*
 * Follows the lesson once with a confirmed name and once with a cancelled popup, both from a
 * profile started at level 4. Each test waits for the greeting bubble, taps it, deals with the
 * popup and taps the answer away, and the lesson has to end recorded in either case.
 */
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests;

/// <summary>The name tutorial at level 4: Zori greets the player, the settings' name popup asks for a name, and Zori answers with it.
/// </summary>
public sealed class NameTutorialTests
{
    private static TutorialLevel3 Tutorial => ShopTutorialsPlayer.Conductor.Level3;

    private static TutorialPopUp Bubble => ShopTutorialsPlayer.Bubble;

    /// <summary>The name is the player's, shown as typed: Persian, Latin, or with what a text's markup would read.</summary>
    [Theory]
    [InlineData("سارا")]
    [InlineData("Sam <b>{0}</b>")]
    public void ZoriAsksForTheNameAndAnswersWithItAndThenGoesHerWay(string name)
    {
        using var game = ShopTutorialsPlayer.Start(4);
        var zori = PopulationManager.Instance!.GetCharacter(TutorialLevel3.Type)!;
        // The overlay blocks the map while Zori is on her way, and must be gone once her greeting
        // is up.
        Assert.True(Tutorial.TutorialStarted && Tutorial.overlayPanel.IsActive);
        game.RunUntil(() => Bubble.IsUp() && Bubble.Text == DialogBoxDatabase.Instance!.GetDialog(Tutorial.dialgId)!.dialogText);
        Assert.False(Tutorial.overlayPanel.IsActive);
        // The distance is compared with a small tolerance, as positions are floating-point
        // numbers.
        Assert.InRange(Vector2.Distance(zori.Node.WorldPosition, TutorialLevel3.ZoriPos), 0, 0.01f);

        game.TapBubble();
        var popup = game.WaitFor<NameInputPopupController>();
        game.Run(0.7f);
        game.Type(name);
        game.Tap("Confirm");
        Assert.Equal(name, game.Saved().SettingsData.Name);
        game.RunUntil(() => Bubble.IsUp() && Bubble.Text.Contains(name, StringComparison.Ordinal));
        // The whole line is compared, so a name such as "Sam <b>{0}</b>" must come through with
        // its tags and braces neither read nor filled in.
        Assert.Equal($"از آشناییت خوشبختم {name}.", Bubble.Text);
        // The popup may be either destroyed or just hidden on closing; both count as gone.
        Assert.True(popup.IsDestroyed || !popup.IsActiveInTree);

        game.TapBubble();
        Assert.False(Tutorial.TutorialStarted || Bubble.IsUp());
        Assert.True(DatabaseTutorial.Instance!.IsDone(TownTutorial.Name));
        // Ten seconds give Zori time to leave the spot where she was held.
        game.Run(10);
        Assert.True(Vector2.Distance(zori.Node.WorldPosition, TutorialLevel3.ZoriPos) > 0.01f, "Zori stays where the tutorial put her.");
    }

    [Fact]
    public void ACancelledNamePopupStillLeadsToTheAnswerAndTheEnd()
    {
        using var game = ShopTutorialsPlayer.Start(4);
        game.RunUntil(() => Bubble.IsUp() && Bubble.Text == DialogBoxDatabase.Instance!.GetDialog(Tutorial.dialgId)!.dialogText);
        game.TapBubble();
        game.WaitFor<NameInputPopupController>();
        game.Run(0.7f);
        game.Tap("Cancel");
        // Just the opening words are compared, because nothing was typed and the test makes no
        // claim about the name that follows.
        game.RunUntil(() => Bubble.IsUp() && Bubble.Text.StartsWith("از آشناییت خوشبختم", StringComparison.Ordinal));
        game.TapBubble();
        Assert.True(DatabaseTutorial.Instance!.IsDone(TownTutorial.Name));
        Assert.False(Tutorial.TutorialStarted);
    }
}
