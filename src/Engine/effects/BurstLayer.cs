/*
 * Keeps thrown bursts in a ring of fixed size and redraws them from seed and age, so no particle
 * is stored between frames. Add freezes the thrower's place, tint and sorting; Draw walks the ring
 * from oldest to newest, and DrawThrow samples each particle at the throw's age. Once the ring is
 * full, a new throw overwrites the oldest, even one still in the air.
 */
namespace Pebblemoor.Engine;

/// <summary>Draws a scene's latest bursts where they were thrown, whatever has become of their throwers.</summary>
internal sealed class BurstLayer : Node
{
    private const int Capacity = 512;

    private readonly Throw[] _throws = new Throw[Capacity];
    private uint _count;

    /// <summary>Notes a burst at a point of the thrower's space, in which a pixel is <paramref name="pixel"/> long.</summary>
    public void Add(Burst burst, Node thrower, Vector2 point, float pixel)
    {
        var tint = Color.White;
        var isOnScreen = false;
        for (var node = thrower; node is not null; node = node.Parent)
        {
            tint *= node.Tint;
            isOnScreen |= node is Canvas;
        }

        var space = Matrix3x2.CreateScale(pixel) * Matrix3x2.CreateTranslation(point) * thrower.WorldMatrix;
        // Under a canvas the place is fixed on the screen now, so later camera moves don't shift
        // it; otherwise it stays in world space and meets the camera at each draw.
        if (isOnScreen)
            space *= Stage.Camera.WorldToScreenMatrix;

        var own = thrower.EffectiveSorting;
        var sorting = own.Layer == SortingLayer.World ? new Sorting(SortingLayer.Effects) : own with { Order = own.Order + 1 };
        _throws[_count % Capacity] = new Throw(burst, ++_count * 0x85ebca6b, Stage.Clock.Time, space, isOnScreen, tint, sorting);
    }

    protected override void Draw(in DrawContext context)
    {
        // After 600 throws this runs from 88 to 599: slots 88 to 511, then 0 to 87.
        for (var number = _count - Math.Min(_count, Capacity); number != _count; number++)
        {
            ref readonly var thrown = ref _throws[number % Capacity];
            var age = (float)(Stage.Clock.Time - thrown.Time);
            if (age < thrown.Burst.Duration)
                DrawThrow(context, thrown, age);
        }
    }

    private void DrawThrow(in DrawContext scene, in Throw thrown, float age)
    {
        if (!Matrix3x2.Invert(thrown.Space, out var inverse))
            return;

        var context = scene with
        {
            Transform = thrown.IsOnScreen ? thrown.Space : thrown.Space * scene.WorldToScreen,
            Tint = thrown.Tint,
            Sorting = thrown.Sorting,
        };
        // Particles fall in the burst's own space, so down is turned back through the inverse to
        // hold for a rotated or mirrored thrower.
        var down = Vector2.Normalize(Vector2.TransformNormal(-Vector2.UnitY, inverse));
        var count = thrown.Burst.CountFor(thrown.Seed);
        for (var index = 0; index < count; index++)
        {
            if (thrown.Burst.Sample(thrown.Seed, index, count, age, down) is not { } particle)
                continue;

            var sprite = Stage.Content.Sprite(particle.Sprite);
            context.Within(particle.Transform, particle.Color).DrawSprite(sprite, Rect.Around(default, sprite.Size), thrown.Burst.Additive);
        }
    }

    private readonly record struct Throw(
        Burst Burst, uint Seed, double Time, Matrix3x2 Space, bool IsOnScreen, Color Tint, Sorting Sorting);
}
