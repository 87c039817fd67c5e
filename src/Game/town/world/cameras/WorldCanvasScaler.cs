namespace Pebblemoor.Town.World.Cameras;

/// <summary>Scales things of the world-space interface with the camera's zoom: with a positive coefficient a thing grows as the view
/// widens.</summary>
/// <remarks>It follows the zoom's easing, and so not a scripted zoom, which leaves the scales where the easing last put them.</remarks>
public sealed class WorldCanvasScaler(IEnumerable<ScaleDefinition>? definitions = null) : Component
{
    private ZoomHandler? _zoom;

    public List<ScaleDefinition> scalableObjects { get; } = [.. definitions ?? []];

    /// <summary>Adds a thing to scale, from the next change of the zoom on.</summary>
    public void AddScalableObject(ScaleDefinition definition) => scalableObjects.Add(definition);

    protected override void Start()
    {
        _zoom = ZoomHandler.Instance;
        for (var i = 0; i < scalableObjects.Count; i++)
        {
            if (scalableObjects[i] is { transform: null, rectTrnsf: { } rect } definition)
                scalableObjects[i] = definition with { transform = rect };
        }

        if (_zoom is null)
            return;

        _zoom.onChangeCameraZoomRate += Scale;
        Scale(_zoom.Rate);
    }

    protected override void OnDestroy()
    {
        if (_zoom is not null)
            _zoom.onChangeCameraZoomRate -= Scale;
    }

    private void Scale(float rate)
    {
        foreach (var definition in scalableObjects)
            definition.transform?.Scale = definition.ScaleAt(rate);
    }
}
