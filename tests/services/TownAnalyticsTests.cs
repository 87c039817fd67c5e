namespace Pebblemoor.Tests;

/// <summary>What the town reports as a player builds it up on the real map: a part of a large building bought in the unit menu, with
/// a quest's gems, and each later change of its style, counted.</summary>
public sealed class TownAnalyticsTests
{
    private static HUDUnitMenu Menu => HUDUnitMenu.Instance!;

    /// <summary>The resort's lobby is part 1 of unit 1 of zone 1, while the first zone is open: 99, 0, 1, 1 and 1.</summary>
    [Fact]
    public void APartBoughtInTheMenuIsReportedUnderItsPartIdWithItsQuestsGemsAndEachLaterChangeOfStyleIsCounted()
    {
        using var game = MapPlayer.Start(2, g => g.Saved().ResourcesData.Coins = 1000);
        // The stand-in answers for the quests, whose own table asks for no first part.
        game.Scene.Find<QuestManager>()?.Destroy();
        game.Step();
        game.Scene.Add(new QuestGems());
        var resort = (Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!;
        var lobby = resort.UnitItem!.UnitItemProperties[0];
        var sink = game.Get<MemoryAnalyticsSink>();

        resort.OnSelect();
        game.Run(1);
        sink.Clear();
        game.Click(Menu.buttons[1].button);
        game.Run(0.2f);
        game.Click(Menu.openButton);
        game.Run(1);
        Assert.Equal(
            [
                "feature_name=meta_progress player_level=2 item_name=resort item_type=990111 page_number=2 activity_name=unit_item "
                + $"amount1={QuestGems.Gems} amount3={lobby.XpReward} amount2=-{lobby.RequiredGold} transaction_id=10",
                "design Meta:unit_990111:2",
                $"resource Sink coin {lobby.RequiredGold} unitItem 990111-2",
            ],
            sink.Records.Select(record => record.Brief()));

        Assert.Equal([1, 2], new[] { 2, 0 }.Select(style => ChangeLobbyStyle(style)));

        int ChangeLobbyStyle(int style)
        {
            game.Run(1);
            sink.Clear();
            resort.OnSelect();
            game.Run(1);
            game.Click(Menu.TabButtons[0]);
            game.Run(0.2f);
            game.Click(Menu.buttons[style].button);
            game.Run(0.2f);
            game.Click(Menu.TickButton);
            game.Run(1);
            var change = Assert.Single(sink.Records, record => record["activity_name"] == "unit_item_variation");
            Assert.Equal(($"{style + 1}", "990111"), (change["page_number"], change["item_type"]));
            return int.Parse(change["activity_step"]!);
        }
    }

    /// <summary>Stands in for the quests: the resort's lobby is asked for, with gems.</summary>
    private sealed class QuestGems : Node, IQuestCompletion
    {
        public const int Gems = 15;

        public bool CompletingQusetInProgress => false;

        public void CompleteQuest(int itemType, int unitType)
        {
        }

        public int QuestGemReward(int itemType, int unitType) => (itemType, unitType) == (1, UnitItem.RESORT_TYPE) ? Gems : 0;
    }
}
