/*
 * Takes four pictures of a unit's menu, each from a Shoot call with its own game, so that nothing
 * bought or tapped carries over. Shoot finds or places the building, marks its first parts as
 * bought, sets the unit up again from that state and selects it.
 */
namespace Pebblemoor.Tools;

/// <summary>The menu of a selected large building: the resort new, with a part on offer and a style tapped, with its parts bought,
/// and the hotel, whose first part's level is not won yet.</summary>
public sealed class TownUnitMenuPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        Shoot(shots, "unit-menu-resort-new", level: 1, bought: 0);
        Shoot(shots, "unit-menu-resort-style-tapped", level: 3, bought: 1, tap: 2);
        Shoot(shots, "unit-menu-resort-built", level: 40, bought: 4);
        Shoot(shots, "unit-menu-hotel-locked", level: 1, bought: 0, unitType: 234);
    }

    private static void Shoot(IShots shots, string name, int level, int bought, int? tap = null, int unitType = UnitItem.RESORT_TYPE)
    {
        using var game = MapPlayer.Start(level);
        var layer = ForeGroundLayer.Instance!;
        var resort = layer.GetBuilding(UnitItem.RESORT_TYPE)!;
        if (unitType != UnitItem.RESORT_TYPE)
        {
            // A unit other than the resort is put 8 cells from it along y, and is not saved.
            var cell = resort.Position + new Point2INT(0, 8);
            layer.PutBuilding(new UnitAbstractData(unitType, 90, cell) { BuildingType = BuildingType.Unit }, save: false);
            game.Step();
        }

        var unit = (Unit)layer.GetBuilding(unitType)!;
        // Parts are bought in list order, and a count beyond the list's length simply buys them
        // all.
        foreach (var part in unit.UnitItem!.UnitItemProperties.Take(bought))
            (part.isUnlocked, part.currentVariation, part.tempVariation) = (true, 2, 2);
        var saved = unit.UnitItem.UnitItemProperties
            .Select(part => new UnitItemAbstractData(part.Type, part.currentVariation, part.isUnlocked));
        // The spread runs the lazy query before Setup is called, so the unit gets a finished copy
        // of its parts' state under its own id.
        unit.Setup(new UnitAbstractData(unitType, unit.Id) { unitItems = [.. saved] });
        unit.OnSelect();
        game.Run(1.5f);
        // Only null skips the tap; 0 would tap the button at index 0.
        if (tap is { } style)
        {
            game.Click(HUDUnitMenu.Instance!.buttons[style].button);
            game.Run(0.5f);
        }

        shots.Take(name, game.Stage);
    }
}
