using System.Collections.Concurrent;

namespace Pebblemoor.Desktop;

/// <summary>Paints rasters on threads of its own while the game goes on, those that are on screen before those that may be later.</summary>
internal sealed class Painter : IDisposable
{
    // The drafts of all the art, painted ahead after the first screen, read files that leave hundreds of megabytes of garbage, whose
    // collections stop the game's own thread too: on all the threads at once, they made the frames of the first popup that a player
    // opens two to four times as long as without them. Half of the threads paint ahead, and all of them what is on screen.
    private const int MostAheadThreads = 2;

    // While painting ahead is held, a thread that may paint ahead looks this often whether it may again.
    private const int HeldLookMilliseconds = 50;

    // The painted pictures that the game's thread has not yet put into textures are held at most so large, in pixels, before a thread
    // paints another: the game's thread takes only some each frame, and while a window that has taken a new size painted all its art
    // again, pixels painted but not yet taken held tens of megabytes beside the textures. Drafts, small and painted ahead while the
    // game may rest, are not counted, and a thread that has waited for so long paints on: nothing holds the painting back for good.
    private const float MostWaitingPixels = 2_000_000;
    private static readonly TimeSpan LongestWaitForTaking = TimeSpan.FromMilliseconds(100);

    // In order of urgency, which is the order in which the threads look into them.
    private readonly BlockingCollection<Raster>[] _queues = [[], []];
    private readonly ConcurrentQueue<Raster> _painted = new();
    private readonly ConcurrentQueue<Raster> _heldBack = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _taken = new(0);
    private readonly Task[] _threads;
    private volatile bool _holdsAhead;
    private readonly TimeSpan _longestWait;
    private long _waitingPixels;

    public Painter()
        : this(LongestWaitForTaking)
    {
    }

    /// <param name="longestWait">How long a thread waits for painted pictures to be taken before it paints on.</param>
    internal Painter(TimeSpan longestWait)
    {
        _longestWait = longestWait;
        var count = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        var aheadCount = Math.Clamp(count / 2, 1, MostAheadThreads);
        _threads =
        [
            .. Enumerable.Range(0, count).Select(thread => thread < aheadCount ? _queues : _queues[..1])
                .Select(queues => Task.Factory.StartNew(() => Work(queues), TaskCreationOptions.LongRunning)),
        ];
    }

    public void PaintSoon(Raster raster) => _queues[0].Add(raster);

    public void PaintAhead(Raster raster) => _queues[1].Add(raster);

    /// <summary>Whether only what is on screen is painted for now, and what was asked to be painted ahead waits, from any thread.</summary>
    public bool HoldsAhead
    {
        get => _holdsAhead;
        set => _holdsAhead = value;
    }

    /// <summary>How many threads paint.</summary>
    public int ThreadCount => _threads.Length;

    /// <summary>The next raster that is done, or null. If its painting failed, <see cref="Raster.Paint"/> throws the reason.</summary>
    public Raster? TakePainted()
    {
        if (!_painted.TryDequeue(out var raster))
            return null;

        if (Interlocked.Add(ref _waitingPixels, -Pixels(raster)) <= MostWaitingPixels && _taken.CurrentCount == 0)
            _taken.Release();
        return raster;
    }

    /// <summary>Waits for the paintings under way, and drops the rest.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        Task.WaitAny(Task.WhenAll(_threads));
    }

    private void Work(BlockingCollection<Raster>[] queues)
    {
        while (true)
        {
            // Each picture taken lets a waiting thread look again.
            while (Interlocked.Read(ref _waitingPixels) > MostWaitingPixels && _taken.Wait(_longestWait, _stop.Token))
                continue;

            if (Next(queues) is not { } raster)
                continue;

            try
            {
                raster.Paint();
            }
            finally
            {
                Interlocked.Add(ref _waitingPixels, Pixels(raster));
                _painted.Enqueue(raster);
            }
        }
    }

    // A raster asked ahead that a thread took as the hold began waits for its end, and goes before the others then.
    private Raster? Next(BlockingCollection<Raster>[] queues)
    {
        if (queues.Length > 1 && HoldsAhead)
            return queues[0].TryTake(out var soon, HeldLookMilliseconds, _stop.Token) ? soon : null;
        if (queues.Length > 1 && queues[0].Count == 0 && _heldBack.TryDequeue(out var held))
            return held;

        if (BlockingCollection<Raster>.TakeFromAny(queues, out var next, _stop.Token) == 0 || !HoldsAhead)
            return next;
        _heldBack.Enqueue(next!);
        return null;
    }

    private static long Pixels(Raster raster) => raster.IsKept ? 0 : (long)(raster.Size.X * raster.Size.Y);
}
