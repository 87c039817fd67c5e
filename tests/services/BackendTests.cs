/*
 * Drives the game's start-up request through three kinds of answer: one made locally from the
 * settings, one sent over HTTP by LoopbackServer, and replies that are broken, late or refused.
 * The local tests set a status or a clock and look at the map straight away. The HTTP tests point
 * the backend address at the loopback server and then wait with Await, because the reply arrives
 * in real time and not in game frames. What counts in the end is the saved NetworkData, so several
 * tests read it before and after, or restart the game to see what was kept.
 */
using System.Globalization;
using R3;

namespace Pebblemoor.Tests;

/// <summary>The start-up request, answered locally, by a real server, or badly.</summary>
public sealed class BackendTests
{
    /// <summary>Both days are Saturdays, so that a week later the parrot's days are open again.</summary>
    [Theory]
    [InlineData("2026-03-21")]
    [InlineData("2040-03-24")]
    public void OutOfTheBoxTheDailyRewardComesDueAndBothEventsRecur(string day)
    {
        // Parsing a bare date gives a DateTime of unspecified kind, which the DateTimeOffset
        // constructor accepts with a zero offset in any time zone. A local kind would throw
        // wherever the machine is not on UTC.
        var start = DateTime.Parse(day, CultureInfo.InvariantCulture).AddHours(9);
        var game = GameDriver.OnMap(clock: new FakeWallClock { UtcNow = new(start, TimeSpan.Zero) });
        Assert.Equal(start, game.Saved().NetworkData.ServerTime);
        game.Get<DailyRewardManager>().GrantDailyReward();
        // Read before the restart, as the number to compare against once the week has passed.
        var firstEvents = game.Saved().NetworkData.OrvastInfoData!.CohortConfig;

        using var later = game.Restart(away: TimeSpan.FromDays(7)).ReachMap();
        later.Saved().CoreGameData.CurrentLevel = 100;

        Assert.True(later.Saved().RewardData.HasDailyReward);
        // A rise of exactly one shows that seven days cross one event boundary, neither none nor
        // two.
        Assert.Equal(firstEvents.RuzoEventNumber + 1, later.Saved().NetworkData.OrvastInfoData!.CohortConfig.RuzoEventNumber);
        Assert.True(later.Get<RuzoLiveOpsManager>().IsOfferActive());
        Assert.True(later.Get<ParrotProgressionEventManager>().IsEventActive());
    }

    [Theory]
    [InlineData("Confirm", true)]
    [InlineData("Cancel", false)]
    public void AnOptionalUpdateLeavesTheGameRunning(string button, bool opensStore)
    {
        using var game = GameDriver.OnMap(new LaunchOptions { Services = new() { Backend = { Status = "UPDATE" } } });
        Assert.Contains(game.Get<Messages>().Update.Message, game.TextsOf());

        game.Click(button);

        // The quit flag is expected false for both buttons; the button decides only whether a page
        // was opened.
        Assert.Equal((opensStore, false), (game.Get<NoBrowser>().LastPage is not null, game.Stage.IsQuitRequested));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AForcedUpdateQuitsWithOrWithoutAStore(bool hasStore)
    {
        var settings = new ServiceSettings { Backend = { Status = "FORCE_UPDATE" }, Store = { Installed = hasStore } };
        using var game = GameDriver.OnMap(new LaunchOptions { Services = settings });

        // Dismiss waits for the message and checks its text before closing it, so the quit checked
        // below follows from the player's click.
        game.Dismiss(messages => messages.ForceUpdate);

        Assert.Equal((hasStore, true), (game.Get<NoBrowser>().LastPage is not null, game.Stage.IsQuitRequested));
    }

    /// <summary>
    /// The second time is above 2,147,483,647, so it survives only if the seconds are held in more
    /// than a signed 32-bit number.
    /// </summary>
    [Theory]
    [InlineData(1_800_000_000)]
    [InlineData(2_215_933_200)]
    public async Task ARealBackendIsToldWhoAsksAndItsAnswerIsSaved(long serverTime)
    {
        // With three dollar signs a value needs three braces, so the single and double braces of
        // the JSON stay literal.
        var answer = $$$"""{"data":{"serverTimeUtc":{{{serverTime}}},"status":"NEW","test":"b","links":null}}""";
        using var server = new LoopbackServer(200, answer);
        // The clock runs 60 days behind the server, so a saved time equal to serverTime can only
        // have come from the answer.
        var clock = new FakeWallClock { UtcNow = DateTimeOffset.FromUnixTimeSeconds(serverTime).AddDays(-60) };
        var game = StartAgainst(server, clock);
        Await(game, () => game.Saved().NetworkData.IsRegisteredOnOrvast);
        var (device, cohort) = (game.Get<IDevice>().UniqueId, game.Saved().NetworkData.Cohort);

        var request = await server.Request;
        Assert.StartsWith("POST /info ", request);
        // LoopbackServer reads the head line by line and joins it with a bare \n, hence no \r
        // here.
        Assert.Contains("Content-Type: application/json\n", request);
        // The body stands last in the captured text, so EndsWith pins its fields, their order and
        // their spelling. The raw string drops the line breaks next to its quotes, and the two
        // halves join without a gap.
        Assert.EndsWith(
            $$"""{"packageName":"pebblemoor.example.org","env":"prod","deviceId":"{{device}}","globalUniqueId":"DEVICE_ID_{{device}}","""
            + $$"""
            "clientVersion":1,"market":"local","cohort":"{{cohort}}"}
            """,
            request);

        // With the server gone, the values checked below must come from what the first run saved.
        // The using declaration disposes it a second time, which both the cancellation source and
        // the listener allow.
        server.Dispose();
        using var offline = game.Restart().ReachMap();
        var saved = offline.Saved().NetworkData;
        Assert.Equal((DateTime.UnixEpoch.AddSeconds(serverTime), "b"), (saved.ServerTime, saved.OrvastInfoData!.Test));
        Assert.Equal(device, offline.Get<IDevice>().UniqueId);
    }

    /// <summary>
    /// Some rows are valid JSON and must still be refused: a missing time or status, a time that is
    /// text, or 999999999999999 seconds, which is some 31 million years and far past DateTime's
    /// year 9999. The 500 row has a good body and fails by its status alone.
    /// </summary>
    [Theory]
    [InlineData(200, "")]
    [InlineData(200, "<html>Sign in to this network</html>")]
    [InlineData(200, "[1]")]
    [InlineData(200, "null")]
    [InlineData(200, """{"msg":"no data"}""")]
    [InlineData(200, """{"data":{"status":"OK"}}""")]
    [InlineData(200, """{"data":{"serverTimeUtc":1800000000}}""")]
    [InlineData(200, """{"data":{"serverTimeUtc":"noon","status":"OK"}}""")]
    [InlineData(200, """{"data":{"serverTimeUtc":999999999999999,"status":"OK"}}""")]
    [InlineData(200, """{"data":{"serverTimeUtc":1800000000,"status":"OK","cohortConfig":{"parrotEventEndTime":-999999999999999}}}""")]
    [InlineData(500, """{"data":{"serverTimeUtc":1800000000,"status":"OK"}}""")]
    [InlineData(0, "")]
    [InlineData(null, "")]
    public void ABackendThatIsSlowDownOrTalkingNonsenseSavesNothing(int? status, string body)
    {
        using var server = new LoopbackServer(status, body);
        // Only the silent server needs the timeout to strike, so it gets one second. The other
        // rows get 60, so that a slow machine does not fail them by timeout and hide how the
        // answer itself was treated.
        using var game = GameDriver.OnMap(WithTimeout(status is null ? 1 : 60));
        var (backend, saved, hasFailed) = (game.Get<OrvastRequestManager>(), game.Saved().NetworkData, false);
        var before = (saved.OrvastInfoData, saved.ServerTime);
        // Set once the map is reached, so the request under test is the one made by hand below,
        // with its own failure callback.
        game.Get<ServiceSettings>().Backend.Address = server.Address;

        backend.RegisterOnOrvastServer(backend.OnRegisterOrvastSuccess, error =>
        {
            // The game's own handler runs before the flag is set, so the wait cannot end until
            // that handler has had its chance to change the save.
            backend.OnRegisterOrvastFailed(error);
            hasFailed = true;
        });
        Await(game, () => hasFailed);

        Assert.Equal(before, (saved.OrvastInfoData, saved.ServerTime));
    }

    [Fact]
    public void TheMapDoesNotWaitForABackendThatNeverAnswers()
    {
        // Declared before the game and so disposed after it: the connection is still held open
        // while the game shuts down.
        using var server = new LoopbackServer(status: null);

        using var game = StartAgainst(server);

        // Shows that the map was reached with the answer still outstanding.
        Assert.False(game.Saved().NetworkData.IsRegisteredOnOrvast);
        Assert.True(game.CanClick(game.Scene.Find("Play")!));
    }

    /// <summary>
    /// The msg value is passed on as raw JSON, which is why closed keeps its quotes. An object
    /// without msg gives an empty message, and an empty body gives a fixed text.
    /// </summary>
    [Theory]
    [InlineData("""{"msg":"closed"}""", "\"closed\"")]
    [InlineData("{}", "")]
    [InlineData("", "No Response Received")]
    public async Task AnHttpErrorCarriesTheServersMessage(string body, string message)
    {
        using var server = new LoopbackServer(403, body);
        using var game = GameDriver.OnMap();
        // The space and the ampersand must be escaped; a bare & would split the value into two
        // parameters.
        var request = new ApiRequest(RequestMethod.GET, $"{server.Address}/x", Params: new Dictionary<string, string> { ["a b"] = "c&d" });
        Exception? error = null;

        // In R3 a failure that ends the stream arrives in the completion result, so the exception
        // is taken from the second callback.
        using var _ = game.Get<APIService>().PublicApiRequest(request).Subscribe(_ => { }, result => error = result.Exception);
        Await(game, () => error is not null);

        Assert.Equal(message, error!.Message);
        Assert.StartsWith("GET /x?a%20b=c%26d ", await server.Request);
    }

    private static LaunchOptions WithTimeout(int seconds) =>
        new() { Overrides = bindings => bindings.Instance(new NetworkConfig { NetworkRequestTimeout = seconds }) };

    // Past the tutorials, which hold the map's buttons until they lead to them.
    private static GameDriver StartAgainst(LoopbackServer server, FakeWallClock? clock = null) => new GameDriver(
        WithTimeout(60) with { Services = new() { Backend = { Address = server.Address } } },
        new MemoryPreferenceStorage(MapPlayer.GuidanceSeen),
        clock).ReachMap();

    /// <summary>The network runs on real time, so the game's frames are spaced out while it is waited for.</summary>
    private static void Await(GameDriver game, Func<bool> condition) => game.RunUntil(
        () =>
        {
            Thread.Sleep(10);
            return condition();
        },
        withinSeconds: 100);
}
