using System.Text.Json.Serialization;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Properties;

/// <summary>The design record of a building type: its names, footprint, where it may stand, and how it is shown and heard.</summary>
/// <remarks>Every placed building of a type shares its type's record; one that needs a sit matrix of its own clones it.</remarks>
public class Properties
{
    public Properties(int type)
    {
        Type = type;
    }

    /// <summary>The internal name: part of animation names and of the beside-sea grid's name.</summary>
    public string Name { get; set; } = "";

    public BuildingType BuildingType { get; set; }

    /// <summary>The key of every look-up; -1 in the records that failed look-ups give.</summary>
    public int Type { get; set; }

    /// <summary>The player cannot move it.</summary>
    public bool isStatic { get; set; }

    /// <summary>The zone number that the type belongs to, by which the build shop lists it.</summary>
    public int Zone { get; set; }

    /// <summary>What the player reads.</summary>
    public string Title { get; set; } = "";

    /// <summary>Cells along the grid's x axis.</summary>
    public int Width { get; set; }

    /// <summary>Cells along the grid's y axis.</summary>
    public int Height { get; set; }

    /// <summary>Makes the object that the building layer places for a building of this type; none until the scene gives one.</summary>
    [JsonIgnore]
    public Func<Node>? Template { get; set; }

    public PlacementType placementType { get; set; }

    /// <summary>For each footprint cell (x, y), the ground that it needs: Ground or Sea. Made at set-up.</summary>
    [JsonIgnore]
    public TileType[,]? SitMatrix { get; set; }

    /// <summary>Animations that the building's skeleton loops on further tracks.</summary>
    public string[] addintinalSkeletons { get; set; } = [];

    public List<AudioItem>? audio { get; set; }

    /// <summary>The art's name under "town/" when it is not the kind's folder and the name: "buildings/pier-station".</summary>
    public string? Art { get; set; }

    /// <summary>The picture of the type in the build shop.</summary>
    public string? MenuSprite { get; set; }

    /// <summary>The type has an underlay animation of its own name.</summary>
    public bool hasSpecificOverlaySkeletons { get; set; }

    public Point2INT Size => new(Width, Height);

    public virtual string InitAnimationName => BuildingType == BuildingType.Item ? "idle" : "locked";

    public string StandAnimationName => "unit_up";

    public string SitAnimationName => "unit_down";

    public string ShadowAnimationName => $"size_{Width}_x_{Height}";

    public string EstablishIdleAnimationName => Name + "_idle";

    public string EstablishOpenAnimationName => Name + "_open";

    /// <summary>Its own name's underlay, or the one of its footprint's size, as the shadow is named.</summary>
    public string UnderlayAnimationName => hasSpecificOverlaySkeletons ? $"under_{Name}" : $"under_{Width}x{Height}";

    /// <summary>A record of the same values that shares no list or matrix with this one.</summary>
    public Properties Clone()
    {
        var clone = (Properties)MemberwiseClone();
        clone.SitMatrix = (TileType[,]?)SitMatrix?.Clone();
        clone.addintinalSkeletons = [.. addintinalSkeletons];
        clone.audio = audio?.ToList();
        if (clone is UnitProperties unit)
            unit.parts = [.. unit.parts];
        return clone;
    }
}
