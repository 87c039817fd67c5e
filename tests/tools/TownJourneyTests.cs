using System.Text.Json;
using Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

namespace Pebblemoor.Tests;

/// <summary>The journey plays a new profile through levels and the town, repeats itself for a seed, follows what a tutorial puts up,
/// and reports what stops a player.</summary>
public sealed class TownJourneyTests
{
    /// <summary>Each is done to the game at the first bare map, and names the figure in which the journey must then report it.
    /// </summary>
    private static readonly Dictionary<string, (string Figure, Action<GameDriver> Do)> Trouble = new()
    {
        ["an error"] = ("errors", _ => Log.Error("Something broke")),
        ["a watchdog"] = ("watchdogs", _ => Log.Error("Timeout finished")),
        ["an overlay with nothing to tap"] = ("stuck", game => Overlay(game).Button.IsInteractable = false),
        ["the town's flow left off the map"] = ("stuck", _ => StateManager.Instance!.ChangeState(FlowState.NewBuildingScenario)),
    };

    public static TheoryData<string> Troubles => [.. Trouble.Keys];

    [Fact]
    public void AShortJourneyWinsItsLevelsFollowsTheFirstTutorialsBuysThroughTheShopIsHeardAndRepeatsItselfForItsSeed()
    {
        var first = new TownJourney(seed: 4, levels: 8).Play();
        var line = Report.Serialize(first.Figures());
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;

        Assert.Equal(8, root.GetProperty("levels_won").GetInt32());
        Assert.Equal([1, 0, 0, 0], root.GetProperty("zones").EnumerateArray().Select(zone => zone.GetInt32()));
        Assert.Equal(JsonValueKind.Null, root.GetProperty("stuck").ValueKind);
        Assert.Equal((0, 0), (root.GetProperty("errors").GetInt32(), root.GetProperty("watchdogs").GetInt32()));
        Assert.Equal(root.GetProperty("coins").EnumerateArray().Last().GetInt32(), root.GetProperty("coins_unspent").GetInt32());
        foreach (var list in (string[])["tutorials_unfinished", "quests_unfinished"])
            Assert.Equal(JsonValueKind.Array, root.GetProperty(list).ValueKind);

        // The town's first sounds: the town entered at each visit, a decoration put down.
        var sounds = root.GetProperty("map_sounds");
        Assert.True(sounds.GetProperty("EnterToWorld").GetInt32() >= 3 && sounds.GetProperty("Stand").GetInt32() >= 1, $"{sounds}");

        // The first run, the shop, the quest and the name lessons are followed to their ends, and lead to their purchases; what the
        // journey buys itself, a decoration, comes from the build shop.
        Assert.Equal(
            ["first run", "name", "quest", "shop"],
            root.GetProperty("tutorials_ended").EnumerateObject().Select(tutorial => tutorial.Name).Order());
        Assert.Empty(root.GetProperty("tutorials_unfinished").EnumerateArray());
        Assert.Contains(first.Bought, thing => !thing.Contains('/', StringComparison.Ordinal));
        Assert.Equal(line, Report.Serialize(new TownJourney(seed: 4, levels: 8).Play().Figures()));
    }

    [Theory]
    [MemberData(nameof(Troubles))]
    public void WhatStopsAPlayerIsReported(string trouble)
    {
        var (figure, make) = Trouble[trouble];
        var done = false;
        var result = new TownJourney(seed: 5, levels: 2)
        {
            OnBareMap = game =>
            {
                if (!done)
                    make(game);
                done = true;
            },
        }.Play();

        using var json = JsonDocument.Parse(Report.Serialize(result.Figures()));
        var reported = json.RootElement.GetProperty(figure);
        Assert.True(reported.ValueKind == JsonValueKind.String || reported.GetInt32() == 1, $"{figure}: {reported}");
        Assert.True(result.IsFaulty);
        if (figure == "stuck")
            Assert.Contains("No button leads on", result.Stuck, StringComparison.Ordinal);
    }

    /// <summary>A tutorial's overlay gives way to a tap on what it lifted, on its hint bubble, or on itself, whichever it offers; one
    /// that asks for a name, to a name typed and confirmed.</summary>
    [Theory]
    [InlineData("lifted")]
    [InlineData("bubble")]
    [InlineData("overlay")]
    [InlineData("name")]
    public void ATutorialOverlayIsFollowedByTappingWhatItOffers(string offer)
    {
        var taps = 0;
        var result = new TownJourney(seed: 6, levels: 2)
        {
            OnBareMap = game =>
            {
                if (taps > 0 || game.Saved().CoreGameData.CurrentLevel < 2)
                    return;
                var overlay = Overlay(game);
                var field = overlay.Lifted.Add(new TextField(TextStyles.Line(48)) { Size = new(500, 100), Position = new(0, 200) });
                field.IsActive = offer == "name";
                var button = offer switch
                {
                    "lifted" or "name" => overlay.Lifted.Add(new Button(offer == "name" ? "Confirm" : "Lifted") { Size = new(200) }),
                    "bubble" => TutorialPopUp.Instance!.ClickPanel,
                    _ => overlay.Button,
                };
                if (offer == "bubble")
                {
                    TutorialPopUp.Instance!.Setup("", Vector2.Zero, TutorialPopUp.Side.Left, onclick: () => { });
                    TutorialPopUp.Instance.Open();
                }

                button.Clicked += () =>
                {
                    if (field.IsActive && field.Text.Length == 0)
                        return;
                    taps++;
                    overlay.Hide();
                    TutorialPopUp.Instance!.IsActive = false;
                };
            },
        }.Play();

        Assert.Null(result.Stuck);
        Assert.Equal(1, taps);
    }

    /// <summary>The first visit's tutorial, with the welcome's lines, is followed from the boat to the first level by the mouse alone:
    /// the resort's first part is bought by the tutorial, not by the journey's own shopping.</summary>
    [Fact]
    public void TheFirstVisitsTutorialIsFollowedFromTheBoatIntoTheFirstLevel()
    {
        TutorialLevel0? tutorial = null;
        var said = new List<string>();
        var result = new TownJourney(seed: 7, levels: 1)
        {
            Trace = said.Add,
            OnMapLoaded = game => tutorial ??= FirstRun.Begin(game),
        }.Play();

        Assert.True(result.Stuck is null, $"{result.Stuck}\n{string.Join('\n', said.TakeLast(12))}");
        Assert.Equal((1, 0), (result.LevelsWon, result.Errors.Count));
        Assert.Equal("done", tutorial!.Step);
        Assert.DoesNotContain($"{UnitItem.RESORT_TYPE}/1", result.Bought);
    }

    private static TutorialOverlay Overlay(GameDriver game)
    {
        var overlay = game.Scene.Add(new TutorialOverlay("TestOverlay", 9));
        overlay.Show();
        game.Step();
        return overlay;
    }
}
