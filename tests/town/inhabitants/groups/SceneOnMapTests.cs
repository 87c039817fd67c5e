/*
 * Runs the scene and the groups on the real map instead of the small test town. The first test
 * brings its own spots and a recording cast, to watch the HUD's panel; later ones use the town's
 * own characters, either in a scene at a building placed or a part bought by the helpers, or as
 * groups that must keep up with moves, sales and taken spots. The driver moves time on, so each
 * check depends on the seconds run before it: one for the fade, four a line.
 * AssertEveryoneStandsRight is repeated after each change to the groups.
 */
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.Inhabitants.Groups;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.Inhabitants.WorldCharacter;
using static Pebblemoor.Town.Inhabitants.Characters.CharacterType;

namespace Pebblemoor.Tests.Town.Inhabitants.Groups;

/// <summary>A finished part's scene on the real map: spots at the town's own resort, the HUD's black panel over the town and its
/// HUD and under the popups, and the flow state back at the map.</summary>
public sealed class SceneOnMapTests
{
    private const int Bench = 101;
    private const int Lamp = 102;
    private const int Cypress = 104;
    private const int FlowerCart = 153;

    [Fact]
    public void TheResortsLobbySceneFadesTheRealHudsPanelInAndOutAndEndsOnTheMap()
    {
        using var game = GameDriver.OnMap();
        var panel = HUDManager.Instance!.CinematicPanel;
        Assert.Equal((false, 0f), (panel.IsActive, panel.Alpha));
        Assert.Equal(Screen.Size, panel.Size);
        // Strictly between the two: above the HUD, so that it is covered too, and below the
        // popups, which stay visible over the black.
        Assert.InRange(panel.EffectiveSorting.Layer, HUDManager.Instance.EffectiveSorting.Layer + 1, SortingLayer.Popup - 1);

        var cast = new FakeCast();
        var holder = game.Scene.Add(new Node("groups"));
        holder.Attach(new CharacterMindPlacement(cast));

        // The map binds no registry of spots yet, so the lobby's spots are the test's own, beside the town's resort.
        var spots = holder.Attach(new CharacterSpots());
        var resort = ForeGroundLayer.Instance!.GetBuilding(232)!;
        var lobby = resort.Node.Add(new Node("lobby spots"));
        // The nodes are children of the resort's, so these positions are offsets from it. The
        // entry made of them has no point to look at and lets its characters stand.
        var nodes = new[] { new Vector2(-1, -1), new Vector2(1, -1) }.Select(at => (Node)lobby.Add(new Node { Position = at })).ToList();
        spots.AddNewBuildingSpot(new CharacterSpot(232, 1, resort.IsoComp, nodes, null, "talk", Seated: false));
        var comments = ContentStore.Default.Load<CharacterMindCommentsContainer>(CharacterMindCommentsContainer.File);
        var scene = holder.Attach(new NewBuildingCharacterPlacement(comments, panel, cast));
        // Characters are put into Spawned by hand, as FakeCast.Spawn adds its nodes to the scene
        // of its Town, which is not set here.
        foreach (var type in new[] { Zori, Vadud })
            cast.Spawned[type] = game.Scene.Add(new Node(type.ToString())).Attach(new Pebblemoor.Town.Inhabitants.Characters.Character
            {
                characterType = type,
            });
        game.Step();

        scene.Setup(232, 1);
        Assert.Equal(FlowState.NewBuildingScenario, StateManager.Instance!.CurrentState);
        game.Run(1.1f);
        Assert.Equal((true, 1f), (panel.IsActive, panel.Alpha));
        // Vadud comes first: the order follows the loaded lines, not the order in which the two
        // were added above.
        Assert.Equal(["seat Vadud", "seat Zori"], cast.Of("seat"));
        game.Run(1);
        Assert.False(panel.IsActive);
        game.Run(8);

        Assert.Equal(FlowState.Map, StateManager.Instance.CurrentState);
        Assert.Equal(2, cast.Of("say").Count);
    }

    [Fact]
    public void TheContainerMakesBothWithTheLiveCastAndTheBuildingLayerFindsTheGroupsAsItsCharacterPlacement()
    {
        using var town = new TownDriver(scene => scene.Single<CharacterMindPlacement>().Single<NewBuildingCharacterPlacement>());

        Assert.Same(CharacterMindPlacement.Instance, ICharacterPlacement.Instance);
        Assert.NotNull(NewBuildingCharacterPlacement.Instance);
        Assert.Null(NewBuildingCharacterPlacement.Instance.cinematicPanel);
    }

    /// <summary>
    /// Each case gives the unit type (-1 for a decoration), the item or part type, the speakers in
    /// the order of their spots and the number of lines. At the lamp one speaker says both lines,
    /// so the scene is as long as with two.
    /// </summary>
    [Theory]
    [InlineData(-1, Bench, new[] { Zori, Vadud }, 2)]
    [InlineData(UnitItem.RESORT_TYPE, 1, new[] { Vadud, Zori }, 2)]
    [InlineData(-1, Lamp, new[] { Vadud }, 2)]
    public void TheTownsOwnCharactersGatherAtAPlacedDecorationOrABoughtPartSpeakInTurnAndTheSceneEndsOnTheMap(
        int unitType, int itemType, CharacterType[] speakers, int lines)
    {
        // At level 12 Mehrdad, who shares the lamp's lines with Vadud, has not come to the town yet.
        using var game = MapPlayer.Start(12);
        game.Saved().ResourcesData.Coins = 5_000;
        var layer = ForeGroundLayer.Instance!;
        var building = unitType == -1 ? PlaceDecoration(game, layer, itemType) : BuyPart(game, unitType, itemType);
        var entry = CharacterSpots.Instance!.StandingNewBuildingSpots.First(spot => spot.UnitType == unitType && spot.Type == itemType);
        // Read before the scene as plain positions, so the checks after it compare with where the
        // spots were; spot i belongs to speaker i.
        var spots = CharacterMindPlacement.UsableSpots(entry).Select(spot => spot.WorldPosition).ToList();
        var population = PopulationManager.Instance!;
        var cast = speakers.Select(type => population.GetCharacter(type)!).ToList();
        var panel = HUDManager.Instance!.CinematicPanel;

        // The first speaker is on its way to a bench: the scene takes it off, and the bench is free again.
        cast[0].mind.activities = [new Mind.ActivitySpec(Mind.ActivityType.Sit, 1, 40)];
        cast[0].mind.Activate(true);
        var seats = game.Scene.FindAll<SittingPlace>().ToList();
        // Proves that the seat is held at first; without this the later check that no seat holds a
        // speaker could pass for nothing.
        Assert.Contains(seats, seat => seat.SittingCharacter == cast[0]);

        NewBuildingCharacterPlacement.Instance!.Setup(unitType, itemType);
        Assert.Equal(FlowState.NewBuildingScenario, StateManager.Instance!.CurrentState);
        game.Run(1.1f);
        Assert.Equal((true, 1f), (panel.IsActive, panel.Alpha));
        for (var i = 0; i < cast.Count; i++)
        {
            var character = cast[i];
            Assert.Equal(spots[i], character.Node.WorldPosition, new Near(0.001f));
            Assert.False(character.IsoSorting);
            Assert.False(character.IsWalking);
            // Two speakers get different depths, which settles their drawing order: the first has
            // the building's order plus DepthAhead, the second one more. A lone speaker gets
            // nothing extra.
            var ahead = cast.Count == 2 && i == 1 ? 1 : 0;
            Assert.Equal(building.IsoComp!.SortOrder + Character.DepthAhead + ahead, character.Model!.Rig.Sorting!.Value.Order);
            // The clip depends on the number of speakers and spots, on whether there is a point to
            // look at, and on the entry's own seat and animation.
            var expected = CharacterGroups.Animation(cast.Count, entry.Spots.Count, CharacterGroups.HasLookAt(entry.LookAt), entry.Seated,
                entry.Animation);
            Assert.Equal(Clips[expected], character.Model.Clips.Current);
            Assert.DoesNotContain(seats, seat => seat.SittingCharacter == character);
        }

        // Lines name a decoration by its type with part -1, but a part by its unit and an index
        // from 0, hence the + 1: Setup for part 1 plays lines with index 0.
        var first = ContentStore.Default.Load<CharacterMindCommentsContainer>(CharacterMindCommentsContainer.File).Comments
            .First(line => unitType == -1 ? line.buildingId == itemType && line.uniItem == -1
                : line.buildingId == unitType && line.uniItem + 1 == itemType);
        var bubble = cast[0].Node.Get<CommentClient>()!;
        Assert.Equal((first.comment, true), (bubble.Data, bubble.CommentBubble!.IsActive));
        game.Run(4);
        // At 5.1 seconds the second line has begun. At the lamp the last speaker is also the
        // first, so its own bubble must show a new text.
        var second = cast[^1].Node.Get<CommentClient>()!;
        Assert.NotEqual(first.comment, second.Data);
        Assert.True(second.CommentBubble!.IsActive);

        // No tap skips the scene, and neither does the back key, which asks to quit only once the scene is over.
        game.Escape();
        Assert.Equal((MetaSceneState.Default, FlowState.NewBuildingScenario), (game.MapScreen(), StateManager.Instance.CurrentState));
        game.Run(4.0f * (lines - 1) + 0.5f);
        Assert.Equal(FlowState.Map, StateManager.Instance.CurrentState);
        game.Escape();
        Assert.Equal(MetaSceneState.ExitConfirmation, game.MapScreen());
        game.Escape();
        Assert.False(panel.IsActive);
        Assert.All(cast, character => Assert.Equal(spots[cast.IndexOf(character)], character.Node.WorldPosition, new Near(0.001f)));

        // They stay at the building after the scene, their minds idle.
        game.Run(3);
        Assert.All(cast, character => Assert.Equal(spots[cast.IndexOf(character)], character.Node.WorldPosition, new Near(0.001f)));
    }

    /// <summary>
    /// From the name asked for to the name of the clip in the model; just the hand shake differs.
    /// An animation missing here makes the lookup throw, so a new one needs its entry.
    /// </summary>
    private static readonly Dictionary<string, string> Clips = new()
    {
        ["talk"] = "talk",
        ["stand"] = "stand",
        ["hand shake"] = "handshake",
        ["sit"] = "sit",
        ["clap"] = "clap",
    };

    private static Building PlaceDecoration(GameDriver game, ForeGroundLayer layer, int type)
    {
        layer.CreateBuilding(type);
        // Taken before the tick, which puts the building down and leaves standedBuilding null; a
        // building still held afterwards means that it was not placed.
        var building = layer.standedBuilding!;
        layer.OnTickClick();
        game.Run(1);
        Assert.Null(layer.standedBuilding);
        return building;
    }

    /// <summary>Previews the part's first style and confirms it, as the unit menu does.</summary>
    private static Building BuyPart(GameDriver game, int unitType, int partType)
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

    [Fact]
    public void TheTownsOwnGroupsFollowTheirBuildingThroughMovesThereAndBackAndWalkOnWhenItIsSoldOrTheirSpotIsTaken()
    {
        // Every decoration with room gets a group, so that the few on the map all have one.
        using var game = MapPlayer.Start(12, launch: new LaunchOptions
        {
            MapScene = scene => scene.Single(_ => new CharacterMindPlacement { probabilityOfCharactersInItems = 1 }),
        });
        game.Saved().ResourcesData.Coins = 5_000;
        var layer = ForeGroundLayer.Instance!;
        var cells = FreeCells(layer, 4);
        // Three types are paired with four cells; Zip stops at the shorter, so cells[3] stays free
        // for the move below.
        foreach (var (type, cell) in new[] { Bench, Cypress, FlowerCart }.Zip(cells))
            layer.PutBuilding(new UnitAbstractData(type, -1, cell) { BuildingType = BuildingType.Item }, save: true);
        // Leaving the map and coming back builds the town from what was saved, with groups placed
        // at the decorations. The layer must be read again afterwards, as the old one belongs to
        // the scene that was left.
        game.Stage.Scenes.Load(nameof(GameScene.CoreGame));
        game.Step(2);
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.ReachMap();
        layer = ForeGroundLayer.Instance!;
        var groups = CharacterMindPlacement.Instance!;
        var seated = groups.SeatedAtEntries.Keys.Select(entry => entry.Building!.building!).ToList();
        // Two are needed: seated[0] is moved and then gets the scene, seated[1] is sold.
        Assert.True(seated.Count >= 2, $"{seated.Count} groups at the buildings");
        AssertEveryoneStandsRight();

        // The starting cell is kept before the loop, which moves the building away to cells[3] and
        // then back; each time the same characters must follow in the same order.
        var (moved, home) = (seated[0], seated[0].Position);
        foreach (var cell in new[] { cells[3], home })
        {
            var before = groups.SeatedAtEntries.Single(pair => pair.Key.Building == moved.IsoComp).Value.ToList();
            layer.BuildingWantToStand(moved, moved.Position);
            moved.MoveComponent!.Move(cell);
            layer.OnTickClick();
            game.Run(1);
            Assert.Equal(cell, moved.Position);
            Assert.Equal(before, groups.SeatedAtEntries.Single(pair => pair.Key.Building == moved.IsoComp).Value);
            AssertEveryoneStandsRight();
        }

        var sold = seated[1];
        var walkers = groups.SeatedAtEntries.Single(pair => pair.Key.Building == sold.IsoComp).Value.ToList();
        layer.BuildingWantToStand(sold, sold.Position);
        layer.OnSellUnitClicked();
        game.Run(1);
        Assert.DoesNotContain(groups.SeatedAtEntries, pair => pair.Key.Building == sold.IsoComp);
        Assert.All(walkers, walker => Assert.DoesNotContain(walker, groups.CharactersInBuildings));
        AssertEveryoneStandsRight();

        // The new building's scene takes the moved one's spots: whoever held them walks on.
        var entry = groups.SeatedAtEntries.Single(pair => pair.Key.Building == moved.IsoComp).Key;
        NewBuildingCharacterPlacement.Instance!.Setup(-1, entry.Type);
        game.Run(12);
        Assert.Equal(FlowState.Map, StateManager.Instance!.CurrentState);
        AssertEveryoneStandsRight();

        // A decoration put down on a spot that a speaker stands on sends them on their way rather than leave one inside it.
        var speakers = groups.SeatedAtEntries.Single(pair => pair.Key.Building == moved.IsoComp).Value.ToList();
        // The cell is worked out before the cypress lands, while the speaker still stands on it.
        var covered = IsoWorldManager.Instance!.CellAt(speakers[0].Node.WorldPosition);
        layer.CreateBuilding(Cypress);
        var cover = layer.standedBuilding!;
        cover.MoveComponent!.Move(covered);
        layer.OnTickClick();
        game.Run(1);
        Assert.Equal(covered, cover.Position);
        Assert.All(speakers, speaker => Assert.DoesNotContain(speaker, groups.CharactersInBuildings));
        AssertEveryoneStandsRight();
    }

    /// <summary>A seated character stands on a spot of a building still there, drawn in front of it and out of the grid's order; every
    /// other named character is on its way, ordered by the grid.</summary>
    private static void AssertEveryoneStandsRight()
    {
        var (groups, layer) = (CharacterMindPlacement.Instance!, ForeGroundLayer.Instance!);
        var held = groups.SeatedAtEntries.SelectMany(pair => pair.Value.Select(character => (pair.Key, character))).ToList();
        foreach (var (entry, character) in held)
        {
            Assert.True(entry.IsStanding);
            // The nearest usable spot stands for the character's own; the check then demands that
            // the two agree within 0.001. A building with no usable spot left makes First throw.
            var spot = CharacterMindPlacement.UsableSpots(entry).Select(spot => spot.WorldPosition)
                .OrderBy(spot => Vector2.Distance(spot, character.Node.WorldPosition)).First();
            Assert.Equal(spot, character.Node.WorldPosition, new Near(0.001f));
            var (cell, own) = (IsoWorldManager.Instance!.CellAt(spot), entry.Building!.building!);
            // The cell may be closed to characters only if the entry's own building is what
            // occupies it; a spot covered by another building fails.
            Assert.True(
                layer.CanPutCharacter(cell) || layer.GetOccupant(cell) == (own.Type, own.Id),
                $"{character.characterType} stands inside {layer.GetOccupant(cell)}");
            Assert.True(character.Node.IsActiveInTree, $"{character.characterType} is not shown");
            Assert.False(character.IsoSorting);
            var ahead = entry.Building!.SortOrder + Character.DepthAhead;
            Assert.InRange(character.Model!.Rig.Sorting!.Value.Order, ahead, ahead + 1);
        }

        // The dictionary has the position as its key, so two characters on one spot would leave it
        // a count short: three held, two keys.
        Assert.Equal(held.Count, groups.SittedCharactersPositionDictionary.Count);
        Assert.Equal(
            held.Select(pair => pair.character.characterType).Order(), groups.CharactersInBuildings.Select(c => c.characterType).Order());
        var population = PopulationManager.Instance!;
        foreach (var type in Enum.GetValues<CharacterType>())
        {
            if (population.GetCharacter(type) is not { } character || held.Any(pair => pair.character == character))
                continue;
            Assert.True(character.IsoSorting, $"{type} is out of the grid's order");
            Assert.DoesNotContain(type, groups.CharacterTypesInBuildings);
        }
    }

    // Cells of open land near the landing, three apart, each with room around it.
    private static List<Point2INT> FreeCells(ForeGroundLayer layer, int count)
    {
        // A cell is free when it and its eight neighbours, offsets -1 to 1 on both axes, would
        // each take a flower cart.
        bool Free(Point2INT cell) => Enumerable.Range(-1, 3).All(dx => Enumerable.Range(-1, 3).All(dy =>
            layer.CanPutAt(cell + new Point2INT(dx, dy), TileType.Ground, LayerType.ForeGround, FlowerCart)));

        var cells = new List<Point2INT>();
        foreach (var cell in Enumerable.Range(30, 30).SelectMany(x => Enumerable.Range(30, 30).Select(y => new Point2INT(x, y))))
        {
            // Distance is the sum of both differences and must be at least 4: (30, 30) and (31,
            // 33) go together, (30, 30) and (32, 31) do not.
            if (Free(cell) && cells.All(other => Math.Abs(other.x - cell.x) + Math.Abs(other.y - cell.y) >= 4))
                cells.Add(cell);
            if (cells.Count == count)
                break;
        }

        // Fewer than count come back if the 30 by 30 square runs out; the caller's cells[3] would
        // then throw.
        return cells;
    }
}
