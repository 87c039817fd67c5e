using Pebblemoor.Foundation.Popups;

namespace Pebblemoor.Pieces.Screens;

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
}
