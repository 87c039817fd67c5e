using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.Inhabitants.Groups;
using static Pebblemoor.Town.Inhabitants.Characters.CharacterType;

namespace Pebblemoor.Tests.Town.Inhabitants.Groups;

/// <summary>A finished part's scene on the real map: spots at the town's own resort, the HUD's black panel over the town and its
/// HUD and under the popups, and the flow state back at the map.</summary>
public sealed class SceneOnMapTests
{
    [Fact]
    public void TheResortsLobbySceneFadesTheRealHudsPanelInAndOutAndEndsOnTheMap()
    {
        using var game = GameDriver.OnMap();
        var panel = HUDManager.Instance!.CinematicPanel;
        Assert.Equal((false, 0f), (panel.IsActive, panel.Alpha));
        Assert.Equal(Screen.Size, panel.Size);
        Assert.InRange(panel.EffectiveSorting.Layer, HUDManager.Instance.EffectiveSorting.Layer + 1, SortingLayer.Popup - 1);

        var cast = new FakeCast();
        var holder = game.Scene.Add(new Node("groups"));
        holder.Attach(new CharacterMindPlacement(cast));

        // The map binds no registry of spots yet, so the lobby's spots are the test's own, beside the town's resort.
        var spots = holder.Attach(new CharacterSpots());
        var resort = ForeGroundLayer.Instance!.GetBuilding(232)!;
        var lobby = resort.Node.Add(new Node("lobby spots"));
        var nodes = new[] { new Vector2(-1, -1), new Vector2(1, -1) }.Select(at => (Node)lobby.Add(new Node { Position = at })).ToList();
        spots.AddNewBuildingSpot(new CharacterSpot(232, 1, resort.IsoComp, nodes, null, "talk", Seated: false));
        var comments = ContentStore.Default.Load<CharacterMindCommentsContainer>(CharacterMindCommentsContainer.File);
        var scene = holder.Attach(new NewBuildingCharacterPlacement(comments, panel, cast));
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
}
