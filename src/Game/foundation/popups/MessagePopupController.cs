using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Messaging;

namespace Pebblemoor.Foundation.Popups;

/// <summary>A box with one message. Its callback runs once the box is gone, however it was closed.</summary>
public sealed class MessagePopupController : Popup
{
    private readonly Action? _closeCallback;

    public MessagePopupController(UIMessageContent content, Action? closeCallback, PopupController controller)
        : base(controller)
    {
        _closeCallback = closeCallback;
        AddPanel(new Panel(Texts.Get("common.notice"), new(900, 460))
        {
            Children = { new Label(content.Message, TextStyles.Body(46)) { Size = new(720, 250), Position = new(0, -15) } },
        });
    }

    public override void OnCloseComplete() => _closeCallback?.Invoke();

    public sealed class Factory(ILifetimeScope scope) : Factory<UIMessageContent, Action?, MessagePopupController>(scope);
}
