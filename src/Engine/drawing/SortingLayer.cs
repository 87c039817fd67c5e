namespace Pebblemoor.Engine;

/// <summary>The layers that world and UI share, from back to front.</summary>
public enum SortingLayer
{
    Backdrop,

    /// <summary>UI that has stepped behind the world.</summary>
    UnderWorld,

    /// <summary>The floor of the world: land, roads and what lies flat on them.</summary>
    Ground,
    World,

    /// <summary>What is lifted over the rest of the world, as a thing that the player carries.</summary>
    Lifted,
    Effects,

    /// <summary>The HUD, and where a canvas is unless it says otherwise.</summary>
    Interface,

    /// <summary>What is raised above a dimmed HUD.</summary>
    Highlight,

    /// <summary>What flies over the HUD.</summary>
    OverInterface,
    Popup,

    /// <summary>Loading screens and the film.</summary>
    Curtain,

    /// <summary>What stands in for the device's own dialogs.</summary>
    System,
}
