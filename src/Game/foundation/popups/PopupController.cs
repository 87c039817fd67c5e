using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Popups;

/// <summary>Fades a popup in and out, and closes it, once, by its close button, its veil or the back key.</summary>
public class PopupController(UIEventManager uiEventManager, UIEffectManager uiEffectManager) : Component
{
    private BlurBackgroundController? _blur;

    /// <summary>What is faded in and out.</summary>
    public Node CanvasGroup { get; } = new("Content") { Size = Screen.Size };

    public Button? CloseButton { get; set; }

    /// <summary>The back key does not close this popup.</summary>
    public bool IgnoreBackButton { get; set; }

    /// <summary>The entrance has ended and the popup has not begun to close.</summary>
    public bool CanClose { get; private set; }

    public bool IsClosing { get; private set; }

    private IPopupController PopupControllerInterface => Node.Get<IPopupController>()!;

    /// <summary>Starts to close the popup. Any later call does nothing.</summary>
    public virtual void OnClose()
    {
        if (IsClosing || IsDestroyed)
            return;

        IsClosing = true;
        CanClose = false;
        CanvasGroup.IgnoresPointer = true;
        _blur?.Remove();
        var popup = PopupControllerInterface;
        Log.Guard(popup.OnClose);
        uiEffectManager.ExitPanel(CanvasGroup, () =>
        {
            Node.IsActive = false;
            Node.Destroy();
            popup.OnCloseComplete();
        });
    }

    /// <summary>Makes this the popup that the back key closes, as it is from its opening until another opens.</summary>
    public void TakeBackKey() => uiEventManager.SetBackAction(OnBack);

    internal BlurBackgroundController CreateBlur(bool isCameraOverlay) => _blur = isCameraOverlay
        ? new BlurBackgroundCameraOverlayController(uiEventManager, uiEffectManager)
        : new BlurBackgroundController(uiEventManager, uiEffectManager);

    protected virtual void OnOpen() => uiEffectManager.EnterPanel(CanvasGroup, () =>
    {
        _blur?.SetClickListener(OnClose);
        Log.Guard(PopupControllerInterface.OnEnterComplete);
        CanClose = !IsClosing;
    });

    protected override void Awake() => CanvasGroup.Alpha = 0;

    protected override void Start()
    {
        if (IsClosing)
            return;

        uiEventManager.SetButtonListener(CloseButton, OnClose);
        TakeBackKey();
        OnOpen();
    }

    private void OnBack()
    {
        if (CanClose && !IgnoreBackButton)
            OnClose();
    }
}
