namespace Pebblemoor.Town.World.Segments;

/// <summary>Marks the node that masks the sea's effect to the sea, so that the scene's tools can find it.</summary>
public sealed class SeaMaskHandler : Component;
