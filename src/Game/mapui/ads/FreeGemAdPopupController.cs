using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Ads;

/// <summary>Grants the gems that a video has earned, and shows them.</summary>
public sealed class FreeGemAdPopupController(
    PopupController controller,
    MetaSceneStateManager states,
    AdNetworkConfig config,
    ResourceManager resourceManager,
    UIEventManager uiEventManager) : Popup(controller)
{
    public override void OnClose() => states.ChangeState(MetaSceneState.Default);

    protected override void Awake()
    {
        // In the same save as the video's rest, or a game that is killed with the popup up would keep the rest and lose the gems.
        resourceManager.GrantItems([new ShopItem(ResourceType.Gem, config.RewardedGemsCount)]);

        var collect = new TextButton("Collect", Texts.Get("map.collect")) { Position = new(0, -240) };
        var amount = Texts.Number(config.RewardedGemsCount) + Texts.Get("common.times");
        AddPanel(new Panel(Texts.Get("map.free-gem-title"), new(800, 740))
        {
            Children =
            {
                new Showcase("shop/gems-2", 320) { Position = new(0, 110) },
                new Label(amount, TextStyles.OnArt(76)) { Size = new(200, 100), Position = new(232, 30) },
                new Label(Texts.Get("map.free-gem-text", config.RewardedGemsCount), TextStyles.Line(48))
                {
                    Size = new(570, 80),
                    Position = new(0, -115),
                },
                collect,
                Mascot.BesidePanel("cheer"),
            },
        });
        uiEventManager.SetButtonListener(collect, Close);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<FreeGemAdPopupController>(scope);
}
