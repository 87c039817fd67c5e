/*
 * Runs the game, or the event sink alone, on a temporary folder and then inspects the files left
 * there. The settings tests write a file before Start and check both the settings in force and the
 * log. The event tests dispose the game or the sink before reading, so that they see the finished
 * file.
 */
using System.Text.Json.Nodes;

namespace Pebblemoor.Tests;

/// <summary>The settings file and the event file in the player's data folder.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every row of a theory gets a folder of
    /// its own and counts as a first start.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pebblemoor-").FullName;

    private string SettingsPath => Path.Combine(_folder, ServiceSettingsFile.Name);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheFirstStartWritesSettingsThatTheNextReadsWithoutComplaint()
    {
        Start().Dispose();
        // The cast to string throws on a JSON number, so this also checks that the answer is
        // written as a word.
        Assert.Equal("ad", (string?)JsonNode.Parse(File.ReadAllText(SettingsPath))!["ads"]!["answer"]);

        using var game = Start();
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(ServiceSettingsFile.Name));
    }

    /// <summary>
    /// The second value is the path the log must name. A misspelt key is reported under its own
    /// wrong name, while a file that does not parse has no path to give.
    /// </summary>
    [Theory]
    [InlineData("""{ "backend": { "address": "http://example.org" } }""", "backend.address")]
    [InlineData("""{ "backend": { "status": "LATER" } }""", "backend.status")]
    [InlineData("""{ "backend": { "eventPeriodDays": 0 } }""", "backend.eventPeriodDays")]
    [InlineData("""{ "store": { "installed": "no" } }""", "store.installed")]
    [InlineData("""{ "store": { "appPagePrefix": "file:///bin/" } }""", "store.appPagePrefix")]
    [InlineData("""{ "store": { "appPagePrefix": null } }""", "store.appPagePrefix")]
    [InlineData("""{ "ads": { "answer": 9 } }""", "ads.answer")]
    [InlineData("""{ "ads": { "secnods": 9 } }""", "ads.secnods")]
    [InlineData("""{ "ads": [] }""", "ads")]
    [InlineData("{ broken", "cannot be used")]
    public void ABadSettingIsLoggedByNameAndTakesItsDefault(string file, string complaint)
    {
        File.WriteAllText(SettingsPath, file);

        using var game = Start();

        // Compares member by member with fresh defaults, so a bad value may not disturb any other
        // setting either.
        Assert.Equivalent(new ServiceSettings(), game.Get<ServiceSettings>());
        Assert.Contains(game.Log.Lines, line => line.Contains(ServiceSettingsFile.Name) && line.Contains(complaint));
        // The player's file must stay as typed, mistake included, and not be replaced by defaults.
        Assert.Equal(file, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void GoodSettingsHoldBesideABadOne()
    {
        // The bad value shares the ads object with a good one, so refusing the whole object would
        // lose noNetwork and fall back to the default, ad.
        File.WriteAllText(SettingsPath, """{ "ads": { "seconds": -1, "answer": "noNetwork" }, "store": { "installed": false } }""");

        using var game = Start();

        var settings = game.Get<ServiceSettings>();
        Assert.Equal((AdAnswer.NoNetwork, false), (settings.Ads.Answer, settings.Store.Installed));
    }

    [Fact]
    public void APurchaseAndAnAdAreOnDiskInOrderOnceTheGameHasQuit()
    {
        string token;
        // The block ends the game before the file is read; the token is copied out while the game
        // still exists.
        using (var game = Start())
        {
            game.Get<ShopStateManager>().Buy(game.Get<ShopPackages>().StarterOfferPackage);
            game.Run(1);
            game.Click("StoreBuy");
            game.Dismiss(messages => messages.PurchaseSuccessful);
            game.Get<AdNetworkManager>().RequestFreeGemRewardedAd(() => { });
            game.Run(8);
            token = game.Get<ShopData>().PurchaseData!.PurchaseToken;
        }

        var lines = File.ReadAllLines(Path.Combine(_folder, FileAnalyticsSink.FileName));
        // Records without an activity_name give null, which OfType drops.
        var names = AnalyticsFile.Read(_folder).Select(record => record["activity_name"]).OfType<string>();
        Assert.Equal(["app_open", "area_unlock", "purchase_success", "ad_request", "ad_complete"], names);
        Assert.EndsWith("""
            "activity_name":"ad_complete","amount1":"15","transaction_id":"0"}}
            """, lines[^1]);
        // The purchase token must not reach the event file in any record.
        Assert.DoesNotContain(lines, line => line.Contains(token));
    }

    [Fact]
    public void TheEventFileStaysBoundedAndKeepsTheNewest()
    {
        // Assert.Fail is handed over as the sink's callback, so a call to it fails the test.
        using (var sink = new FileAnalyticsSink(_folder, Assert.Fail, maxBytes: 1000))
        {
            for (var i = 0; i < 100; i++)
                sink.Write(new AnalyticsRecord(default, "metrics", $"{i}", []));
        }

        // The previous file comes first, so the lines read from oldest to newest.
        var files = new[] { FileAnalyticsSink.PreviousFileName, FileAnalyticsSink.FileName }.Select(name => Path.Combine(_folder, name));
        var kept = files.SelectMany(File.ReadLines).Select(line => int.Parse((string)JsonNode.Parse(line)!["event"]!)).ToList();
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, 1000));
        // If 20 records are kept they must be 80 to 99: no gap, no repeat, and the last one
        // written still there.
        Assert.Equal(Enumerable.Range(100 - kept.Count, kept.Count), kept);
    }

    private GameDriver Start() => GameDriver.OnMap(new LaunchOptions { DataFolder = _folder });
}
