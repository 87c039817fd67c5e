using System.Runtime.ExceptionServices;

namespace Pebblemoor.Engine;

/// <summary>A piece of work on another thread, with the game's log and a random stream of its own.</summary>
public sealed class Worker : IThreadPoolWorkItem
{
    private readonly Stage _stage = Stage.Current;
    private readonly int _seed = Dice.Rules.Next();
    private readonly Lock _running = new();
    private Action? _work;
    private ExceptionDispatchInfo? _failure;

    private Worker(Action work) => _work = work;

    public static Worker Start(Action work)
    {
        var worker = new Worker(work);
        ThreadPool.UnsafeQueueUserWorkItem(worker, preferLocal: false);
        return worker;
    }

    /// <summary>Returns when the work is done, doing it here if no thread has begun it. Its error is raised here, once.</summary>
    public void Join()
    {
        RunOnce();
        Interlocked.Exchange(ref _failure, null)?.Throw();
    }

    void IThreadPoolWorkItem.Execute() => RunOnce();

    private void RunOnce()
    {
        lock (_running)
        {
            if (_work is not { } work)
                return;

            _work = null;
            var outer = (Stage.CurrentOrNone, Dice.WorkerStream);
            (Stage.CurrentOrNone, Dice.WorkerStream) = (_stage, new Random(_seed));
            try
            {
                work();
            }
            catch (Exception exception)
            {
                _failure = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                (Stage.CurrentOrNone, Dice.WorkerStream) = outer;
            }
        }
    }
}
