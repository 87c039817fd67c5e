namespace Pebblemoor.Pieces.Animation;

/// <summary>Moves and scales a piece. Each tween calls back at its end, even when the view has gone back to its pool by then.</summary>
public sealed class EntityTransformController(Node piece)
{
    private int _use;

    /// <summary>Moves through the world, <paramref name="bow"/> off the straight line at the middle.</summary>
    public void Move(Vector2 destination, AnimationConfig animationConfig, Action? callback = null, Vector2 bow = default) =>
        Animate(animationConfig, callback, () => piece.WorldPosition, (from, progress) =>
            piece.WorldPosition = Vector2.Lerp(from, destination, progress) + bow * (4 * progress * (1 - progress)));

    public void Scale(Vector2 scale, AnimationConfig animationConfig, Action? callback = null) =>
        Animate(animationConfig, callback, () => piece.Scale, (from, progress) => piece.Scale = Vector2.Lerp(from, scale, progress));

    /// <summary>The running tweens no longer touch the view, which is about to show another item.</summary>
    internal void Release() => _use++;

    private void Animate(AnimationConfig timing, Action? callback, Func<Vector2> read, Action<Vector2, float> write)
    {
        var use = _use;
        piece.Animate(timing.Duration, timing.Easing, timing.Delay, () =>
        {
            var from = read();
            return progress =>
            {
                if (use == _use)
                    write(from, progress);
            };
        }).OnComplete(callback);
    }
}
