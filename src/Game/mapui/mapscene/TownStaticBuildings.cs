using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Properties;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>
/// Stands the buildings that belong to the island itself where they are drawn, before the building layer places the saved ones: the
/// pier station on the landing jetty. The layer knows them as its static units, which taps never move.
/// </summary>
public sealed class TownStaticBuildings(ForeGroundLayer layer, PropertiseDatabase properties) : Component
{
    /// <summary>The pier station's type.</summary>
    public const int PierStationType = 152;

    /// <summary>The island's own buildings: the pier station on the jetty's pier ground.</summary>
    public static IReadOnlyList<UnitAbstractData> Records { get; } =
    [
        new(PierStationType, 1, new Point2INT(27, 40), 0, 1) { BuildingType = BuildingType.Item },
    ];

    protected override void Start()
    {
        foreach (var record in Records)
        {
            if (properties.GetDetails(record.Type).Template is not { } template)
            {
                Log.Error($"The island's building {record.Type} has no template.");
                continue;
            }

            var root = layer.Node.Add(template());
            if (root.Find<Building>() is not { } building)
            {
                Log.Error($"The template of the island's building {record.Type} holds no building.");
                root.Destroy();
                continue;
            }

            building.isStaticUnit = true;
            building.Setup(record.Copy(), null);
            root.WorldPosition = IsoWorldManager.Instance!.IsoToCart(record.Position);
            layer.staticBuildings.Add(new StaticUnit(building, record.Copy()));
        }
    }
}
