using Pebblemoor.Town.World.Saves;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.Town.World.Properties;

/// <summary>The map scene's hub through which the older town code reaches its stores.</summary>
/// <remarks>The ground, tutorial and story stores join it as they are built; the last two live with the guidance.</remarks>
public sealed class DatabaseManager(ForegroundDatabase foreground, SegmentDatabase area) : Component
{
    /// <summary>The map scene's hub; null in any other scene.</summary>
    public static DatabaseManager? Instance => Stage.Current.Scenes.Scene.Lookup<DatabaseManager>();

    /// <summary>The saved buildings and inventory.</summary>
    public ForegroundDatabase Foreground { get; set; } = foreground;

    /// <summary>The saved areas.</summary>
    public SegmentDatabase Area { get; set; } = area;

    /// <summary>The zones' thresholds and area counts, which need not hang below the hub.</summary>
    public RegionDatabase? Region => Stage.Current.Scenes.Scene.Lookup<RegionDatabase>();

    /// <summary>The building records, which need not hang below the hub.</summary>
    public PropertiseDatabase? Buildings => PropertiseDatabase.Instance;
}
