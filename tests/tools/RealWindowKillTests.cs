/*
 * Checks that a save stays whole when the program is killed, and that the tools which judge a save
 * are right. RealMonkey plays the real program on a virtual display and kills it; the other tests
 * need no kill. RecordLedger.Explain compares an opening save with a later one through the
 * reported resource events, which Report writes here by hand. TownProfile and SaveFolder are
 * tested for furnishing a town and for naming damage.
 */
using System.Collections.Immutable;
using System.Text.Json;
using Item = Pebblemoor.Town.World.Buildings.Item;

namespace Pebblemoor.Tests;

/// <summary>The real program survives SIGKILL with its save whole and explained, and the audit of a save can be trusted.</summary>
public sealed class RealWindowKillTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private static readonly string Gem = MetricsResourceEventEmitter.GetCurrency(ResourceType.Gem);

    /// <summary>
    /// Each row holds the reports, the gems really gained and the complaint. A save may lag behind
    /// its reports, but must match them up to some point in their order. From 200 gems, a sink of
    /// 30 and a source of 50 allow 200, 170 and 220. So a change of -30 is explained and one of +50
    /// is not.
    /// </summary>
    public static TheoryData<string, int, string?> Accounts => new()
    {
        { "", 0, null },
        { "", 50, "The save holds 210 Coin, 250 Gem" },
        { Report("Source", Gem, 50), 50, null },
        { Report("Source", Gem, 50), 0, null },
        { Report("Source", Gem, 50), 60, "The save holds 210 Coin, 260 Gem" },
        { Report("Sink", Gem, 30) + Report("Source", Gem, 50), -30, null },
        { Report("Sink", Gem, 30) + Report("Source", Gem, 50), 50, "The save holds 210 Coin, 250 Gem" },
        { Report("Source", MetricsEventConstants.Coin, 40), 0, null },
    };

    [Fact]
    public void KillsAtRandomMomentsLeaveAWholeSaveThatTheReportsExplain()
    {
        const int seed = 11;
        var result = new RealMonkey(display, Spots.Learn(seed, inputs: 1500), seed, _ => { }, mostInputs: 20).Play(kills: 6);

        Assert.True(result.Faults is [], string.Join('\n', result.Faults));
        // Fewer kills would mean that the run ended early and proved less than it seems.
        Assert.Equal(6, result.Kills);
    }

    [Theory]
    [MemberData(nameof(Accounts))]
    public void TheLedgerExplainsOnlyWhatTheReportsSay(string reports, int gemsGained, string? complaint)
    {
        using var game = GameDriver.OnMap();
        var opening = game.Storage.Read();
        game.Saved().ResourcesData.Gems += gemsGained;
        // The step lets the changed gems reach the storage, which is read next.
        game.Step();

        var verdict = RecordLedger.Explain(opening, game.Storage.Read(), reports);

        if (complaint is null)
            Assert.Null(verdict);
        else
            Assert.Contains(complaint, verdict);
    }

    [Fact]
    public void TheLedgerExplainsTheTownsBoughtThingsByWhatWasReportedPaidForThem()
    {
        using var game = GameDriver.OnMap();
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true }, 20, "the town is set up");
        var (layer, stock) = (ForeGroundLayer.Instance!, ForegroundDatabase.Instance!);
        var opening = game.Storage.Read();
        // The item must have a price, or the town's worth would not change, and the player must be
        // able to pay it.
        var item = PropertiseDatabase.Instance!.items.First(item =>
            item is { isStatic: false, BuildingType: BuildingType.Item, Zone: 1, Price: > 0 } && item.Price <= game.Owned().Coins);
        layer.CreateBuilding(item.Type);
        layer.standedBuilding!.MoveComponent!.Move(TownProfile.FreeCellNear(game, layer, layer.standedBuilding)!.Value);
        layer.OnTickClick();
        game.Step();
        var placed = game.Storage.Read();
        var bought = layer.GetBuilding(item.Type)!;
        // Selling starts from a lifted building. It moves the item into the inventory, so the same
        // payment still explains the save.
        layer.BuildingWantToStand(bought, bought.Position);
        layer.OnSellUnitClicked();
        game.Step();
        var sold = game.Storage.Read();
        // Now the item neither stands in the town nor lies in the inventory, though its coins are
        // gone.
        stock.DecreaseInventoryCount(item.Type);
        game.Step();
        var lost = game.Storage.Read();
        game.Owned().Coins -= item.Price;
        game.Step();
        // The item type marks the payment as one for a town item, which the ledger then expects to
        // find.
        var paid = Report("Sink", MetricsEventConstants.Coin, item.Price, MetricsEventConstants.ItemItemType);

        Assert.Null(RecordLedger.Explain(opening, placed, paid));
        Assert.Null(RecordLedger.Explain(opening, sold, paid));
        Assert.Contains("a town worth 0", RecordLedger.Explain(opening, placed, ""));
        Assert.Contains($"a town worth {item.Price}", RecordLedger.Explain(opening, lost, paid));
        // The price has left the balance twice and is reported twice, so the coins agree and only
        // the town's worth is wrong.
        Assert.Contains($"a town worth {2 * item.Price}", RecordLedger.Explain(opening, game.Storage.Read(), paid + paid));
    }

    [Fact]
    public void AFurnishedTownShowsItsDecorationsWhereAPressHeldLiftsThem()
    {
        var random = new Random(4);
        // The map opens where the town was furnished, unless it flies to a quest giver: the quests are done.
        var profile = Profiles.Draw(random, DateTime.Now);
        // A profile without a record of the core game counts as level 1.
        var level = profile.Read().TryGetValue(PreferenceKeys.CoreGameData, out var core)
            ? JsonElement.Parse(core.Text!).GetProperty(nameof(CoreGameData.CurrentLevel)).GetInt32()
            : 1;
        // Written back before Furnish, which builds its save from this profile.
        profile.Write(profile.Read().SetItem(QuestDatabase.PreferenceKey, MapPlayer.QuestsDone(level)));
        var (save, decorations) = TownProfile.Furnish(profile, random);
        Assert.NotEmpty(decorations);

        using var game = new GameDriver(storage: new MemoryPreferenceStorage(save)).ReachMap();
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true }, 20, "the town is set up");
        // Closes whatever covers the map, one popup a round, with the first of the three buttons
        // that is found or else with Escape. Ten tries bound the loop.
        for (var tries = 0; game.MapScreen() != MetaSceneState.Default && tries < 10; tries++)
        {
            // The day's reward and the offers come up first, as for a player.
            if (new[] { "Open", "Collect", "Close" }.Select(game.Stage.Root.Find).FirstOrDefault(button => button is not null) is { } way)
                game.Click(way);
            else
                game.Press(Key.Escape);
            game.Run(0.7f);
        }

        var point = decorations[0];
        game.Stage.Input.MovePointer(point);
        game.Stage.Input.PressPointer();
        // The press is held for 1.2 seconds to lift the decoration, and the check comes before the
        // release, while it is still lifted.
        game.Run(1.2f);

        Assert.IsType<Item>(ForeGroundLayer.Instance!.standedBuilding);
        game.Stage.Input.ReleasePointer();
        game.Step();
    }

    [Fact]
    public void ADamagedSaveIsNamed()
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-").FullName;
        try
        {
            SaveFolder.Write(folder, ImmutableDictionary<string, PreferenceValue>.Empty.Add("name", new("Sara")));
            Assert.Empty(SaveFolder.Read(folder).Damage);

            // The text breaks off inside a string, like a file whose writing was cut short.
            File.WriteAllText(Path.Combine(folder, FilePreferenceStorage.FileName), "{\"name\": \"Sa");
            var damage = SaveFolder.Read(folder).Damage;
            Assert.Contains(damage, what => what.StartsWith("preferences.json is damaged", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One event as a line of JSON. The line break at its end lets several reports be joined with
    /// +, in the order in which they happened.
    /// </summary>
    private static string Report(string flow, string currency, int amount, string itemType = "test") =>
        $"{{\"time\":\"2026-01-01T00:00:00Z\",\"service\":\"metrics\",\"event\":\"resource\",\"parameters\":{{\"flow\":\"{flow}\","
        + $"\"currency\":\"{currency}\",\"amount\":\"{amount}\",\"item_type\":\"{itemType}\",\"item_id\":\"test\"}}}}\n";
}
