using Autofac;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Town.World.Cameras;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>Plays a building's ambient loops while it is on screen, softer as the camera zooms out, and follows its parts' styles.
/// </summary>
/// <param name="sounds">The map's sounds; by default the running game's.</param>
public sealed class BuildingAudioHandler(MetaSFXManager? sounds = null) : Component
{
    /// <summary>The volume at the closest zoom.</summary>
    public const float LoudestVolume = 0.9f;

    private MetaSFXManager? _sounds = sounds;
    private Building? _building;
    private ZoomHandler? _zoom;

    /// <summary>The clips started when the building last came on screen.</summary>
    public List<AudioItem> Audio { get; private set; } = [];

    /// <summary>The volume at the camera's current zoom.</summary>
    public float Volume =>
        ZoomHandler.Instance is { } zoom ? VolumeAt(zoom.zoomAmount, zoom.minZoomAmount, zoom.maxZoomAmount) : LoudestVolume;

    /// <summary>0.9 at the closest zoom, falling evenly to 0 at the farthest; 0.9 throughout when the two are the same.</summary>
    public static float VolumeAt(float zoom, float min, float max) =>
        max == min ? LoudestVolume : (1 - ((zoom - min) / (max - min))) * LoudestVolume;

    /// <summary>Sets every clip of the building to the volume of the new zoom.</summary>
    public void ZoomChange(float zoomAmount)
    {
        if (ZoomHandler.Instance is not { } zoom || Sounds is not { } sounds)
            return;
        var volume = VolumeAt(zoomAmount, zoom.minZoomAmount, zoom.maxZoomAmount);
        foreach (var clip in CurrentClips())
            sounds.ChangeVolume(clip, volume);
    }

    /// <summary>A part's style changed: the clips of the old style stop and those of the new one start.</summary>
    public void ChangeVariation(IEnumerable<AudioItem> old, IEnumerable<AudioItem> newvar)
    {
        if (Sounds is not { } sounds)
            return;
        foreach (var clip in old)
            sounds.StopMusic(clip);
        Play(newvar);
    }

    /// <summary>A part was bought: its clips start.</summary>
    public void OpenItem(IEnumerable<AudioItem> audios) => Play(audios);

    protected override void Awake()
    {
        _building = Node.FindAbove<Building>();
        Node.VisibilityChanged += OnVisibilityChanged;
    }

    protected override void OnDestroy()
    {
        Node.VisibilityChanged -= OnVisibilityChanged;
        _zoom?.zoomChanged -= ZoomChange;
    }

    private MetaSFXManager? Sounds => _sounds ??= Stage.Scenes.Project.Container.ResolveOptional<MetaSFXManager>();

    private List<AudioItem> CurrentClips() => _building?.AudioItems() ?? [];

    private void OnVisibilityChanged(bool visible)
    {
        if (visible)
            BecameVisible();
        else
            BecameInvisible();
    }

    private void BecameVisible()
    {
        Audio = CurrentClips();
        Play(Audio);
        _zoom?.zoomChanged -= ZoomChange;
        _zoom = ZoomHandler.Instance;
        _zoom?.zoomChanged += ZoomChange;
    }

    // The scene may be closing, with the zoom already gone: then the clips are stopped with the rest of the map's sounds.
    private void BecameInvisible()
    {
        if (_zoom is not { IsDestroyed: false } zoom)
            return;
        zoom.zoomChanged -= ZoomChange;
        _zoom = null;
        if (Sounds is not { } sounds)
            return;
        foreach (var clip in CurrentClips())
            sounds.StopMusic(clip);
    }

    private void Play(IEnumerable<AudioItem> clips)
    {
        if (Sounds is not { } sounds)
            return;
        var volume = Volume;
        foreach (var clip in clips)
        {
            sounds.PlayMusic(clip);
            sounds.ChangeVolume(clip, volume);
        }
    }
}
