namespace Pebblemoor.Tools;

/// <summary>One player's game under the monkey, through all of its restarts. The seed decides everything that happens.</summary>
public sealed class MonkeyGame
{
    private const int InputsPerMood = 250;

    /// <summary>The buttons that pay for something in the town, or begin to: the placement's tick, the unit menu's open and confirm
    /// buttons, and a card's buy button in the build shop.</summary>
    private static readonly string[] BuyButtons = ["Tick", "UnitTick", "OpenPart", "Buy"];

    private readonly int _seed;
    private readonly Random _random;
    private readonly ServiceSettings _services = new();
    private readonly Tally _tally;
    private readonly Ledger _ledger;
    private readonly Hands _hands;
    private readonly PopulationAudit _population;
    private GameDriver _game;
    private Scenery? _scenery;
    private (MetaSceneState Map, CoreSceneState Level) _screen;
    private Building? _held;
    private Scene? _heldIn;
    private int _inputs;
    private int _restarts;

    public MonkeyGame(int seed)
    {
        // A stream of its own, or its choices would follow the game's draws.
        (_seed, _random) = (seed, new Random(seed ^ 0x5EED));
        _tally = new Tally(Tell);
        _ledger = new Ledger(_tally);
        _hands = new Hands(_random);
        _population = new PopulationAudit(_tally);
        _services.Ads.Seconds = 1;

        var clock = new FakeWallClock();
        clock.Advance(_random.While());
        var launch = new LaunchOptions { Seed = seed, Services = _services, Overrides = _ledger.InstallBindings };
        _game = new GameDriver(launch, Profiles.Draw(_random, clock.UtcNow.DateTime), clock, playsOpening: true);
    }

    /// <summary>Is told each input, each mishap and each thing that is reached.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Is shown each frame's scenery, after the ledger has checked it.</summary>
    internal Action<Scenery>? Looked { get; init; }

    /// <summary>The run of the game that is on now.</summary>
    public GameDriver Game => _game;

    private Scenery Scenery => _scenery?.Scene == _game.Scene ? _scenery : _scenery = new Scenery(_game, _random);

    public MonkeyResult Play(int inputs = 3000)
    {
        string? stuck = null;
        var errors = new List<string>();
        try
        {
            Watch();
            while (_inputs < inputs)
                Turn();
            ProveTheWayBack();
            Restart(kill: true);
            ProveTheWayBack();
        }
        catch (HarnessException exception)
        {
            stuck = exception.Message;
        }
        catch (FaultException exception)
        {
            errors.Add(exception.Message);
        }
        catch (Exception exception)
        {
            errors.Add(exception.ToString());
        }

        // Not the driver's own end, which would raise the logged errors that are to be counted here.
        _game.Stage.Dispose();
        return new MonkeyResult(_seed, _inputs, _restarts, stuck, [.. _game.Log.Errors.Union(errors)], _tally.Counts);
    }

    private void Turn()
    {
        var input = _hands.Act(_game, Scenery);
        Tell(input);
        _inputs++;
        _game.Step(_random.OneOf(0, 1, 1, 1, 2, 2, 3, 6));
        if (_game.Stage.IsQuitRequested)
            Restart(kill: false);
        else if (BuyButtons.Any(button => input.Contains($"/{button}", StringComparison.Ordinal)) && _random.OneIn(6))
            Kill("kill right after a buy click");
        if (_random.OneIn(InputsPerMood))
            ChangeMood();
        if (_random.OneIn(60))
            Mishap();
        else if (_held is not null && _random.OneIn(100))
            Kill("kill while a building is held");
    }

    private void ChangeMood()
    {
        _hands.ChangeMood();
        _game.FrameSeconds = _random.OneOf(1 / 60f, 1 / 20f, GameClock.LongestFrame, GameClock.LongestFrame);
    }

    private void Mishap()
    {
        switch (_random.Next(16))
        {
            case 0:
                Restart(kill: !_random.OneIn(4));
                break;
            case 1:
                ProveTheWayBack();
                break;
            case < 5:
                JumpClock(_random.While() * _random.OneOf(1, 1, -1));
                break;
            case < 8:
                ChangeServices();
                break;
            case < 11:
                PlayOddFrame(_random.OneOf(0, 0.5f, 30));
                break;
            case < 13:
                Tell("a look at the screen");
                _game.Stage.Input.RefreshHover();
                _game.Stage.Draw(new DrawList());
                break;
            default:
                Tell("a pause");
                _game.Run(_random.Between(1, 4));
                break;
        }
    }

    private void JumpClock(TimeSpan jump)
    {
        Tell($"the clock jumps by {jump}");
        _game.WallClock.Advance(jump);
    }

    private void PlayOddFrame(float seconds)
    {
        Tell($"a frame of {seconds} s");
        var usual = _game.FrameSeconds;
        _game.FrameSeconds = seconds;
        _game.Step();
        _game.FrameSeconds = usual;
    }

    private void ChangeServices()
    {
        var (ads, store, backend) = (_services.Ads, _services.Store, _services.Backend);
        ads.Answer = _random.OneIn(3) ? _random.OneOf(Enum.GetValues<AdAnswer>()) : AdAnswer.Ad;
        (store.Installed, store.PurchaseFails, store.ConsumeFails) = (!_random.OneIn(8), _random.OneIn(8), _random.OneIn(5));
        backend.Status = _random.OneIn(5) ? _random.OneOf(VersionStatus.Update, VersionStatus.ForceUpdate) : VersionStatus.Ok;
        backend.LimitedOffer = !_random.OneIn(4);

        // The game refuses to call such an address, which leaves it without an answer and keeps the monkey off the network.
        backend.Address = _random.OneIn(6) ? "http://backend.invalid" : "";
        Tell($"ads: {ads.Answer}, store installed: {store.Installed}, purchases fail: {store.PurchaseFails}, "
            + $"consuming fails: {store.ConsumeFails}, backend: {backend.Status} {backend.Address}");
    }

    private void Restart(bool kill)
    {
        Tell(kill ? "kill" : "quit");
        _game.Stage.MakeCurrent();
        var (save, frameSeconds) = (_game.Storage.Copy(), _game.FrameSeconds);
        _game.Stage.Dispose();
        CheckLog();
        _ledger.EndRun(kill);
        _held = null;
        JumpClock(_random.While());
        _game = new GameDriver(_game.Launch, kill ? save : _game.Storage, _game.WallClock, playsOpening: true);
        _game.FrameSeconds = frameSeconds;
        _restarts++;
        Watch();
    }

    private void Kill(string when)
    {
        _tally.Note(when);
        Restart(kill: true);
    }

    private void ProveTheWayBack()
    {
        Tell("the way back");

        // A demand to update is meant to end the game, so it is withdrawn.
        _services.Backend.Status = VersionStatus.Ok;
        while (!new WayBack(_game, () => Scenery, _ledger, Tell).Walk())
            Restart(kill: false);
        _tally.Note("way back");
    }

    private void Watch()
    {
        _game.FramePlayed += CheckFrame;
        _game.Step();
    }

    private void CheckFrame()
    {
        CheckLog();
        _ledger.Audit(_game);
        _population.Audit(Scenery, _game.Stage.Clock);
        Looked?.Invoke(Scenery);
        var before = _screen;
        _screen = (Scenery.MapScreen, Scenery.LevelScreen);
        if (_screen.Map != before.Map && _screen.Map != MetaSceneState.None)
            _tally.Note($"map screen {_screen.Map}");
        if (_screen.Level != before.Level && _screen.Level != CoreSceneState.None)
            _tally.Note($"level screen {_screen.Level}");
        NoteTheHeldBuilding(Scenery.Town?.standedBuilding);
    }

    /// <summary>Notes a building lifted or made, and how it was let go.</summary>
    /// <remarks>A building still held when the map closes goes with the map's scene: that is neither selling it nor putting it away.
    /// </remarks>
    private void NoteTheHeldBuilding(Building? held)
    {
        if (held == _held)
            return;
        if (_held is { } last)
            _tally.Note(Scenery.Scene != _heldIn ? "building held as the map closed" : HowLetGo(last));
        if (held is { freshBuilding: true })
            _tally.Note(held.inventoryItem ? "building taken from the inventory" : "building made");
        else if (held is not null)
            _tally.Note("building lifted");
        (_held, _heldIn) = (held, held is null ? null : Scenery.Scene);

        static string HowLetGo(Building building) =>
            building.Node.IsDestroyed ? building.freshBuilding ? "building put away" : "building sold" : "building put down";
    }

    private void CheckLog()
    {
        if (_game.Log.Errors is [var first, ..])
            throw new FaultException(first);
    }

    private void Tell(string what) => Trace?.Invoke($"{_game.Stage.Clock.Frame,6} {what}");
}
