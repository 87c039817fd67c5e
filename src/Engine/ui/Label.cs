namespace Pebblemoor.Engine;

/// <summary>Plain text in logical order, shown right to left with Persian digits. It shrinks until it fits the node's size.</summary>
public class Label(string text, TextStyle style) : Node
{
    public string Text { get; set; } = text;

    public TextStyle TextStyle { get; set; } = style;

    protected override void Draw(in DrawContext context)
    {
        if (Text.Length > 0)
            context.DrawText(Text, TextStyle, Bounds);
    }
}
