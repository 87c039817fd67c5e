using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.Pieces.Screens;

namespace Pebblemoor.Pieces.Popups;

/// <summary>A screen that offers a reward for an ad. It stays open until an ad is watched to its end or the player closes it.</summary>
public abstract class LevelAdPopup : ScreenPopup
{
    protected LevelAdPopup(
        PopupController controller,
        CoreSceneStateManager screens,
        UIEventManager uiEventManager,
        string title,
        AdOffer offer)
        : base(controller, screens)
    {
        AddPanel(new Panel(title, offer.Size) { Children = { offer } });
        uiEventManager.SetButtonListener(offer.WatchButton, OnWatchClick);
    }

    protected abstract void OnWatchClick();
}
