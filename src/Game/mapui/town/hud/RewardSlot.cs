using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>One reward of an XP level in its well: the item's picture, its count, and a clock when the count is minutes.</summary>
public sealed class RewardSlot : Sprite
{
    private readonly Sprite _icon;
    private readonly Node _minute;

    public RewardSlot(string name, float size = 100)
        : base("kit/well")
    {
        Name = name;
        Size = new(size);
        _icon = Add(new Sprite("icons/gift") { Name = "Icon", Size = new(size * 0.72f), Position = new(0, size * 0.08f) });
        Count = Add(new Label("", TextStyles.OnArt(size * 0.3f))
        {
            Size = new(size * 0.9f, size * 0.36f),
            Position = new(0, size * -0.36f),
        });
        _minute = Add(new Sprite("icons/clock") { Name = "Minutes", Size = new(size * 0.36f), Position = new(size * 0.36f) });
        IsActive = false;
    }

    public Label Count { get; }

    /// <summary>Shows the item; infinite life counts minutes.</summary>
    public void Show(ShopItem item, UIHelper uiHelper)
    {
        _minute.IsActive = item.ResourceType == ResourceType.InfiniteLife;
        _icon.Picture = uiHelper.GetResourceTypeSprite(item.ResourceType);
        Count.Text = Texts.Number(item.Count);
        IsActive = true;
    }
}
