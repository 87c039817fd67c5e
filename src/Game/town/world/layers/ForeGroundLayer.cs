using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Layers;

/// <summary>The town's building layer: the placed buildings, which cell each holds, and the flow of placing and moving them.</summary>
// The events are raised once the placement flow is in.
#pragma warning disable CS0067
public class ForeGroundLayer : Component
{
    public event Action<Building>? OnBuildingStanded;

    public event Action<Building>? OnBuildingSitted;

    public bool canTouch { get; set; } = true;

#pragma warning restore CS0067

    public static ForeGroundLayer? Instance => Stage.Current.Scenes.Scene.Lookup<ForeGroundLayer>();

    public Building? standedBuilding => throw new NotImplementedException("Comes with the placeables.");

    public bool IsUnitStanded => throw new NotImplementedException("Comes with the placeables.");

    public void SubscribeForSetupComplete(Action callback) => throw new NotImplementedException("Comes with the placeables.");

    public void UnSubscribeForSetupComplete(Action callback) => throw new NotImplementedException("Comes with the placeables.");

    public void PutBuilding(UnitAbstractData record, bool save) => throw new NotImplementedException("Comes with the placeables.");

    public Building? GetBuilding(int type, int id) => throw new NotImplementedException("Comes with the placeables.");

    public Building? GetBuilding(int type) => throw new NotImplementedException("Comes with the placeables.");

    public List<Building>? GetBuildings(int type) => throw new NotImplementedException("Comes with the placeables.");

    public bool CanPutAt(Point2INT cell, TileType sit, LayerType layer, int buildingType) => throw new NotImplementedException("Comes with the placeables.");

    public void CreateBuilding(int type) => throw new NotImplementedException("Comes with the placeables.");

    public void BuildingWantToStand(Building building, Point2INT cell) => throw new NotImplementedException("Comes with the placeables.");

    public bool ChangeStandedBuilding(Building building, Point2INT cell) => throw new NotImplementedException("Comes with the placeables.");

    public void ChangeSelectedBuilding(Building building) => throw new NotImplementedException("Comes with the placeables.");

    public void DeselectBuilding() => throw new NotImplementedException("Comes with the placeables.");

    public bool BuildingIsStanded(Building building) => throw new NotImplementedException("Comes with the placeables.");

    public void OnClicked(PointerEvent pointer) => throw new NotImplementedException("Comes with the placeables.");

    public void OnTickClick() => throw new NotImplementedException("Comes with the placeables.");

    public void OnCrossClick() => throw new NotImplementedException("Comes with the placeables.");

    public void OnRotateClick() => throw new NotImplementedException("Comes with the placeables.");

    public void OnSellUnitClicked() => throw new NotImplementedException("Comes with the placeables.");
}
