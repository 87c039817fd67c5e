namespace Pebblemoor.Engine;

/// <summary>Starts tweens. One with a duration or a delay never completes inside its starting call; one with neither does.</summary>
public static class Tweening
{
    private const Ease Usual = Ease.OutQuad;

    extension(SceneObject target)
    {
        /// <summary>The general form: <paramref name="begin"/> runs after the delay and returns what applies the eased progress.</summary>
        public Tween Animate(float duration, Ease ease, float delay, Func<Action<float>> begin)
        {
            var tween = new ValueTween(target, duration, ease, delay, begin);
            if (duration <= 0 && delay <= 0)
                tween.Complete();
            return tween;
        }

        public Tween TweenValue(float from, float to, float duration, Action<float> apply, Ease ease = Ease.Linear, float delay = 0) =>
            target.Animate(duration, ease, delay, () => progress => apply(float.Lerp(from, to, progress)));

        /// <summary>An empty sequence, to be filled at once. It begins with the next advance of the tweens.</summary>
        public Sequence Sequence() => new(target);

        public void KillTweens() => target.Stage.Tweens.PlayingOn(target).ForEach(static tween => tween.Kill());

        public void CompleteTweens() => target.Stage.Tweens.PlayingOn(target).ForEach(static tween => tween.Complete());
    }

    extension(Node node)
    {
        /// <summary>Moves <see cref="Node.Position"/>: the local position, which in the UI is the anchored one.</summary>
        public Tween MoveTo(Vector2 position, float duration, Ease ease = Usual, float delay = 0) =>
            node.Animate(duration, ease, delay, () => Between(node.Position, position, value => node.Position = value));

        /// <summary>Moves through the world, whatever parent the node is given on the way.</summary>
        public Tween MoveToWorld(Vector2 position, float duration, Ease ease = Usual, float delay = 0) =>
            node.Animate(duration, ease, delay, () => Between(node.WorldPosition, position, value => node.WorldPosition = value));

        /// <summary>Moves only the local x, so that another tween may take y along another curve.</summary>
        public Tween MoveXTo(float x, float duration, Ease ease = Usual, float delay = 0) =>
            node.Animate(duration, ease, delay, () => Between(node.Position.X, x, value => node.Position = new(value, node.Position.Y)));

        /// <summary>Moves only the local y, so that another tween may take x along another curve.</summary>
        public Tween MoveYTo(float y, float duration, Ease ease = Usual, float delay = 0) =>
            node.Animate(duration, ease, delay, () => Between(node.Position.Y, y, value => node.Position = new(node.Position.X, value)));

        /// <summary>Moves only the height in the world, leaving the node's world x to whatever else moves it.</summary>
        public Tween MoveToWorldY(float y, float duration, Ease ease = Usual, float delay = 0) =>
            node.Animate(duration, ease, delay, () => Between(
                node.WorldPosition.Y,
                y,
                value => node.WorldPosition = node.WorldPosition with { Y = value }));

        public Tween ScaleTo(float scale, float duration, Ease ease = Usual, float delay = 0) =>
            node.ScaleTo(new Vector2(scale), duration, ease, delay);

        public Tween ScaleTo(Vector2 scale, float duration, Ease ease = Usual, float delay = 0) =>
            node.Animate(duration, ease, delay, () => Between(node.Scale, scale, value => node.Scale = value));

        public Tween RotateTo(float degrees, float duration, Ease ease = Usual, float delay = 0) =>
            node.Animate(duration, ease, delay, () => Between(node.Rotation, degrees, value => node.Rotation = value));

        /// <summary>Turns to the angle the shorter way round: from 350 to 10 degrees it turns 20, not 340.</summary>
        public Tween TurnTo(float degrees, float duration, Ease ease = Usual, float delay = 0) =>
            node.Animate(duration, ease, delay, () =>
            {
                var from = node.Rotation;
                var way = float.Ieee754Remainder(degrees - from, 360);
                return progress => node.Rotation = progress == 1 ? degrees : from + way * progress;
            });

        public Tween FadeTo(float alpha, float duration, Ease ease = Usual, float delay = 0) =>
            node.Animate(duration, ease, delay, () => Between(node.Alpha, alpha, value => node.Alpha = value));

        public Tween TintTo(Color tint, float duration, Ease ease = Usual, float delay = 0) =>
            node.Animate(duration, ease, delay, () =>
            {
                var from = node.Tint;
                return progress => node.Tint = Color.Lerp(from, tint, progress);
            });

        /// <summary>Trembles by up to <paramref name="strength"/>, dying down, on top of any other move.</summary>
        public Tween Shake(float strength, float duration, int swings = 8, float delay = 0) =>
            node.Animate(duration, Ease.Linear, delay, () =>
            {
                var applied = Vector2.Zero;
                return progress =>
                {
                    var phase = progress * swings * MathF.PI;
                    var offset = new Vector2(MathF.Sin(phase), MathF.Sin(phase * 1.37f)) * strength * (1 - progress);
                    node.Position += offset - applied;
                    applied = offset;
                };
            });
    }

    private static Action<float> Between(Vector2 from, Vector2 to, Action<Vector2> apply) =>
        progress => apply(Vector2.Lerp(from, to, progress));

    private static Action<float> Between(float from, float to, Action<float> apply) => progress => apply(float.Lerp(from, to, progress));
}
