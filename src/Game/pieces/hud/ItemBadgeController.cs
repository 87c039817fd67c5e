using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Pieces.Hud;

/// <summary>A picture with how many of it an offer adds.</summary>
public sealed class ItemBadgeController : Sprite
{
    public ItemBadgeController(string picture, int amount)
        : base(picture)
    {
        Size = new(150);
        Add(new Label($"+{Texts.Number(amount)}", TextStyles.OnArt(62)) { Size = new(110, 80), Position = new(-48, -42) });
    }
}
