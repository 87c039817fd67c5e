namespace Pebblemoor.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    private readonly Action[] _steps;
    private readonly bool _atOnce;
    private int _done;

    internal SceneLoad(bool atOnce, params Action[] steps)
    {
        _atOnce = atOnce;
        _steps = steps;
    }

    /// <summary>From 0 to 1.</summary>
    public float Progress => (float)_done / _steps.Length;

    public bool IsDone => _done == _steps.Length;

    /// <summary>A load a step a frame that has taken some steps.</summary>
    internal bool IsUnderWay => !_atOnce && _done > 0;

    internal void Continue()
    {
        do
        {
            Log.Guard(_steps[_done]);
            _done++;
        }
        while (_atOnce && !IsDone);
    }
}
