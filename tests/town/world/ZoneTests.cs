/*
 * Drives the zones and their locked areas through ZoneTown, which binds recorders for the
 * buildings placed and the popups shown. A test that needs progress writes a save, restarts so
 * that the next game reads it, and calls SetUp, which sets up the zones before the XP repair runs.
 * GainTo then adds XP, and a level-up listener passes each level to the zones unless the test
 * turns it off. Offers and openings take game time, so tests run the clock past them before
 * reading the result. A restart keeps the recorders but clears the placed list.
 */
namespace Pebblemoor.Tests;

/// <summary>The zones and their areas on the game's own map: what each level reached opens, in what order, and what a tap shows.</summary>
public sealed class ZoneTests
{
    /// <summary>
    /// Written in the form of the entries in Layers.Placed, a number and then its cell, so they
    /// compare as plain strings.
    /// </summary>
    private const string Resort = "232 at (33, 30)";
    private const string FerrisWheel = "235 at (41, 65)";
    private const string SwanBoats = "236 at (51, 65)";
    private const int FlowerCart = 153;

    [Fact]
    public void ANewTownOpensItsFirstAreaAtOnceAndOnlyOnce()
    {
        using var town = new ZoneTown().SetUp();

        Assert.Equal([Resort], town.Layers.Placed);
        Assert.Equal([1], town.Saved.GetUnlockedSegments());
        Assert.Equal((1, 1), (town.Zones.LastOpenedZoneNumber, town.Zones.LastOpenedZone));
        Assert.False(town.Overlay.IsActive);
        Assert.False(town.UnlockButton.IsActive);
        Assert.Equal(AreaState.Locked, town.Areas.LockedSegments[2].state);
        // The building and the save entry are there at once, but the area's state is read only
        // after the opening time, with 0.1 seconds to spare.
        town.Game.Run(WorldSegment.OpeningSeconds + 0.1f);
        Assert.Equal(AreaState.UnitLocked, town.Areas.UnlockedSegments[1].state);
        Assert.All(town.Zones.zoneClouds, cloud => Assert.True(cloud.IsActive));

        // The second game reads the save written by the first: nothing is placed again, and area 1
        // needs no opening time to reach its state.
        using var again = town.Restart().SetUp();
        Assert.Empty(again.Layers.Placed);
        Assert.Equal(AreaState.UnitLocked, again.Areas.UnlockedSegments[1].state);
    }

    [Fact]
    public void LevelEightEntersZoneTwoAndOffersItsFirstAreaWithTheCameraUntilTheButtonOpensIt()
    {
        // Level 7 with areas 1 to 4 open is one level short of zone 2, whose first area is 5.
        using var first = new ZoneTown().SaveAt(7, 1, 2, 3, 4);
        using var town = first.Restart().SetUp();
        Assert.Empty(town.Layers.Placed);
        // The first cloud is already off at level 7, before zone 2 is entered, though a new town
        // shows all of them.
        Assert.Equal([false, true, true], town.Zones.zoneClouds.Select(cloud => cloud.IsActive));
        var lockIcon = town.Areas.LockedSegments[5].View!.LockIcon;
        var lockRests = lockIcon.Position.Y;

        town.GainTo(8);
        Assert.Equal(2, town.Zones.LastOpenedZoneNumber);
        Assert.True(town.Overlay.IsActive);
        Assert.True(town.Areas.LockedSegments[5].View!.LockIcon.IsActive);
        town.Game.Run(RegionManager.OfferSeconds + 0.1f);
        Assert.InRange(Vector2.Distance(town.Camera.Position, town.Areas.GetCenter(5)), 0, 0.01f);
        Assert.Empty(town.Layers.Placed);
        // The icon is above its resting height as the camera arrives and back at it a second
        // later, so both ends of the hop are checked.
        Assert.True(lockIcon.Position.Y > lockRests);
        town.Game.Run(1);
        Assert.Equal(lockRests, lockIcon.Position.Y, 0.01f);

        town.Game.Click(town.UnlockButton);
        // The area's main building is recorded first; of the 976 entries after it, only the first
        // and the last are checked.
        Assert.Equal(FerrisWheel, town.Layers.Placed[0]);
        Assert.Equal(["976 at (40, 65)", "976 at (40, 69)"], [town.Layers.Placed[1], town.Layers.Placed[^1]]);
        Assert.False(town.UnlockButton.IsActive);
        // The overlay outlasts the button, and goes only once the opening time has run.
        Assert.True(town.Overlay.IsActive);
        town.Game.Run(WorldSegment.OpeningSeconds + 0.1f);
        Assert.False(town.Overlay.IsActive);
        Assert.Equal(AreaState.UnitLocked, town.Areas.UnlockedSegments[5].state);
        Assert.Equal([1, 2, 3, 4, 5], town.Saved.GetUnlockedSegments());
    }

    [Fact]
    public void AGainOfTwoLevelsOffersTheirAreasOneAfterTheOtherInOrderAndEachLevelOnce()
    {
        using var first = new ZoneTown().SaveAt(7, 1, 2, 3, 4);
        using var town = first.Restart().SetUp();

        // One gain crosses levels 8 and 9, so two offers queue up: area 5, then area 6 once area 5
        // has been opened.
        town.GainTo(9);
        town.Game.Run(RegionManager.OfferSeconds);
        town.Game.Click(town.UnlockButton);
        // The second offer starts after the first opening, so the two times add up before its
        // button can be expected.
        town.Game.Run(WorldSegment.OpeningSeconds + RegionManager.OfferSeconds + 0.1f);
        Assert.True(town.UnlockButton.IsActive);
        Assert.InRange(Vector2.Distance(town.Camera.Position, town.Areas.GetCenter(6)), 0, 0.01f);
        town.Game.Click(town.UnlockButton);
        town.Game.Run(WorldSegment.OpeningSeconds + 0.1f);

        Assert.Equal([FerrisWheel, SwanBoats], town.Layers.Placed.Where(placed => !placed.StartsWith("976", StringComparison.Ordinal)));
        Assert.False(town.Overlay.IsActive);
        // The gain has already used level 9, so repeating it only writes a log line and brings no
        // button back.
        town.Zones.OnLevelUp(9);
        Assert.False(town.UnlockButton.IsActive);
        Assert.Contains(town.Game.Log.Lines, line => line.Contains("have already taken XP level 9", StringComparison.Ordinal));
    }

    /// <summary>
    /// The flag decides when the zones hear of level 8. With true, the listener passes it on while
    /// the repair adds the XP inside SetUp; with false there is no listener, and the test reports
    /// the level itself after the repair.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAreaThatTheXpRepairBringsIntoReachOpensOnceAndTheOverlayGoes(bool popupClosesBeforeTheRepair)
    {
        // The saved decoration implies the XP of level 8, one level above the save: the repair crosses into zone 2.
        var content = ContentStore.Default.Load<PropertiesContainer>(PropertiesContainer.File);
        var buildings = new PropertiesContainer
        {
            Items = [.. content.Items.Select(item => item.Type == FlowerCart ? Earning(item, MetaProgressFix.XpBefore(8)) : item)],
            Units = content.Units,
        };
        using var first = new ZoneTown(buildings: buildings).SaveAt(7, 1, 2, 3, 4);
        // The decoration goes into the first game's database before the restart, so the second
        // game's repair finds it in the save.
        ForegroundDatabase.Instance!.AddNewBuilding(new UnitAbstractData(FlowerCart, 7) { BuildingType = BuildingType.Item });
        using var town = first.Restart(popupsCloseAtOnce: popupClosesBeforeTheRepair).SetUp();
        if (!popupClosesBeforeTheRepair)
            town.Zones.OnLevelUp(8);
        // Nobody clicks the unlock button here, unlike after an ordinary gain: area 5 opens
        // without it in both cases.
        town.Game.Run(WorldSegment.OpeningSeconds + 0.1f);

        Assert.Equal(8, PlayerXp.Instance.CurrentLevel);
        Assert.Equal([FerrisWheel], town.Layers.Placed.Where(placed => placed.StartsWith("235", StringComparison.Ordinal)));
        Assert.Equal([1, 2, 3, 4, 5], town.Saved.GetUnlockedSegments());
        Assert.False(town.Overlay.IsActive);
        Assert.False(town.UnlockButton.IsActive);
        Assert.Equal(2, town.Zones.LastOpenedZoneNumber);

        using var later = town.Restart().SetUp();
        Assert.Empty(later.Layers.Placed);
    }

    [Fact]
    public void AnAreaWhoseLargeBuildingIsUnlockedStillCountsAsOpenSoTheNextLevelOffersTheZonesNextArea()
    {
        // The resort's large building is unlocked: its area has no object left, and the catalogue holds no zone for it.
        using var first = new ZoneTown();
        // SaveAt would leave unlocked_segments empty, which keeps the large building locked, so
        // this save is written by hand with area 1 in both lists.
        first.Game.Owned().XPLevel = 2;
        first.Game.Saved().SetText(DatabasePlayerXp.Key, """{"xp_level":2,"xp":0}""");
        first.Game.Saved().SetText(SegmentDatabase.Key, """{"unlocked_segments":[1],"openedMapSegments":[1]}""");
        using var town = first.Restart().SetUp();
        Assert.False(town.Areas.UnlockedSegments.ContainsKey(1));

        town.GainTo(3);
        Assert.True(town.UnlockButton.IsActive);
        town.Game.Click(town.UnlockButton);
        // Area 1 still counts in the save though UnlockedSegments has no entry for it, so level 3
        // moves on to area 2.
        Assert.Equal([1, 2], town.Saved.GetUnlockedSegments());
    }

    /// <summary>
    /// The first row goes from level 17 to 18 with areas 1 to 9 open, which enters zone 3 and
    /// offers area 10. The second goes from 27 to 28 with areas 1 to 12 open, for zone 4 and area
    /// 13.
    /// </summary>
    [Theory]
    [InlineData(17, 9, 3, 10)]
    [InlineData(27, 12, 4, 13)]
    public void ZonesThreeAndFourOpenByTheirNumberThoughTheFillMeetsZoneFourFirst(int level, int openUpTo, int zone, int firstArea)
    {
        using var first = new ZoneTown().SaveAt(level, [.. Enumerable.Range(1, openUpTo)]);
        using var town = first.Restart().SetUp();

        town.GainTo(level + 1);
        // A zone's number and its region id are different values, so both are checked, with
        // RegionNumberMap translating between them.
        Assert.Equal((zone, RegionManager.RegionNumberMap[zone]), (town.Zones.LastOpenedZoneNumber, town.Zones.LastOpenedZone));
        town.Game.Run(RegionManager.OfferSeconds);
        town.Game.Click(town.UnlockButton);
        Assert.Contains(firstArea, town.Saved.GetUnlockedSegments());
        Assert.Equal(town.Zones.GetRegion(town.Areas.UnlockedSegments[firstArea].Details!.Position), RegionManager.RegionNumberMap[zone]);

        // Zone 3's land stays open though zone 4 has the lower region id, and zone 4's stays closed until its own level.
        Assert.True(town.Zones.IsInOpenedZone(new Point2INT(80, 55)));
        Assert.Equal(zone == 4, town.Zones.IsInOpenedZone(new Point2INT(70, 20)));
        Assert.Equal(zone == 3, town.Zones.IsLocked(RegionManager.RegionNumberMap[4]));
    }

    [Fact]
    public void ATapOnALockedAreaShowsItsDescriptionAndOneOnALockedZoneTheZonesPopup()
    {
        using var town = new ZoneTown().SetUp();
        var restaurant = town.Areas.LockedSegments[2];

        town.TapWorld(restaurant.Center);
        town.Game.Run(1.5f);
        Assert.True(restaurant.View!.description.IsActive);
        // The Persian texts read "Restaurant" and "Opens from level 3".
        Assert.Equal("رستوران", restaurant.View.Title.Text);
        Assert.Equal("از سطح 3 باز می‌شود", restaurant.View.LevelText.Text);
        Assert.Same(restaurant, town.Areas.selectedArea);
        Assert.Equal(FlowState.SelectArea, StateManager.Instance!.CurrentState);

        // A tap on this cell closes the description and returns the flow to the map, without a
        // popup.
        town.TapWorld(town.WorldOf(new Point2INT(38, 40)));
        Assert.False(restaurant.View.description.IsActive);
        Assert.Equal(FlowState.Map, StateManager.Instance.CurrentState);
        Assert.Empty(town.Popup.Shown);

        town.TapWorld(town.WorldOf(new Point2INT(66, 80)));
        town.TapWorld(town.Areas.GetCenter(13));
        town.TapWorld(town.WorldOf(new Point2INT(80, 55)));
        // The levels come in tap order: zone 2 opens at 8, zone 4, which holds area 13, at 28, and
        // zone 3 at 18.
        Assert.Equal([8, 28, 18], town.Popup.Shown);
        town.Game.Run(RegionManager.OfferSeconds + 0.1f);
        Assert.InRange(Vector2.Distance(town.Camera.Position, new Vector2(35.05f, 81.1f)), 0, 0.01f);
        // Area 13 lies in a zone that is still locked, so its tap brought the zone's popup and not
        // the area's own description.
        Assert.False(town.Areas.LockedSegments[13].View!.description.IsActive);
    }

    private static ItemProperties Earning(ItemProperties item, int xp)
    {
        // The item comes from the default content, so the reward is set on a clone and the loaded
        // item keeps its own.
        var earning = (ItemProperties)item.Clone();
        earning.XpReward = xp;
        return earning;
    }
}
