using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.MapUI.Town.Hud;

namespace Pebblemoor.MapUI.Town.Guidance;

/// <summary>The HUD buttons that a scene or a tutorial keeps from the player while it plays: the build shop, play, settings and the
/// quest buttons.</summary>
/// <remarks>They stay on screen, dull and deaf to the pointer; whichever of them the map has not made is left out.</remarks>
public static class HudButtons
{
    /// <summary>The buttons that the map holds now.</summary>
    public static IReadOnlyList<Button> Locked()
    {
        var scene = Stage.Current.Scenes.Scene;
        var map = scene.Lookup<MainCanvasController>();
        List<Button?> buttons = [HUDManager.Instance?.buildButton, map?.PlayButton, map?.SettingsButton];
        if (QuestManager.Instance is { } quests)
            buttons.AddRange(quests.uiQuestButtons);
        return [.. buttons.OfType<Button>()];
    }

    public static void SetInteractable(bool on)
    {
        foreach (var button in Locked())
            button.IsInteractable = on;
    }
}
