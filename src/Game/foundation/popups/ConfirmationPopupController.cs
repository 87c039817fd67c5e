/*
 * Shows a message over a yes and a no button. Both buttons lead to Answer and differ only in the
 * callback they pass, so any other way of closing the popup bypasses Answer and runs neither
 * callback.
 */
using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Messaging;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Popups;

/// <summary>A question with yes and no. Closing it in any other way gives neither answer.</summary>
public sealed class ConfirmationPopupController : Popup
{
    public ConfirmationPopupController(
        UIMessageContent content,
        Action? confirmCallback,
        Action? cancelCallback,
        PopupController controller,
        UIEventManager uiEventManager)
        : base(controller)
    {
        var confirm = new TextButton("Confirm", Texts.Get("common.yes"));
        var cancel = new TextButton("Cancel", Texts.Get("common.no"), ButtonColor.Blue);
        AddPanel(new Panel(Texts.Get("common.notice"), new(920, 580))
        {
            Children =
            {
                new Label(content.Message, TextStyles.Body(46)) { Size = new(740, 230), Position = new(0, 65) },
                new Row(spacing: 40) { Position = new(0, -150), Children = { confirm, cancel } },
            },
        });
        uiEventManager.SetButtonListener(confirm, () => Answer(confirmCallback));
        uiEventManager.SetButtonListener(cancel, () => Answer(cancelCallback));
    }

    /// <summary>
    /// Closes first, so that a callback which opens another popup or changes scene runs after this
    /// one was told to go. A null callback makes the button merely close the popup.
    /// </summary>
    private void Answer(Action? callback)
    {
        Close();
        callback?.Invoke();
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<UIMessageContent, Action?, Action?, ConfirmationPopupController>(scope);
}
