using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Grid;
using static Pebblemoor.Tests.MapUI.Town.Guidance.Quests.QuestTown;
using static Pebblemoor.Town.Inhabitants.Characters.CharacterType;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Quests;

/// <summary>A giver's bubble between the taps: its idle remarks, which wait for a dialog and stop with the quest, and the walkway that
/// it steps onto when the quest is done.</summary>
public sealed class QuestClientTests
{
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheGiverSpeaksItsQuestsRemarkOnlyPastLevelFiveUntilTheQuestTutorialIsDone(int level, bool remarks)
    {
        // Every other tutorial is done, as the quiet map has them; the quest tutorial is not.
        using var game = Start(level, [Shop(1, Vadud, Cypress, level: 2)], prepare: game => TutorialSaves.SaveDone(
            game, [.. Enumerable.Range(1, 10).Where(number => number != TownTutorial.Quest)]));
        var vadud = BubbleOf(Vadud);
        game.Run(QuestClient._delayTime + 0.1f);

        Assert.Equal(remarks, vadud.IsRolling || vadud.comment!.QuestCommentBubble!.IsActive);
    }

    [Fact]
    public void ARemarkDueDuringADialogOrAfterTheQuestIsDoneIsNeverSpoken()
    {
        using var game = Start(12, [Shop(1, Vadud, Cypress, level: 2), Shop(2, Zori, Bench, level: 1)]);
        var (vadud, zori) = (BubbleOf(Vadud), BubbleOf(Zori));
        var flow = StateManager.Instance!;
        game.Run(5);

        // A dialog takes the bubbles down; the first remark falls due while it is open and is let go.
        flow.ChangeState(FlowState.Dialog);
        Assert.False(vadud.QuestBubble.IsActive);
        game.Run(QuestClient._delayTime);
        Assert.False(vadud.IsRolling);
        Assert.False(vadud.QuestBubble.IsActive || vadud.comment!.QuestCommentBubble!.IsActive);
        flow.ChangeState(FlowState.Map);
        Assert.True(vadud.QuestBubble.IsActive);

        // Zori's quest is done before her first remark is due, which then finds nothing to say.
        game.Place(Bench);
        Assert.Null(zori.currentQuest);
        game.Run(QuestClient._delayTime + 1);
        Assert.False(zori.IsRolling);
        Assert.False(zori.QuestBubble.IsActive || zori.CountedQuestBubble.IsActive);
    }

    [Theory]
    [InlineData("walkway right and above", 2, 1, 3, 1)]
    [InlineData("walkway above, then below", 2, 1, 2, 2)]
    [InlineData("walkway far left", 2, 1, 0, 1)]
    [InlineData("no walkway", 2, 1, 2, 1)]
    public void TheWalkwayFoundIsTheNearestTakingRightUpDownLeftAndWithoutOneTheBuildingsOwnCell(
        string town, int x, int y, int foundX, int foundY)
    {
        Point2INT[] walkways = town switch
        {
            "walkway right and above" => [new(3, 1), new(2, 2)],
            "walkway above, then below" => [new(2, 2), new(2, 0)],
            "walkway far left" => [new(0, 1)],
            _ => [],
        };
        var asked = new List<Point2INT>();

        var found = QuestClient.NearestWalkway(new Point2INT(x, y), 5, 4, cell =>
        {
            asked.Add(cell);
            return walkways.Contains(cell);
        });

        Assert.Equal(new Point2INT(foundX, foundY), found);
        Assert.Equal(asked.Count, asked.Distinct().Count());
        if (walkways.Length == 0)
            Assert.Equal(5 * 4, asked.Count);
    }
}
