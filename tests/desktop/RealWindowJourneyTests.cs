using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pebblemoor.Tests;

/// <summary>A new player's first minutes in the real program, with a real mouse. Each step waits for the game's log or its save.</summary>
/// <remarks>The player's town lessons count as done from the start: the first visit's lesson in a real window, under a real mouse, is
/// the first-run test's (<see cref="RealWindowFirstRunTests"/>); here the film, the first level and the restart of the program are.
/// </remarks>
public sealed class RealWindowJourneyTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string FilmIsUp = $"Scene {CinematicSceneController.SceneName} is up";
    private const string MapIsUp = "Scene MainWorld is up";

    /// <summary>The board's selection of a piece: the town logs its own selections ("SelectedItem"), which must not count.</summary>
    private const string PieceSelected = "Selected (";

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
            EnterLevel(first, input, number: 1);
            PlayBoard(first, input);
            first.WaitUntil("the win is saved", () => Saved(first, PreferenceKeys.CoreGameData, "CurrentLevel") == 2);
            WaitForLog(first, MapIsUp, times: 3, () => input.Click(_plan.ContinueButton));
            Quit(first);
        }

        using var second = Start();
        EnterLevel(second, second.WaitForWindow(), number: 2);
        Quit(second);

        Assert.DoesNotContain(FilmIsUp, second.Log);
        Assert.Equal(_plan.Coins, Saved(second, PreferenceKeys.ResourcesData, "Coins"));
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

    private static void Quit(GameProcess game)
    {
        game.Signal("TERM");
        Assert.Equal((0, ""), game.WaitForExit());
    }

    private GameProcess Start()
    {
        if (!File.Exists(Path.Combine(_folder, FilePreferenceStorage.FileName)))
        {
            using var storage = new FilePreferenceStorage(_folder, Console.Error.WriteLine);
            storage.Write(MapPlayer.GuidanceSeen);
            storage.Flush();
        }

        return new(display, _folder, $"--seed {_plan.Seed} --size 640x360");
    }

    private void EnterLevel(GameProcess game, RealInput input, int number) => WaitForLog(game, $"Level {number} begins", meanwhile: () =>
    {
        var screen = Regex.Match(game.Log, @"Map screen (\w+)", RegexOptions.RightToLeft).Groups[1].Value;
        input.Click(screen == nameof(MetaSceneState.LevelStatus) ? _plan.StartButton : _plan.PlayButton);
    });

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
