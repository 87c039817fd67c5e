/*
 * Builds the popup that introduces one resource type. The constructor does all the work: it picks
 * the description, lays out the panel around the type's sprite and wires the continue button to
 * Close. The type is needed only while building, so it is not kept in a field.
 */
using Autofac;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Widgets;

namespace Pebblemoor.MapUI.Notices;

/// <summary>Introduces a booster or power-up.</summary>
public sealed class NewPowerUpPopupController : MapPopup
{
    public NewPowerUpPopupController(
        ResourceType resourceType,
        PopupController controller,
        MetaSceneStateManager states,
        DesignConfigs design,
        UIHelper uiHelper,
        UIEventManager uiEventManager)
        : base(controller, states)
    {
        // These cases match the types that NewItemUnlocks can return. A type added there needs a
        // case here too, or creating the popup throws.
        var description = resourceType switch
        {
            ResourceType.HammerBooster => design.HammerNewPopupDescription,
            ResourceType.LineBlastBooster => design.SledgehammerNewPopupDescription,
            ResourceType.HandBooster => design.GloveNewPopupDescription,
            ResourceType.RainbowPowerUp => design.RainbowNewPopupDescription,
            ResourceType.BombBlasterPowerUp => design.BombBlasterNewPopupDescription,
            ResourceType.DoubleRocketPowerUp => design.DoubleRocketNewPopupDescription,
            _ => throw new ArgumentOutOfRangeException(nameof(resourceType), resourceType, null),
        };
        var next = new TextButton("Continue", Texts.Get("common.continue")) { Position = new(0, -270) };
        // Rays, plate and picture share the centre (0, 125) and shrink from 560 to 370 to 220, so
        // move them together.
        AddPanel(new Panel(Texts.Get("map.new-item-title"), new(840, 800))
        {
            Children =
            {
                new Spinning("kit/rays") { Size = new(560), Position = new(0, 125) },
                new Sprite("kit/star-plate") { Size = new(370), Position = new(0, 125) },
                new Showcase(uiHelper.GetResourceTypeSprite(resourceType), 220) { Position = new(0, 125) },
                new Label(description, TextStyles.Body()) { Size = new(680, 130), Position = new(0, -132) },
                next,
                Mascot.BesidePanel("cheer"),
            },
        });
        // Closing records nothing about the item: NewItemUnlocks has already marked it as shown
        // when NewPowerUpPopupState took it.
        uiEventManager.SetButtonListener(next, Close);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<ResourceType, NewPowerUpPopupController>(scope);
}
