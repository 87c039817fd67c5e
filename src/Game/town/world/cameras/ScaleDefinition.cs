namespace Pebblemoor.Town.World.Cameras;

/// <summary>How one thing of the world-space interface grows with the view: its scale at the closest view, how strongly it follows, and
/// its limits.</summary>
/// <param name="rectTrnsf">The interface rectangle to scale, when <paramref name="transform"/> is not given.</param>
/// <param name="transform">The node whose scale is set.</param>
/// <param name="coefficient">How strongly the node follows the zoom's rate.</param>
/// <param name="min">The least scale on each axis.</param>
/// <param name="max">The greatest scale on each axis.</param>
/// <param name="initScale">The scale at a rate of 0.</param>
public readonly record struct ScaleDefinition(
    Node? rectTrnsf,
    Node? transform,
    float coefficient,
    Vector2 min,
    Vector2 max,
    Vector2 initScale)
{
    /// <summary>The node's scale at a zoom rate, each axis kept within its limits.</summary>
    public Vector2 ScaleAt(float rate) => Vector2.Clamp(initScale * (1 + coefficient * rate), min, max);

    /// <summary>The same definition, starting from the node's scale now, kept within the limits.</summary>
    public ScaleDefinition SetInitScale() =>
        transform is null ? this : this with { initScale = Vector2.Clamp(transform.Scale, min, max) };
}
