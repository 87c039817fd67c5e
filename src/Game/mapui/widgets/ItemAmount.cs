namespace Pebblemoor.MetaScene;

/// <summary>A small picture of one thing in a package, with its amount under it.</summary>
public sealed class ItemAmount : Node
{
    public ItemAmount(string picture, string amount, float size)
    {
        Size = new(size, size * 1.45f);
        Add(new Sprite(picture) { Size = new(size), Dock = Anchors.Top });
        Add(new Label(amount, TextStyles.Line(32)) { Size = new(size * 1.15f, size * 0.48f), Dock = Anchors.Bottom });
    }
}
