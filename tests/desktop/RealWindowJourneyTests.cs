using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pebblemoor.Tests;

/// <summary>A new player's first minutes in the real program, with a real mouse. Each step waits for the game's log or its save.</summary>
/// <remarks>From a new profile: the film, the first visit's lesson (the welcome, the resort's first part, the coins and play), the
/// first level, and after a restart of the program the shop's lesson, up to the second level.</remarks>
public sealed class RealWindowJourneyTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string FilmIsUp = $"Scene {CinematicSceneController.SceneName} is up";
    private const string MapIsUp = "Scene MainWorld is up";

    /// <summary>The board's selection of a piece: the town logs its own selections ("SelectedItem"), which must not count.</summary>
    private const string PieceSelected = "Selected (";

    /// <summary>The bench, which the shop's lesson has the player buy.</summary>
    private const int ShopLessonItem = 101;

    private readonly string _folder = Directory.CreateTempSubdirectory("pebblemoor-").FullName;
    private readonly Rehearsal _plan =
        Enumerable.Range(0, 12).Select(seed => new Rehearsal(seed)).Where(plan => plan.IsWon).MinBy(plan => plan.Turns.Count)!;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ANewPlayerWatchesTheFilmWinsTheFirstLevelAndFindsThatAfterARestart()
    {
        using (var first = Start())
        {
            var input = first.WaitForWindow();
            WaitForLog(first, FilmIsUp);

            // The map was up once already, behind the splash picture.
            WaitForLog(first, MapIsUp, times: 2);
            FollowTheGuidance(first, input, _plan.FirstRun);
            EnterLevel(first, input, number: 1, _plan.FirstRun);
            PlayBoard(first, input);
            first.WaitUntil("the win is saved", () => Saved(first, PreferenceKeys.CoreGameData, "CurrentLevel") == 2);
            WaitForLog(first, MapIsUp, times: 3, () => input.Click(_plan.ContinueButton));
            Quit(first);
            Assert.Equal(_plan.Coins, Saved(first, PreferenceKeys.ResourcesData, "Coins"));
        }

        using var second = Start();
        var again = second.WaitForWindow();
        FollowTheGuidance(second, again, _plan.AfterARestart);
        EnterLevel(second, again, number: 2, _plan.AfterARestart);
        Quit(second);

        Assert.DoesNotContain(FilmIsUp, second.Log);
        Assert.Equal(_plan.Coins - PriceOf(ShopLessonItem), Saved(second, PreferenceKeys.ResourcesData, "Coins"));
    }

    /// <param name="meanwhile">A click that is repeated, because the game ignores one that comes before its button is ready.</param>
    private static void WaitForLog(GameProcess game, string line, int times = 1, Action? meanwhile = null) =>
        game.WaitUntil($"\"{line}\" is logged {times} times", () =>
        {
            var isLogged = Regex.Count(game.Log, Regex.Escape(line)) >= times;
            if (!isLogged)
                meanwhile?.Invoke();
            return isLogged;
        });

    private static int Saved(GameProcess game, string record, string member)
    {
        var save = JsonElement.Parse(game.ReadData(FilePreferenceStorage.FileName));
        return JsonElement.Parse(save.GetProperty(record).GetString()!).GetProperty(member).GetInt32();
    }

    private static int PriceOf(int item) =>
        ContentStore.Default.Load<PropertiesContainer>(PropertiesContainer.File).Items.Single(design => design.Type == item).Price;

    private static void Quit(GameProcess game)
    {
        game.Signal("TERM");
        Assert.Equal((0, ""), game.WaitForExit());
    }

    private GameProcess Start() => new(display, _folder, $"--seed {_plan.Seed} --size 640x360");

    /// <param name="guidance">Its last taps, on the play button, are repeated until the start screen is up.</param>
    private void EnterLevel(GameProcess game, RealInput input, int number, List<GuidanceTaps> guidance) =>
        WaitForLog(game, $"Level {number} begins", meanwhile: () =>
        {
            var screen = Regex.Match(game.Log, @"Map screen (\w+)", RegexOptions.RightToLeft).Groups[1].Value;
            if (screen == nameof(MetaSceneState.LevelStatus))
                input.Click(_plan.StartButton);
            else if (guidance is [.., var play])
                input.Click(play.Point);
        });

    /// <summary>Taps where the rehearsal tapped to follow the town's guidance, each point while the game logs what it logged then.
    /// </summary>
    /// <remarks>Taps that led to nothing in the log are told apart only by time, which a real window keeps at its own pace: they are
    /// gone through again, in their order, until the tap that follows them leads on.</remarks>
    private void FollowTheGuidance(GameProcess game, RealInput input, List<GuidanceTaps> guidance)
    {
        var quiet = new List<GuidanceTaps>();
        foreach (var taps in guidance.SkipLast(1))
        {
            var what = $"the guidance has begun {taps.Starts} times and logged {string.Join(", ", taps.From)} since";
            game.WaitUntil(what, () =>
            {
                var isReached = Regex.Count(game.Log, Rehearsal.GuidanceStarts) >= taps.Starts && HasLogged(game, taps.From);
                if (!isReached && IsDialogUp(game))
                    TapFor(input, _plan.DialogTap, seconds: 0.5f, () => !IsDialogUp(game));
                return isReached;
            });
            if (taps.StartsAfter == taps.Starts && taps.Until.Length == taps.From.Length)
            {
                quiet.Add(taps);
                continue;
            }

            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!LedOn())
            {
                foreach (var earlier in quiet)
                    TapFor(input, earlier.Point, earlier.Seconds, LedOn);
                TapFor(input, taps.Point, seconds: 2, LedOn);
                Assert.True(clock.Elapsed < TimeSpan.FromMinutes(1), $"Tapping at {taps.Point} did not lead on. The log:\n{game.Log}");
            }

            quiet.Clear();

            bool LedOn() => Regex.Count(game.Log, Rehearsal.GuidanceStarts) >= taps.StartsAfter && HasLogged(game, taps.Until);
        }

        foreach (var earlier in quiet)
            TapFor(input, earlier.Point, earlier.Seconds, () => false);
    }

    private static void TapFor(RealInput input, Vector2 point, float seconds, Func<bool> done)
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed.TotalSeconds <= Math.Max(seconds, 0.5f) && !done();)
        {
            input.Click(point);
            Thread.Sleep(50);
        }
    }

    /// <summary>The map's last change of screen opened the dialog box: a conversation goes on only as its lines are tapped away, which
    /// the taps that led to it may not have done yet.</summary>
    private static bool IsDialogUp(GameProcess game) =>
        Regex.Match(game.Log, @"\] (Dialog|Map)$", RegexOptions.Multiline | RegexOptions.RightToLeft).Groups[1].Value == "Dialog";

    private static bool HasLogged(GameProcess game, string[] lines) =>
        Rehearsal.HasLogged(Rehearsal.LinesSinceGuidance(game.Log.Split('\n', StringSplitOptions.RemoveEmptyEntries)), lines);

    private void PlayBoard(GameProcess game, RealInput input)
    {
        var swaps = 0;
        foreach (var turn in _plan.Turns)
        {
            WaitForLog(game, Rehearsal.BoardWaits, turn.Waits);
            if (turn.To is not { } to)
            {
                WaitForLog(game, Rehearsal.BoardWaits, turn.Waits + 1, () => input.Click(turn.From));
                continue;
            }

            // Two clicks rather than a drag: a frame sees only the pointer's last place, so a drag is lost inside a very long one.
            input.Click(turn.From);
            WaitForLog(game, PieceSelected, ++swaps);
            input.Click(to);
        }
    }
}
