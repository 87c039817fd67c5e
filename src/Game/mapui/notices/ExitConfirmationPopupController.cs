/*
 * Builds the quit dialog and reports its outcome through one of two callbacks. Both buttons end in
 * Close; the red one first sets a flag, and OnClose reads that flag to choose the callback. The
 * answer is therefore acted on when the popup closes, not inside the click handler.
 */
using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.MapUI.Notices;

/// <summary>Asks whether to quit the game. Every way of closing it but yes is a no.</summary>
public sealed class ExitConfirmationPopupController(
    Action confirm, Action cancel, PopupController controller, UIEventManager uiEventManager) : Popup(controller)
{
    private bool _isConfirmed;

    public override void OnClose() => (_isConfirmed ? confirm : cancel)();

    protected override void Awake()
    {
        var stay = new TextButton("Cancel", Texts.Get("map.exit-cancel"));
        var leave = new TextButton("Confirm", Texts.Get("map.exit-confirm"), ButtonColor.Red);
        AddPanel(new Panel(Texts.Get("map.exit-title"), new(920, 700))
        {
            Children =
            {
                new Mascot("sad") { Position = new(235, -70), Scale = new(0.74f) },
                new Label(Texts.Get("map.exit-text"), TextStyles.Body(46)) { Size = new(430, 270), Position = new(-150, 65) },
                new Row(spacing: 40) { Position = new(0, -215), Children = { stay, leave } },
            },
        });
        uiEventManager.SetButtonListener(stay, Close);
        uiEventManager.SetButtonListener(leave, () =>
        {
            // Must be set before Close, because OnClose reads it. In the other order a confirmed
            // quit could run cancel.
            _isConfirmed = true;
            Close();
        });
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<Action, Action, ExitConfirmationPopupController>(scope);
}
