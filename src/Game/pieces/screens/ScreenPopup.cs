namespace Pebblemoor.CoreGame.Pieces;

/// <summary>The popup of one of the level's screens. It closes with that screen, and from then on has no say in which comes next.</summary>
public abstract class ScreenPopup(PopupController controller, CoreSceneStateManager screens) : Popup(controller)
{
    protected CoreSceneStateManager Screens => screens;

    /// <summary>Its screen has been left.</summary>
    protected bool IsDismissed { get; private set; }

    public void Dismiss()
    {
        IsDismissed = true;
        Close();
    }

    protected void LeadTo(CoreSceneState next)
    {
        if (!IsDismissed)
            screens.ChangeState(next);
    }

    /// <summary>Stands the parrot beside the left edge of a panel, playing one of its moods.</summary>
    protected static void AddParrot(Panel panel, string mood) =>
        panel.Add(new Rig("characters/parrot") { Anchor = Anchors.BottomLeft, Position = new(-95, 0) }).Play(mood, loop: true);
}
