using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.MapUI.Town.Guidance.Scenes;

/// <summary>What the story scenes share: the flight of the camera to the scene, the fades through the HUD's black panel, and the
/// callers who wait for a scene's end.</summary>
public sealed class StoryScene
{
    private Action? _onComplete;

    /// <summary>The scene has ended in this visit, or had been played before it.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Zooms and moves the camera to the point together, and calls back on arrival; at once in a map without a camera.</summary>
    public static void FlyTo(Vector2 point, int zoom, float seconds, Action arrived)
    {
        ZoomHandler.Instance?.SetZoom(seconds, zoom);
        if (CameraMotionHandler.Instance is { } camera)
            camera.Move(point.X, point.Y, seconds, arrived);
        else
            arrived();
    }

    /// <summary>Fades the black panel to the alpha, and switches it off once it has faded out; nothing in a map without the town's HUD.
    /// </summary>
    public static void FadeTo(float alpha, float seconds)
    {
        if (HUDManager.Instance?.CinematicPanel is not { } panel)
            return;
        panel.IsActive = true;
        TweenEffects.Instance.Alpha(panel, seconds, alpha, () => panel.IsActive = alpha > 0);
    }

    /// <summary>Runs the action when the scene ends; at once when it has.</summary>
    public void Subscribe(Action action)
    {
        if (IsComplete)
            action();
        else
            _onComplete += action;
    }

    public void Unsubscribe(Action action) => _onComplete -= action;

    /// <summary>Counts as played before this visit: whoever waits for the scene goes on at once.</summary>
    public void PlayedBefore() => IsComplete = true;

    /// <summary>The scene ends: each waiting caller runs once.</summary>
    public void Complete()
    {
        IsComplete = true;
        var subscribers = _onComplete;
        _onComplete = null;
        subscribers?.Invoke();
    }
}
