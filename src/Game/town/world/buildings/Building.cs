using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>What every placeable of the town has: its identity, footprint, rotation, ground needs, selection and its handlers.</summary>
public abstract class Building : Component
{
    /// <summary>What the characters at a building's spot do.</summary>
    public enum AnimationName
    {
        Stand = 0,
        Talk = 1,
        Sit = 2,
        Clap = 3,
        Handshake = 4,
    }

    public int Id { get; set; } = -1;

    public int Type { get; set; }

    public bool freshBuilding { get; set; }

    public virtual bool inventoryItem { get; set; }

    public bool isStaticUnit { get; set; }

    public BuildingMoveHandler? MoveComponent { get; set; }

    public BuildingInputHandler? Input { get; set; }

    public BuildingVisualHandler? Visual { get; set; }

    public ForeGroundLayer? Layer { get; set; }

    public GroundLayer? GroundLayer { get; set; }

    public Properties.Properties? Properties { get; set; }

    public IsoObject? IsoComp { get; set; }

    public BuildingType BuildingType { get; set; }

    public int rotaionDegree { get; set; }

    public TileType[,] SitMatrix { get; set; } = new TileType[0, 0];

    public Point2INT Position { get; set; }

    public virtual Point2INT Size => throw new NotImplementedException("Comes with the placeables.");

    public virtual void Active() => throw new NotImplementedException("Comes with the placeables.");

    public virtual void Deactive() => throw new NotImplementedException("Comes with the placeables.");

    public virtual void Setup(UnitAbstractData details, string? border) => throw new NotImplementedException("Comes with the placeables.");

    public virtual void Init(int type, string? border, bool is_new_unit) => throw new NotImplementedException("Comes with the placeables.");

    public virtual void Rotate(string? borderSprite) => throw new NotImplementedException("Comes with the placeables.");

    public virtual void TurnUnitCanvas(bool is_on) => throw new NotImplementedException("Comes with the placeables.");

    /// <summary>A tap on the building at the cell: it is selected, or it takes the place of the held building.</summary>
    public void OnClicked(Point2INT p) => throw new NotImplementedException("Comes with the placeables.");

    public void OnSelect() => throw new NotImplementedException("Comes with the placeables.");

    public void OnDeselect() => throw new NotImplementedException("Comes with the placeables.");

    public void FinilizeCreation(int id) => throw new NotImplementedException("Comes with the placeables.");

    public void CreationNotComplete() => throw new NotImplementedException("Comes with the placeables.");

    public void Deploy() => throw new NotImplementedException("Comes with the placeables.");
}
