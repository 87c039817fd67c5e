/*
 * Shows the rating request and reports to analytics how it ended. The confirm button opens the
 * store page, sets a flag and closes; OnCloseComplete reads the flag and sends one of two events.
 * A confirm event means that the button was pressed, not that a rating was given.
 */
using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Widgets;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Services.Links;

namespace Pebblemoor.MapUI.Notices;

/// <summary>Asks for a rating in the store.</summary>
public sealed class RatingPopupController(
    PopupController controller,
    MetaSceneStateManager states,
    StoreAppHelper storeApp,
    AnalyticsEventEmitter analytics,
    UIEventManager uiEventManager) : MapPopup(controller, states)
{
    /// <summary>
    /// Stays false when the popup closes without the confirm button, which is then reported as
    /// RateUsClose.
    /// </summary>
    private bool _isConfirmed;

    public override void OnCloseComplete()
    {
        if (_isConfirmed)
            analytics.Design.RateUsConfirm();
        else
            analytics.Design.RateUsClose();
        // Keeps the base popup's own handling of a finished close, which this override would
        // otherwise replace.
        base.OnCloseComplete();
    }

    protected override void Awake()
    {
        var confirm = new TextButton("Confirm", Texts.Get("map.rating-confirm")) { Size = new(420, 120), Position = new(0, -290) };
        var stars = new Rig("map/rating-stars") { Position = new(0, 30) };
        AddPanel(new Panel(Texts.Get("map.rating-title"), new(880, 820))
        {
            Children =
            {
                stars,
                new Mascot("cheer") { Position = new(0, -50), Scale = new(0.52f) },
                new Label(Texts.Get("map.rating-text"), TextStyles.Body()) { Size = new(700, 110), Position = new(0, -155) },
                confirm,
            },
        });
        stars.Play("appear");
        uiEventManager.SetButtonListener(confirm, () =>
        {
            storeApp.OpenRateAppPage();
            // Set before Close, since the choice of event depends on it.
            _isConfirmed = true;
            Close();
        });
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<RatingPopupController>(scope);
}
