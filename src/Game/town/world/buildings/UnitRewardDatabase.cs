using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>A developer's gift of one hammer and one double rocket each time the scene that holds it loads.</summary>
/// <remarks>The map scene does not hold one: it would grant the gift at every visit of the map. The design file that it names is not
/// read; the chest takes the units' rewards from the meta rewards.</remarks>
public sealed class UnitRewardDatabase(ResourceManager resources) : Component
{
    public const string Folder = "MetaGame/DesignData/";

    /// <summary>The name of the units' reward file, prefixed with <see cref="Folder"/> once the component wakes.</summary>
    public string unitRewardCSV { get; set; } = "";

    protected override void Awake()
    {
        unitRewardCSV = Folder + unitRewardCSV;
        resources.GrantItems([new ShopItem(ResourceType.HammerBooster, 1), new ShopItem(ResourceType.DoubleRocketPowerUp, 1)]);
    }
}
