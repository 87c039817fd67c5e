namespace Pebblemoor.Foundation.Popups;

/// <summary>What a popup hears from its <see cref="PopupController"/>, each at most once.</summary>
public interface IPopupController
{
    /// <summary>The entrance animation has ended.</summary>
    void OnEnterComplete();

    /// <summary>The popup starts to close.</summary>
    void OnClose();

    /// <summary>The exit animation has ended and the popup is destroyed.</summary>
    void OnCloseComplete();
}
