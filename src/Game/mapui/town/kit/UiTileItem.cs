using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.MapUI.Town.Kit;

/// <summary>An entry of the ground-tile picker: the tile's picture, and a sign while it is the chosen one.</summary>
public sealed class UiTileItem : Node
{
    public UiTileItem(TileAbs tile, Vector2 size)
        : base("Tile")
    {
        Tile = tile;
        Size = size;
        Image = Add(new Sprite { Fill = new(12) });
        ActiveSign = Add(new Sprite("kit/glow") { Fill = Insets.None, IsActive = false });
    }

    public TileAbs Tile { get; }

    public Sprite Image { get; }

    public Node ActiveSign { get; }

    public void SetItem(UiItem item) => Image.Picture = item.Image;

    public void ActiveItem() => ActiveSign.IsActive = true;

    public void DeactiveItem() => ActiveSign.IsActive = false;

    public void Click()
    {
    }
}
