using System.Collections.Immutable;

namespace Pebblemoor.Tests;

/// <summary>The real program survives SIGKILL with its save whole and explained, and the audit of a save can be trusted.</summary>
public sealed class RealWindowKillTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private static readonly string Gem = MetricsResourceEventEmitter.GetCurrency(ResourceType.Gem);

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
        Assert.Equal(6, result.Kills);
    }

    [Theory]
    [MemberData(nameof(Accounts))]
    public void TheLedgerExplainsOnlyWhatTheReportsSay(string reports, int gemsGained, string? complaint)
    {
        using var game = GameDriver.OnMap();
        var opening = game.Storage.Read();
        game.Saved().ResourcesData.Gems += gemsGained;
        game.Step();

        var verdict = RecordLedger.Explain(opening, game.Storage.Read(), reports);

        if (complaint is null)
            Assert.Null(verdict);
        else
            Assert.Contains(complaint, verdict);
    }

    [Fact]
    public void ADamagedSaveIsNamed()
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-").FullName;
        try
        {
            SaveFolder.Write(folder, ImmutableDictionary<string, PreferenceValue>.Empty.Add("name", new("Sara")));
            Assert.Empty(SaveFolder.Read(folder).Damage);

            File.WriteAllText(Path.Combine(folder, FilePreferenceStorage.FileName), "{\"name\": \"Sa");
            var damage = SaveFolder.Read(folder).Damage;
            Assert.Contains(damage, what => what.StartsWith("preferences.json is damaged", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Report(string flow, string currency, int amount) =>
        $"{{\"time\":\"2026-01-01T00:00:00Z\",\"service\":\"metrics\",\"event\":\"resource\",\"parameters\":{{\"flow\":\"{flow}\","
        + $"\"currency\":\"{currency}\",\"amount\":\"{amount}\",\"item_type\":\"test\",\"item_id\":\"test\"}}}}\n";
}
