namespace Pebblemoor.Engine;

/// <summary>The queues of objects that wait to start, to be updated and to be destroyed.</summary>
internal sealed class LifeCycle
{
    private readonly Queue<SceneObject> _starting = new();
    private readonly Queue<SceneObject> _dying = new();
    private readonly List<SceneObject> _updating = [];

    public void QueueStart(SceneObject sceneObject) => _starting.Enqueue(sceneObject);

    public void QueueDestroy(SceneObject sceneObject) => _dying.Enqueue(sceneObject);

    public void ListForUpdate(SceneObject sceneObject)
    {
        sceneObject.IsListedForUpdate = true;
        _updating.Add(sceneObject);
    }

    /// <summary>Real seconds until an object has work for the next frame: 0 while any waits to start or to be destroyed.</summary>
    public double SecondsUntilWork()
    {
        if (_starting.Count + _dying.Count > 0)
            return 0;

        var soonest = double.PositiveInfinity;
        foreach (var sceneObject in _updating)
        {
            if (sceneObject.WantsUpdate)
                soonest = Math.Min(soonest, sceneObject.SecondsUntilUpdate);
        }

        return soonest;
    }

    public void RunStarts()
    {
        while (_starting.TryDequeue(out var sceneObject))
            sceneObject.RaiseStart();
    }

    public void RunUpdates()
    {
        for (int i = 0, count = _updating.Count; i < count; i++)
        {
            if (_updating[i].WantsUpdate)
                _updating[i].RaiseUpdate();
        }

        _updating.RemoveAll(static sceneObject =>
        {
            sceneObject.IsListedForUpdate = sceneObject.WantsUpdate;
            return !sceneObject.IsListedForUpdate;
        });
    }

    /// <summary>Destroys and starts until nothing waits, since either may ask for the other and the frame is about to be drawn.</summary>
    public void EndFrame()
    {
        while (_dying.Count + _starting.Count > 0)
        {
            while (_dying.TryDequeue(out var sceneObject))
                sceneObject.DestroyNow();
            RunStarts();
        }
    }
}
