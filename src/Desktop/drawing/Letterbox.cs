namespace Pebblemoor.Desktop;

/// <summary>Where the game's screen lies in a window of any shape.</summary>
public readonly record struct Letterbox
{
    public Letterbox(int width, int height)
    {
        WindowSize = Vector2.Max(new Vector2(width, height), Vector2.One);
        Scale = Math.Min(WindowSize.X / Screen.Size.X, WindowSize.Y / Screen.Size.Y);

        // On whole pixels, so that a backdrop lands on the window pixel for pixel.
        var size = Vector2.Max(Vector2.Round(Screen.Size * Scale), Vector2.One);
        var corner = Vector2.Truncate((WindowSize - size) / 2);
        Area = new Rect(corner, corner + size);
        ToWindow = Matrix3x2.CreateScale(size.X / Screen.Size.X, -size.Y / Screen.Size.Y) * Matrix3x2.CreateTranslation(Area.Center);
    }

    public Vector2 WindowSize { get; }

    /// <summary>Window pixels to one design pixel.</summary>
    public float Scale { get; }

    /// <summary>In window pixels, y down.</summary>
    public Rect Area { get; }

    /// <summary>From design pixels, y up from the centre, to window pixels, y down from the top left.</summary>
    public Matrix3x2 ToWindow { get; }

    public Vector2 ToDesign(Vector2 windowPoint) => (windowPoint - Area.Center) / new Vector2(ToWindow.M11, ToWindow.M22);
}
