using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.MapUI.Town.Guidance.Scenes;

/// <summary>The story scenes' fades through the HUD's black panel, which is switched off again once it has faded out.</summary>
public static class CinematicFade
{
    /// <summary>Fades the panel to the alpha; nothing in a map without the town's HUD.</summary>
    public static void To(float alpha, float seconds)
    {
        if (HUDManager.Instance?.CinematicPanel is not { } panel)
            return;
        panel.IsActive = true;
        TweenEffects.Instance.Alpha(panel, seconds, alpha, () => panel.IsActive = alpha > 0);
    }
}
