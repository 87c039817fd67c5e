using Pebblemoor.Foundation.Popups;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Widgets;

/// <summary>A popup that is a screen of the map, to which it returns once it has gone.</summary>
public abstract class MapPopup(PopupController controller, MetaSceneStateManager states) : Popup(controller)
{
    protected MetaSceneStateManager States => states;

    public override void OnCloseComplete() => states.ChangeState(MetaSceneState.Default);

    /// <summary>From now on neither the back key nor a click on the veil closes it.</summary>
    protected void KeepOpen()
    {
        Controller.IgnoreBackButton = true;
        Content.BlocksPointer = true;
    }
}
