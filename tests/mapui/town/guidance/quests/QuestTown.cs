using Pebblemoor.MapUI.Town.Guidance;
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.Town.Guidance.Design;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Quests;

/// <summary>The real map with a quest table of the test's own, and the few moves that build what quests ask for.</summary>
public static class QuestTown
{
    public const int Bench = 101;
    public const int Lamp = 102;
    public const int Cypress = 104;
    public const int FlowerCart = 153;
    public const int Resort = UnitItem.RESORT_TYPE;

    public const string SaveKey = QuestDatabase.PreferenceKey;

    /// <param name="answers">The guidance's answers to the town are bound too, through which a decoration put down counts.</param>
    /// <param name="prepare">Changes the save further, before the map opens.</param>
    public static GameDriver Start(int level, QuestProperties[] quests, bool answers = true, Action<GameDriver>? prepare = null) =>
        MapPlayer.Start(level, game =>
        {
            game.Saved().ResourcesData.Coins = 50_000;
            prepare?.Invoke(game);
        }, launch: new LaunchOptions
        {
            MapScene = scene =>
            {
                scene.Instance(new QuestPropertiesContainer(quests));
                if (answers)
                    scene.Single<TownGuidanceAnswers>();
            },
        });

    public static QuestProperties Shop(int id, CharacterType giver, int item, int level, int count = 1, int gems = 0) => new()
    {
        Id = id,
        Character = giver,
        PopUpCharacter = giver,
        QuestType = QuestType.ShopItem,
        UnitType = -1,
        ItemType = item,
        CoreLevel = level,
        Count = count,
        RewardGem = gems,
        BeforePopUpText = $"@, {count} of {item}",
        AfterPopUpText = "done",
        BeforeComment = $"{item}, please",
        AfterComment = $"a fine {item}",
    };

    public static QuestProperties Part(int id, CharacterType giver, int unit, int part, int level, int gems = 0) =>
        Shop(id, giver, part, level, 1, gems) with { QuestType = QuestType.UnitItem, UnitType = unit };

    /// <summary>Takes a decoration as the build shop's card does and puts it down where the layer chose.</summary>
    public static Building Place(this GameDriver game, int type)
    {
        var layer = ForeGroundLayer.Instance!;
        layer.CreateBuilding(type);
        var building = layer.standedBuilding!;
        layer.OnTickClick();
        game.Run(0.2f);
        Assert.Null(layer.standedBuilding);
        return building;
    }

    /// <summary>Previews the part's first style and confirms it, as the unit menu does; the unit stays selected.</summary>
    public static Unit BuyPart(this GameDriver game, int unitType, int partType)
    {
        var unit = (Unit)ForeGroundLayer.Instance!.GetBuilding(unitType)!;
        unit.OnSelect();
        game.Run(0.5f);
        var part = unit.UnitItem!.UnitItemProperties.Single(p => p.Type == partType);
        unit.UnitItem.ChangeVariation(part, 1, variationChanged: true);
        unit.UnitItem.TickButtonPressed();
        game.Run(2);
        Assert.True(part.isUnlocked);
        return unit;
    }

    public static QuestClient BubbleOf(CharacterType type) =>
        PopulationManager.Instance!.GetCharacter(type)!.Node.Get<QuestClient>()!;
}
