using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.Popups;

/// <summary>The base of every popup: a veil, and over it the <see cref="Content"/> that fades in and out.</summary>
public abstract class Popup : PopupCanvas, IPopupController
{
    /// <param name="controller">Injected: every popup gets its own.</param>
    /// <param name="isCameraOverlay">The veil is sorted apart, so that other things can stand between it and the popup.</param>
    protected Popup(PopupController controller, bool isCameraOverlay = false)
    {
        Controller = Attach(controller);
        Add(controller.CreateBlur(isCameraOverlay));
        Add(controller.CanvasGroup);
    }

    public PopupController Controller { get; }

    /// <summary>As large as the screen; all that the popup shows goes under it.</summary>
    protected Node Content => Controller.CanvasGroup;

    public void Close() => Controller.OnClose();

    public virtual void OnEnterComplete()
    {
    }

    public virtual void OnClose()
    {
    }

    public virtual void OnCloseComplete()
    {
    }

    /// <summary>Puts the usual framed panel into the popup, with its close button wired.</summary>
    protected Panel AddPanel(Panel panel)
    {
        Controller.CloseButton = panel.CloseButton;
        return Content.Add(panel);
    }
}
