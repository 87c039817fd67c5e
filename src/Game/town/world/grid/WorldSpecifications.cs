using System.Runtime.CompilerServices;
using Autofac;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Town.World.Grid;

/// <summary>
/// The town grid's size, one for a running game: computed from the map scene's world outline and tile when first asked for, and
/// kept for the rest of the game. Asked for before the map scene's layers exist, it falls back to 100 by 100 for good.
/// </summary>
public sealed class WorldSpecifications
{
    /// <summary>The side of the grid when the scene has no town to measure.</summary>
    public const int FallbackSide = 100;

    internal WorldSpecifications(int side)
    {
        gridWidth = side;
        gridHeight = side;
    }

    /// <summary>Measures the grid of the loaded scene: the world outline's width and height in tiles, and two cells more.</summary>
    public WorldSpecifications()
        : this(MeasureLoadedScene())
    {
    }

    public int gridWidth { get; }

    public int gridHeight { get; }

    /// <summary>The town shown is the player's own; nothing changes that.</summary>
    public WorldOwner CurrentOwner => WorldOwner.Mine;

    // Every step of every walker asks for the grid, and a resolution by the container leaves some 250 bytes of garbage behind.
    private static readonly ConditionalWeakTable<ILifetimeScope, WorldSpecifications> s_resolved = new();

    /// <summary>The running game's grid size, made on first use.</summary>
    public static WorldSpecifications Instance => s_resolved.GetValue(
        Stage.Current.Scenes.Project.Container, static container => container.Resolve<WorldSpecifications>());

    public static int Side(Rect worldOutline, float tileWidth, float tileHeight) =>
        (int)MathF.Ceiling(worldOutline.Size.X / tileWidth) + (int)MathF.Ceiling(worldOutline.Size.Y / tileHeight) + 2;

    private static int MeasureLoadedScene()
    {
        var scene = Stage.Current.Scenes.Scene;
        return scene.Lookup<LayerManager>() is { } layers && scene.Lookup<IsoWorldManager>() is { } iso
            ? Side(layers.WorldBounds, iso.tileWidth, iso.tileHeight)
            : FallbackSide;
    }
}
