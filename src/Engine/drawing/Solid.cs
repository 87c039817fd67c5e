namespace Pebblemoor.Engine;

/// <summary>A rectangle of plain colour, for dimming and fading.</summary>
public class Solid(Color color) : Node
{
    public Color Color { get; set; } = color;

    protected override void Draw(in DrawContext context) => context.DrawSolid(Bounds, Color);
}
