using System.Diagnostics;
using Pebblemoor.Desktop;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tools;

/// <summary>What the town's tour in the real window measured.</summary>
/// <param name="MedianMs">The median frame while the camera is dragged, glides and zooms over the island.</param>
/// <param name="P99Ms">Their 99th percentile.</param>
/// <param name="LongestMs">The longest of them.</param>
/// <param name="Frames">How many there were.</param>
/// <param name="Buildings">How many buildings stood in the town.</param>
/// <param name="PeakMb">The most that the process held.</param>
/// <param name="Population">Who lived in the town while it was measured.</param>
public sealed record TownFigures(
    double MedianMs, double P99Ms, double LongestMs, int Frames, int Buildings, double PeakMb, TownPopulation Population);

/// <summary>The town's population at the end of a tour: what was out of the spawner's pool, and whether it had been completed.
/// </summary>
/// <param name="Complete">The spawner had told that the population was complete.</param>
/// <param name="Moved">The characters that stood somewhere else at the end than at the start.</param>
public sealed record TownPopulation(bool Complete, int Cars, int People, int Birds, int Moved)
{
    /// <summary>What a full town lacked: its completion, any car, character or bird, or a character that moved.</summary>
    public int Missing => new[] { !Complete, Cars == 0, People == 0, Birds == 0, Moved == 0 }.Count(lacks => lacks);
}

/// <summary>
/// The whole town in the real window, unthrottled: every area open, every building placed and the land strewn with decorations, its
/// cars, characters and birds about, dragged with the pointer in rows across the whole island at the widest view, zoomed in by the
/// wheel to the closest and dragged across again, and zoomed out.
/// </summary>
internal sealed class TownProbe
{
    public const string Name = "town";

    /// <summary>Far more than the design offers, so that the frames show what a town of thousands of sprites costs.</summary>
    public const int Decorations = 500;

    // A drag as long as a player's sweep across the middle of the screen, clear of the HUD at its sides, in design pixels, over this
    // many frames.
    private const float LongestDrag = 1200;
    private const int DragFrames = 20;
    private const int MostDragsToAPoint = 40;
    private const float NearEnough = 1;

    // Long enough for the walkers' graph to be built and the characters and birds to be seated after it.
    private const int PopulationSeconds = 10;

    private readonly GameDriver _game;
    private readonly GameLoop _loop;
    private readonly List<double> _frames = [];
    private long _frameStart;

    private TownProbe(GameDriver game, DesktopHost host)
    {
        (_game, _loop) = (game, host.Connect(game.Stage));
        game.FramePlayed += Show;
    }

    public static TownFigures Run()
    {
        using var host = new DesktopHost(Probe.WindowSize, waitsForDisplay: false, store: PaintedStore.OfPlayer());
        using var game = FullTown.Start(Decorations);
        Probe.SayReady();
        return new TownProbe(game, host).Tour();
    }

    private static Engine.Camera Camera => Stage.Current.Camera;

    private TownFigures Tour()
    {
        Console.Error.WriteLine("the town, across the island and in close");
        for (var waited = 0; waited < PopulationSeconds && PopulationManager.Instance is not { IsSet: true }; waited++)
            _game.Run(1);
        _game.Run(2);
        var start = Walkers();
        _frames.Clear();
        Sweep(TownCamera.MaxZoom, rows: 3);
        Zoom(TownCamera.MinZoom);
        Sweep(TownCamera.MinZoom, rows: 3);
        Zoom(TownCamera.MaxZoom);
        return new TownFigures(_frames.Median(), _frames.Percentile(99), _frames.Percentile(100), _frames.Count, FullTown.Buildings,
            Probe.PeakMegabytes, Population(start));
    }

    /// <summary>Where each character out of the pool stands.</summary>
    private static Dictionary<Node, Vector2> Walkers() =>
        PopulationManager.Instance?.characters.Select(entry => entry.SceneObject).Distinct().Where(node => node.IsActiveInTree)
            .ToDictionary(node => node, node => node.WorldPosition) ?? [];

    private static TownPopulation Population(Dictionary<Node, Vector2> start)
    {
        var population = PopulationManager.Instance;
        var (cars, people, birds) = population?.Out ?? default;
        var moved = Walkers().Count(walker => start.TryGetValue(walker.Key, out var was) && was != walker.Value);
        return new TownPopulation(population?.IsSet == true, cars, people, birds, moved);
    }

    /// <summary>Drags the view along rows from one side of the move area to the other, back and forth.</summary>
    private void Sweep(float zoom, int rows)
    {
        var area = TownCamera.MoveArea;
        var half = new Vector2(Engine.Camera.Aspect * zoom, zoom);
        var (low, high) = (area.Min + half, area.Max - half);
        for (var row = 0; row < rows; row++)
        {
            var y = float.Lerp(high.Y, low.Y, row / (rows - 1f));
            var (from, to) = row % 2 == 0 ? (low.X, high.X) : (high.X, low.X);
            DragTo(new Vector2(from, y));
            DragTo(new Vector2(to, y));
        }
    }

    /// <summary>Drags the world under the pointer until the camera is near the point; a released drag glides, and is followed.</summary>
    private void DragTo(Vector2 target)
    {
        for (var drags = 0; drags < MostDragsToAPoint && Vector2.Distance(Camera.Position, target) > NearEnough; drags++)
        {
            var shift = (Camera.Position - target) * Camera.PixelsPerUnit;
            if (shift.Length() > LongestDrag)
                shift *= LongestDrag / shift.Length();
            _game.Drag(-shift / 2, shift / 2, DragFrames);
            _game.Run(0.3f);
        }
    }

    /// <summary>Turns the wheel a notch at a time over the middle of the view until the zoom has eased to the amount.</summary>
    private void Zoom(float amount)
    {
        var zoom = ZoomHandler.Instance ?? throw new HarnessException("The map has no town camera.");
        _game.Stage.Input.MovePointer(Vector2.Zero);
        while (zoom.IdealZoomAmount != amount)
        {
            _game.Stage.Input.TurnWheel(amount < zoom.IdealZoomAmount ? 1 : -1);
            _game.Run(0.15f);
        }

        _game.RunUntil(() => zoom.zoomAmount == amount);
    }

    private void Show()
    {
        _loop.Show();
        _loop.ReadInput();
        _frames.Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);
        _frameStart = Stopwatch.GetTimestamp();
    }
}
