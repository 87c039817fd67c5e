using Autofac;

namespace Pebblemoor.Town.World.Cameras;

/// <summary>
/// The town camera's view as last measured, one set for a running game: the map's components write it every frame, and it keeps its
/// last values between visits of the map until the next map's components measure again.
/// </summary>
public sealed class ViewExtents
{
    /// <summary>The lower-left corner of the view, in world units.</summary>
    public Vector2 Min { get; set; }

    /// <summary>The upper-right corner of the view.</summary>
    public Vector2 Max { get; set; }

    /// <summary>Half the view's width and half its height.</summary>
    public Vector2 HalfSize { get; set; }

    /// <summary>The view's height over its height when the map's camera bounds first measured it.</summary>
    public float InitialSizeFactor { get; set; } = 1;

    /// <summary>The view's half extents around the origin, as <see cref="Boundary"/> keeps them.</summary>
    public float MinX { get; set; }

    public float MaxX { get; set; }

    public float MinY { get; set; }

    public float MaxY { get; set; }

    /// <summary>The running game's set, made on first use.</summary>
    public static ViewExtents Instance => Stage.Current.Scenes.Project.Container.Resolve<ViewExtents>();
}
