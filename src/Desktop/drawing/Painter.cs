using System.Collections.Concurrent;

namespace Pebblemoor.Desktop;

/// <summary>Paints rasters on threads of its own while the game goes on, those that are on screen before those that may be later.</summary>
internal sealed class Painter : IDisposable
{
    // In order of urgency, which is the order in which the threads look into them.
    private readonly BlockingCollection<Raster>[] _queues = [[], []];
    private readonly ConcurrentQueue<Raster> _painted = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Task[] _threads;

    public Painter() => _threads =
    [
        .. Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount / 2, 1, 4))
            .Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning)),
    ];

    public void PaintSoon(Raster raster) => _queues[0].Add(raster);

    public void PaintAhead(Raster raster) => _queues[1].Add(raster);

    /// <summary>The next raster that is done, or null. If its painting failed, <see cref="Raster.Paint"/> throws the reason.</summary>
    public Raster? TakePainted() => _painted.TryDequeue(out var raster) ? raster : null;

    /// <summary>Waits for the paintings under way, and drops the rest.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        Task.WaitAny(Task.WhenAll(_threads));
    }

    private void Work()
    {
        while (true)
        {
            BlockingCollection<Raster>.TakeFromAny(_queues, out var raster, _stop.Token);
            try
            {
                raster!.Paint();
            }
            finally
            {
                _painted.Enqueue(raster!);
            }
        }
    }
}
