namespace Pebblemoor.Engine;

/// <summary>The screen as the game sees it at any window size: design pixels from its middle, with y up.</summary>
public static class Screen
{
    public const float Width = 1920;
    public const float Height = 1080;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => Rect.Around(Vector2.Zero, Size);
}
