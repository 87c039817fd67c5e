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
