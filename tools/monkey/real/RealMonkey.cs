using System.Collections.Immutable;
using System.Diagnostics;
using System.Text.Json;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary>The real game under the monkey: its process, its file store, real pointer events, and SIGKILL at random moments.</summary>
/// <remarks>
/// After each kill the save is read as the files hold it: it must be whole, and its balances must be what the run's reports can
/// explain. Some kills come while a save is being written, and some just after a click that may buy or collect something.
/// </remarks>
/// <param name="display">Where the window opens.</param>
/// <param name="spots">Where to click.</param>
/// <param name="seed">Decides the monkey's choices, though not the game's timing.</param>
/// <param name="tell">Is told of each kill and fault.</param>
/// <param name="mostInputs">The most that a run is sent before its kill.</param>
internal sealed class RealMonkey(VirtualDisplay display, Spots spots, int seed, Action<string> tell, int mostInputs = 80)
{
    private static readonly ScreenSize WindowSize = new(960, 540);
    private static readonly string[] Deals =
        ["Buy", "Collect", "Claim", "Watch", "Start", "Confirm", "Open", "Continue", "QZ_", "Tick", "Sell", "UnitTick"];

    /// <summary>Buttons that lead on, or to a deal, are pressed more often; those that open a web page never.</summary>
    private static readonly string[] Favoured =
        ["Play", "Start", "Continue", "Close", "Blur", "GemBar", "FreeGems", "Skip", "Cross", "Rotate", "BuildButton", .. Deals];

    private static readonly string[] Shunned = ["Instagram", "Telegram", "Credits"];

    /// <summary>What the game's log must not say: an error, or that a save was found damaged.</summary>
    private static readonly string[] Troubles = ["[Error]", "[Critical]", "damaged", "restored"];

    private readonly Random _random = new(seed ^ 0x5EED);
    private readonly string _folder = Directory.CreateTempSubdirectory("pebblemoor-monkey-").FullName;
    private readonly Dictionary<string, int> _moments = [];
    private readonly List<string> _faults = [];
    private IReadOnlyList<Vector2> _decorations = [];
    private long _logLength;
    private long _reportsLength;

    /// <summary>Runs the game until it has been killed this often, or until the first fault.</summary>
    public RealMonkeyResult Play(int kills)
    {
        try
        {
            var profile = Profiles.Draw(_random, DateTime.Now);
            var opening = profile.Read();
            if (!_random.OneIn(3))
                (opening, _decorations) = TownProfile.Furnish(profile, _random);
            SaveFolder.Write(_folder, opening);
            var (inputs, done) = (0, 0);
            while (done < kills && _faults.Count == 0)
                done += Run(done, ref inputs) ? 1 : 0;
            return new RealMonkeyResult(seed, done, inputs, _moments, _faults);
        }
        finally
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>One life of the process, from its start to its kill and the audit of what it left.</summary>
    /// <param name="kills">The kills so far.</param>
    /// <param name="inputs">Counts the inputs that it is sent.</param>
    /// <returns>Whether it was killed; otherwise it quit.</returns>
    private bool Run(int kills, ref int inputs)
    {
        var opening = SaveFolder.Read(_folder).Values;
        WriteServices();
        using var game = new GameWindow(display.Name, _folder, _random.Next(), WindowSize);
        var moment = _random.Next(12) switch
        {
            < 3 => "while saving",
            < 6 => "after a click",
            < 8 => "after a deal",
            < 10 => "while a building is held",
            _ => "at any time",
        };
        if (moment == "at any time")
        {
            // Starting up and loading count too.
            Thread.Sleep(TimeSpan.FromSeconds(_random.Between(0.05f, 8)));
        }
        else if (game.WaitForWindow())
        {
            for (var count = _random.Next(mostInputs); count > 0 && !game.HasExited; count--, inputs++)
                Act(game);
            if (moment == "while saving")
                WaitForSaving();
            else if (moment == "after a deal")
                Deal(game);
            else if (moment == "while a building is held")
                Lift(game, letGo: false);
            else
                Act(game);
            Thread.Sleep(TimeSpan.FromSeconds(_random.Between(0, moment == "after a click" ? 0.3f : 0.05f)));
        }

        // A player may quit from the map, and an update that the backend demands ends the game too.
        var hasExited = game.HasExited;
        game.Kill();
        moment = hasExited ? "quit by the game" : moment;
        _moments[moment] = _moments.GetValueOrDefault(moment) + 1;
        tell(hasExited ? "the game quit" : $"kill {kills + 1} {moment}");
        Audit(opening, hasQuit: hasExited);
        if (hasExited && game.ExitCode != 0)
            Fault($"The game ended with {game.ExitCode}:\n{game.Errors}");
        return !hasExited;
    }

    private void Act(GameWindow game)
    {
        var cells = spots.Cells;
        switch (_random.Next(13))
        {
            case 12:
                Lift(game, letGo: true);
                break;
            case 10:
                // As a player goes into a level, now and then with a power-up.
                Press(game, "Play");
                if (_random.OneIn(2))
                    Press(game, _random.OneOf("BombBlasterPowerUp", "RainbowPowerUp", "DoubleRocketPowerUp"));
                Press(game, "Start");
                break;
            case 11:
                Deal(game);
                break;
            case < 5 when Buttons().Count > 0:
                var name = _random.Weighted(Buttons(), name => Favoured.Any(name.StartsWith) ? 4 : 1);
                game.Click(_random.OneOf(spots.Buttons.Where(button => button.Name == name).ToList()).Point);
                break;
            case < 8 when cells.Count > 0:
                var cell = _random.OneOf(cells);
                var side = float.Parse(cell.Name, System.Globalization.CultureInfo.InvariantCulture);
                game.Drag(cell.Point, cell.Point + _random.OneOf(Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY) * side);
                break;
            case 8:
                game.Press("Escape");
                break;
            default:
                game.Click(new Vector2(_random.Between(-0.5f, 0.5f), _random.Between(-0.5f, 0.5f)) * Screen.Size);
                break;
        }

        Thread.Sleep(TimeSpan.FromSeconds(_random.OneOf(0.02f, 0.1f, 0.3f, 0.8f)));
    }

    /// <summary>A press held on a decoration, or somewhere on the island, for long enough to lift what stands there; then a drag of a
    /// few cells.</summary>
    private void Lift(GameWindow game, bool letGo)
    {
        var from = _decorations.Count > 0 && !_random.OneIn(4)
            ? _random.OneOf(_decorations)
            : new Vector2(_random.Between(-0.3f, 0.3f), _random.Between(-0.3f, 0.3f)) * Screen.Size;
        var to = from + new Vector2(_random.Between(-120, 120), _random.Between(-60, 60));
        game.Hold(from, _random.OneIn(3) ? from : to, _random.Between(1, 1.4f), letGo);
    }

    private List<string> Buttons() =>
        [.. spots.Buttons.Select(button => button.Name).Distinct().Where(name => !Shunned.Contains(name)).Order(StringComparer.Ordinal)];

    /// <summary>Goes to the shop and buys, or presses any button that may give or spend something.</summary>
    private void Deal(GameWindow game)
    {
        var packages = Buttons().Where(name => name.StartsWith("QZ_", StringComparison.Ordinal)).ToList();
        if (packages.Count > 0 && _random.OneIn(2))
        {
            Press(game, "GemBar");
            Press(game, _random.OneOf(packages));
            Press(game, "StoreBuy", pause: false);
        }
        else if (spots.Buttons.Where(button => Deals.Any(deal => button.Name.StartsWith(deal, StringComparison.Ordinal))).ToList() is
                 [_, ..] deals)
        {
            game.Click(_random.OneOf(deals).Point);
        }
    }

    /// <summary>Clicks one of the places where a button of that name has stood.</summary>
    private void Press(GameWindow game, string name, bool pause = true)
    {
        if (spots.Buttons.Where(button => button.Name == name).ToList() is [_, ..] places)
            game.Click(_random.OneOf(places).Point);
        if (pause)
            Thread.Sleep(TimeSpan.FromSeconds(_random.Between(0.6f, 1.2f)));
    }

    /// <summary>Waits until the game begins to write its save, for a few seconds at most.</summary>
    private void WaitForSaving()
    {
        var draft = Path.Combine(_folder, FilePreferenceStorage.FileName + ".tmp");
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < 5 && !File.Exists(draft);)
            Thread.SpinWait(100);
    }

    /// <summary>Ads are short, and the services fail now and then.</summary>
    private void WriteServices()
    {
        var services = new
        {
            store = new { installed = !_random.OneIn(8), purchaseFails = _random.OneIn(8), consumeFails = _random.OneIn(5) },
            ads = new { answer = _random.OneIn(4) ? _random.OneOf("noAd", "error", "noNetwork") : "ad", seconds = 1 },
        };
        File.WriteAllText(Path.Combine(_folder, ServiceSettingsFile.Name), JsonSerializer.Serialize(services));
    }

    private void Audit(ImmutableDictionary<string, PreferenceValue> opening, bool hasQuit)
    {
        var log = ReadNew(FileLog.FileName, ref _logLength);
        if (hasQuit && !log.TrimEnd().EndsWith("Closed.", StringComparison.Ordinal))
            Fault($"The game ended without closing:\n{log}");
        foreach (var line in log.Split('\n').Where(line => Troubles.Any(line.Contains)))
            Fault($"The game logged: {line}");

        var saved = SaveFolder.Read(_folder);
        foreach (var damage in saved.Damage)
            Fault(damage);

        var reports = ReadNew(FileAnalyticsSink.FileName, ref _reportsLength);
        foreach (var kind in new[] { "resource", "business" })
            _moments[$"{kind} reports"] = _moments.GetValueOrDefault($"{kind} reports") + CountOf($"\"event\":\"{kind}\"", reports);
        if (RecordLedger.Explain(opening, saved.Values, reports) is { } unexplained)
            Fault(unexplained);
    }

    private static int CountOf(string text, string within) => within.Split(text).Length - 1;

    /// <summary>What a file has gained since it was last read here.</summary>
    private string ReadNew(string name, ref long length)
    {
        var path = Path.Combine(_folder, name);
        if (!File.Exists(path))
            return "";
        using var file = File.OpenRead(path);
        if (file.Length < length)
            length = 0;
        file.Position = length;
        var text = new StreamReader(file).ReadToEnd();
        length = file.Length;
        return text;
    }

    private void Fault(string what)
    {
        tell($"fault: {what}");
        _faults.Add(what);
    }
}

/// <summary>How the real game fared under the monkey.</summary>
/// <param name="Seed">Replays the monkey's choices, though not the game's timing.</param>
/// <param name="Kills">How often the process was killed; the times that it quit are among the moments.</param>
/// <param name="Inputs">Clicks, drags and keys sent to its window.</param>
/// <param name="Moments">How many kills came at each kind of moment.</param>
/// <param name="Faults">Damaged saves, errors in the log, and balances that the reports do not explain.</param>
public sealed record RealMonkeyResult(
    int Seed, int Kills, int Inputs, IReadOnlyDictionary<string, int> Moments, IReadOnlyList<string> Faults);
