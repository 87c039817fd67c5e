using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Loading;
using Pebblemoor.Foundation.Saves;
using R3;

namespace Pebblemoor.Foundation.UI;

/// <summary>Wires buttons behind one click guard, owns the back key and the loading overlay, and applies the sound switches.</summary>
public sealed class UIEventManager(
    Project project,
    InputSystem input,
    PreferencesManager preferencesManager,
    AudioManager audioManager,
    AudioConfigs audioConfigs,
    UISFXManager uiSfxManager,
    LoadingController.Factory loadingFactory) : IInitializable
{
    private static readonly AudioOutputType[] Effects = [AudioOutputType.UISFX, AudioOutputType.CoreSFX, AudioOutputType.MetaSFX];

    private Action? _backAction;
    private LoadingController? _loading;

    /// <summary>The click guard is up: every wired button ignores clicks.</summary>
    public bool IsButtonCallbackDeActive { get; private set; }

    public bool IsLoadingActive => _loading is not null;

    public void Initialize()
    {
        project.StartRoutine(WatchBackKey());
        var settings = preferencesManager.SettingsData;
        settings.IsMusicOnRx.Subscribe(isOn => SetLevel(isOn, audioConfigs.MusicMaxVolume, [AudioOutputType.Music])).AddTo(project);
        settings.IsSoundOnRx.Subscribe(isOn => SetLevel(isOn, audioConfigs.SFXMaxVolume, Effects)).AddTo(project);
    }

    public void SetButtonListener(Button? button, Action? callback, bool hasDeActiveDelay = true, float delay = 0.5f)
    {
        button?.Clicked += () =>
        {
            if (!IsButtonCallbackDeActive)
                project.StartRoutine(HandleClick(button, callback, hasDeActiveDelay, delay));
        };
    }

    /// <summary>As <see cref="SetButtonListener"/>, but as the button's own action, which stays when code drops its listeners, as a
    /// tutorial does while it leads the player through the button.</summary>
    public void WireButtonListener(Button button, Action? callback, bool hasDeActiveDelay = true, float delay = 0.5f) => button.Wire(() =>
    {
        if (!IsButtonCallbackDeActive)
            project.StartRoutine(HandleClick(button, callback, hasDeActiveDelay, delay));
    });

    /// <summary>Replaces whatever the back key did before.</summary>
    public void SetBackAction(Action? action) => _backAction = action;

    public void StartLoading() => _loading ??= loadingFactory.Create();

    public void FinishLoading()
    {
        _loading?.Destroy();
        _loading = null;
    }

    private IEnumerator<Wait> HandleClick(Button button, Action? callback, bool hasDeActiveDelay, float delay)
    {
        callback?.Invoke();
        uiSfxManager.PlayClickSFX();
        if (!hasDeActiveDelay)
            yield break;

        IsButtonCallbackDeActive = true;
        button.IsInteractable = false;
        yield return Wait.Seconds(delay);
        IsButtonCallbackDeActive = false;
        button.IsInteractable = true;
    }

    // Routines run after updates, so a scene's own back controller always sees the key before the popup does.
    private IEnumerator<Wait> WatchBackKey()
    {
        while (true)
        {
            yield return Wait.Input;
            if (input.WasPressed(Key.Escape) && !IsLoadingActive && !IsCurtainDrawn())
                Log.Guard(_backAction);
        }
    }

    /// <summary>A popup behind the film or the loading screen can't be seen, so the key is not meant for it.</summary>
    private bool IsCurtainDrawn() => project.Stage.Root.FindAll<Curtain>().Count > 0;

    private void SetLevel(bool isOn, float levelWhenOn, ReadOnlySpan<AudioOutputType> outputs)
    {
        foreach (var output in outputs)
            audioManager.SetAudioMixerGroupVolume(output, isOn ? levelWhenOn : Mixer.Silence);
    }
}
