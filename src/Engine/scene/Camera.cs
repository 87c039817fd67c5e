namespace Pebblemoor.Engine;

/// <summary>The orthographic view of a scene's world. Move it like any node.</summary>
public sealed class Camera : Node
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5.4f;

    /// <summary>The width of the view over its height: the screen's, whatever the window.</summary>
    public static float Aspect => Screen.Width / Screen.Height;

    /// <summary>Half the width and half the height of the view, in world units.</summary>
    public Vector2 HalfSize => new(Aspect * OrthographicSize, OrthographicSize);

    /// <summary>The part of the world that the camera shows.</summary>
    public Rect ViewBounds => Rect.Around(Position, 2 * HalfSize);

    /// <summary>Design pixels to one world unit.</summary>
    public float PixelsPerUnit => Screen.Height / 2 / OrthographicSize;

    internal Matrix3x2 WorldToScreenMatrix => Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(PixelsPerUnit);

    internal Matrix3x2 ScreenToWorldMatrix => Matrix3x2.CreateScale(1 / PixelsPerUnit) * Matrix3x2.CreateTranslation(Position);

    public Vector2 WorldToScreen(Vector2 point) => (point - Position) * PixelsPerUnit;

    public Vector2 ScreenToWorld(Vector2 point) => point / PixelsPerUnit + Position;

    public Tween ZoomTo(float orthographicSize, float duration, Ease ease = Ease.OutQuad, float delay = 0) =>
        this.Animate(duration, ease, delay, () =>
        {
            var from = OrthographicSize;
            return progress => OrthographicSize = float.Lerp(from, orthographicSize, progress);
        });
}
