namespace Pebblemoor.Foundation.UI;

/// <summary>Plays the entrance and exit of popups and of the veil behind them, by the interface's presets.</summary>
public sealed class UIAnimationManager(UIAnimationsConfig animations, UIConfig config)
{
    public void EnterPanel(Node canvasGroup, Action? callback)
    {
        var preset = animations.PopupEnter;
        canvasGroup.Alpha = 0;
        canvasGroup.Scale = new Vector2(preset.Degree);
        canvasGroup.ScaleTo(1, preset.Duration, Ease.OutBack);
        canvasGroup.FadeTo(1, preset.Duration, preset.Easing).OnComplete(callback);
    }

    /// <summary>Cuts short an entrance that is still playing, whose callback then never runs.</summary>
    public void ExitPanel(Node? canvasGroup, Action? callback)
    {
        var preset = animations.PopupExit;
        canvasGroup?.KillTweens();
        canvasGroup?.ScaleTo(preset.Degree, preset.Duration, preset.Easing);
        canvasGroup?.FadeTo(0, preset.Duration, preset.Easing).OnComplete(callback);
    }

    public void FadeInBlur(Node image) => image.FadeTo(config.BlurTransparency, animations.BlurFadeAnimation.Duration);

    public void FadeOutBlur(Node image, Action? callback)
    {
        image.KillTweens();
        image.FadeTo(0, animations.BlurFadeAnimation.Duration).OnComplete(callback);
    }
}
