namespace Pebblemoor.Foundation.UI;

/// <summary>The effects that a screen may ask for, whichever way they are animated.</summary>
public sealed class UIEffectManager(UIAnimationManager animationManager)
{
    public void EnterPanel(Node canvasGroup, Action? callback = null) => animationManager.EnterPanel(canvasGroup, callback);

    public void ExitPanel(Node? canvasGroup, Action? callback = null) => animationManager.ExitPanel(canvasGroup, callback);

    public void FadeInBlur(Node image) => animationManager.FadeInBlur(image);

    public void FadeOutBlur(Node image, Action? callback = null) => animationManager.FadeOutBlur(image, callback);
}
