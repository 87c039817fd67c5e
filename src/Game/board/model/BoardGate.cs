namespace Pebblemoor.Board.Model;

/// <summary>Keeps the board still while a worker reads it: every change of the board, and every new worker, first waits here.</summary>
public sealed class BoardGate : IDisposable
{
    private Worker? _worker;

    public Worker Start(Action work)
    {
        Join();
        return _worker = Worker.Start(work);
    }

    /// <summary>Returns when no worker is running. Only for the main thread.</summary>
    public void Join()
    {
        if (_worker is not { } worker)
            return;
        _worker = null;
        worker.Join();
    }

    public void Dispose() => Join();
}
