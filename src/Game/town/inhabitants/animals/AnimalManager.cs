using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Town.Inhabitants.Animals;

/// <summary>The animals of the town and the buildings that carry the birds' perches.</summary>
/// <remarks>
/// The perches and look-at points are nodes of the manager's own, shared by every animal, so that two birds that claim a perch claim
/// the same point. A point on a large building follows the building where it stands, and stands where its area puts it until then.
/// </remarks>
public class AnimalManager(TownAnimals? design = null, SegmentsContainer? segments = null) : Component
{
    private readonly List<(Node Node, AnimalPoint Point)> _points = [];

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static AnimalManager? Instance => Stage.Current.Scenes.Scene.Lookup<AnimalManager>();

    public List<Animal> Animals { get; } = [];

    /// <summary>The building types whose buildings carry the perches after the first, as the design has them.</summary>
    public static IReadOnlyList<int> PerchUnitTypes { get; } = [231, 232, 233, 234];

    /// <summary>The building types whose buildings carry the perches after the first, in saved order.</summary>
    public int[] zideUnitTypes { get; set; } = [.. PerchUnitTypes];

    /// <summary>The perches of the first animal of the tag, or of the first animal when none has it.</summary>
    /// <exception cref="InvalidOperationException">The town has no animals.</exception>
    public List<Node> GetAnimalPositions(string tag)
    {
        PlacePoints();
        var animal = Animals.FirstOrDefault(animal => animal.Tag == tag) ?? Animals.FirstOrDefault();
        return animal?.Positions ?? throw new InvalidOperationException($"The town has no animals to give the perches of \"{tag}\".");
    }

    /// <summary>Puts each perch and look-at point where its cell or its building now is.</summary>
    public void PlacePoints()
    {
        if (IsoWorldManager.Instance is not { } iso)
            return;
        foreach (var (node, point) in _points)
            node.WorldPosition = WorldPoint(point, iso);
    }

    protected override void Awake()
    {
        if (design is null)
            return;
        var perches = design.Perches.Select((point, i) => PointNode($"Perch{i}", point)).ToList();
        var lookAts = design.LookAt.Select((point, i) => PointNode($"LookAt{i}", point)).ToList();
        foreach (var animal in design.Animals)
        {
            Animals.Add(new Animal(animal.Tag, animal.AnimalType, [.. perches], animal.Speed)
            {
                birdType = animal.BirdType,
                LookAtPositions = [.. lookAts],
            });
        }
    }

    protected override void Start() => PlacePoints();

    private Node PointNode(string name, AnimalPoint point)
    {
        var node = Node.Add(new Node(name));
        _points.Add((node, point));
        return node;
    }

    private Vector2 WorldPoint(AnimalPoint point, IsoWorldManager iso)
    {
        if (point.Unit == 0)
            return iso.IsoToCart(point.At) + new Vector2(0, point.Height);
        var (cell, turn) = BuildingPlace(point.Unit);
        var art = point.At / BuildingArt.PixelsPerUnit;
        // The turned picture shows the building from the other side, so what stood right of the anchor stands left of it.
        return iso.IsoToCart(cell) + new Vector2(turn == 180 ? -art.X : art.X, art.Y);
    }

    private (Point2INT Cell, int Turn) BuildingPlace(int type)
    {
        if (ForeGroundLayer.Instance?.GetBuilding(type) is { } building)
            return (building.Position, building.rotaionDegree);
        var record = segments?.Areas.SelectMany(area => area.Buildings).FirstOrDefault(record => record.Type == type);
        return record is null ? (default, 0) : (record.Position, record.RotationDegree);
    }
}
