/*
 * Plays the whole game up to its map and checks it through the live singletons and the player's
 * saved data. Buy goes the player's way of selecting, previewing and confirming, and Part finds
 * the entry whose price the spending is held against. The singletons are looked up again after a
 * restart, once the new map is reached, while the area and the coins noted before it serve as what
 * the new run must match.
 */
namespace Pebblemoor.Tests;

/// <summary>Buying the resort's parts on the real map: its locked area opens with the first, and what is bought comes back after a
/// restart; the map's loads give nothing.</summary>
public sealed class UnitPartsOnMapTests
{
    [Fact]
    public void TheFirstPartOpensTheResortsAreaAndItsBoughtStyleShowsAgainAfterARestart()
    {
        var game = MapPlayer.Start(20);
        game.Saved().ResourcesData.Coins = 5_000;
        var resort = (Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!;
        var area = SegmentLayer.Instance!.GetSegmentForUnit(resort);
        Assert.True(resort.UnitItem!.AllLocked);
        Assert.DoesNotContain(area, SegmentDatabase.Instance!.GetopenedSegments());

        // The first part is bought from 5,000 coins, and what leaves the purse must be exactly its
        // price.
        Assert.Equal(Part(resort, 1).RequiredGold, Buy(game, resort, type: 1, style: 2));
        Assert.Contains(area, SegmentDatabase.Instance.GetopenedSegments());
        var coins = game.Saved().ResourcesData.Coins;

        using var again = game.Restart();
        again.ReachMap();
        var back = (Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!;
        var rig = back.Rotation0!.Find<Rig>()!;
        // Track 1 carries the bought look: unit_1_2 is type 1 in style 2, the two numbers given to
        // Buy.
        Assert.Equal(("idle", "unit_1_2", null), (rig.ClipOn(0), rig.ClipOn(1), rig.ClipOn(2)));
        Assert.Equal([true, false, false, false], back.UnitItem!.UnitItemProperties.Select(part => part.isUnlocked));
        Assert.Equal(coins, again.Saved().ResourcesData.Coins);
        Assert.Contains(area, SegmentDatabase.Instance.GetopenedSegments());
    }

    [Fact]
    public void TheMapGivesNoBoostersAtItsLoadsForTheRewardFileHolderIsNotInIt()
    {
        using var game = MapPlayer.Start(20);
        // Noted before the trip to a level and back, so a gift at the second load of the map would
        // show as a higher count.
        var (hammers, rockets) = (game.Owned().HammerBoosterCount, game.Owned().DoubleRocketPowerUpCount);

        game.Stage.Scenes.Load(nameof(GameScene.CoreGame));
        game.Step(2);
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.ReachMap();

        Assert.Null(game.Scene.Lookup<UnitRewardDatabase>());
        Assert.Equal((hammers, rockets), (game.Owned().HammerBoosterCount, game.Owned().DoubleRocketPowerUpCount));
    }

    /// <summary>
    /// Single throws unless exactly one part has the type, so a missing or doubled part fails the
    /// test here.
    /// </summary>
    private static UnitItemProperties Part(Unit unit, int type) => unit.UnitItem!.UnitItemProperties.Single(part => part.Type == type);

    /// <summary>Previews the style of the part and confirms it; the coins that the confirmation took.</summary>
    private static int Buy(GameDriver game, Unit unit, int type, int style)
    {
        unit.OnSelect();
        game.Run(0.5f);
        unit.UnitItem!.ChangeVariation(Part(unit, type), style, variationChanged: true);
        // Read after the preview, so only what the confirmation takes is counted, and it must be
        // taken before the game runs on.
        var coins = game.Saved().ResourcesData.Coins;
        unit.UnitItem.TickButtonPressed();
        var spent = coins - game.Saved().ResourcesData.Coins;
        game.Run(2);
        return spent;
    }
}
