using SkiaSharp;

namespace Pebblemoor.Engine;

/// <summary>Vector art that can be painted at any resolution, on any thread.</summary>
public interface IPicture
{
    /// <summary>In design pixels.</summary>
    Vector2 Size { get; }

    /// <summary>Paints from (0, 0) at the top left to <see cref="Size"/> at the bottom right.</summary>
    void Paint(SKCanvas canvas);
}
