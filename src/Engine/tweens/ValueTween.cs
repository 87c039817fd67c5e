namespace Pebblemoor.Engine;

/// <summary>Takes one value along an easing curve. It reads its starting point only when its delay is over.</summary>
internal sealed class ValueTween(SceneObject target, float duration, Ease ease, float delay, Func<Action<float>> begin) : Tween(target)
{
    private const float Tolerance = 1e-5f;

    /// <summary>It only takes time, as a pause in a sequence does, and changes nothing while it runs.</summary>
    public bool IsStill { get; init; }

    private protected override float WaitingSeconds => IsStill ? Math.Max(0, duration - _elapsed) : Math.Max(0, -_elapsed);

    private Action<float>? _apply;
    private float _elapsed = -delay;
    private bool _isReversed;

    private protected override float? PlayPass(float seconds)
    {
        _elapsed += seconds;
        if (_elapsed < -Tolerance)
            return null;

        var isOver = _elapsed >= duration - Tolerance;
        var time = isOver ? 1 : _elapsed / duration;
        _apply ??= begin();
        _apply(ease.Apply(_isReversed ? 1 - time : time));
        return isOver ? Math.Max(0, _elapsed - duration) : null;
    }

    private protected override void Rewind()
    {
        _elapsed = 0;
        _isReversed = IsYoyo && !_isReversed;
    }
}
