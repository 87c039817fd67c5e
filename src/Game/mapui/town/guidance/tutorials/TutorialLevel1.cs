using Pebblemoor.MapUI.Hud;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The build shop: the player buys the tutorial decoration and puts it down, and the three friends applaud.</summary>
public sealed class TutorialLevel1 : Component
{
    public bool TutorialStarted { get; private set; }

    /// <summary>The decoration that it buys.</summary>
    public int itemType { get; set; }

    /// <summary>Starts it from its first step.</summary>
    public void StartLevel()
    {
        // Filled by the tutorial's own work; until then the conductor may start it and nothing happens.
    }

    /// <summary>The build shop shows the tutorial's item, with its price panel.</summary>
    public void ThirdStep(Node price) => throw new NotImplementedException();

    /// <summary>The build shop's scroll views, which stay still while the tutorial runs.</summary>
    public void ScrollManager(IReadOnlyList<ScrollView> scrollRects) => throw new NotImplementedException();

    /// <summary>Makes the settings button non-interactive; the conductor calls it at each visit at the shop tutorial's level once the
    /// tutorial is done.</summary>
    public void ActivePlayPointer() => Stage.Current.Scenes.Scene.Lookup<MainCanvasController>()?.SettingsButton.IsInteractable = false;
}
