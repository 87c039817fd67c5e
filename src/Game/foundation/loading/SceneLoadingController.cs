/*
 * Covers a change of scene in stages, each begun when the one before completes. Start plays the
 * doors' "start" clip, whose completion runs LoadScene; that stops the old music, waits for the
 * load frame by frame and starts the new music. FinishLoading then plays the "end" clip, whose
 * completion destroys the curtain. HintIndex is set before the doors move if the target is
 * CoreGame, and FinishLoading reads it to know whether a hint must go too.
 */
using Autofac;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.Foundation.Loading;

/// <summary>The loading screen: it shuts its doors on the map or a level, changes scene and music behind them, and opens them.</summary>
public sealed class SceneLoadingController(GameScene sceneToLoad, SceneManager scenes, MusicManager musicManager) : Curtain
{
    public const int HintsCount = 6;

    private const float TextFadeSeconds = 0.5f;

    private readonly Rig _backgroundSkeleton = new("loading/doors") { Size = Screen.Size };
    private readonly Rig _hintSkeleton = new("loading/hints") { Position = new(0, 40) };
    private readonly Label _hintText = new("", TextStyles.Line(56)) { Size = new(920, 90), Position = new(0, -172), Alpha = 0 };
    private readonly Sprite _loadingText = new("kit/pill")
    {
        Size = new(540, 100),
        Position = new(0, -390),
        Alpha = 0,
        Children = { new Label(Texts.Get("loading.loading"), TextStyles.OnArt(46)) { Fill = new(36, 12, 36, 14) } },
    };

    /// <summary>The hint on show, from 1; 0 for none.</summary>
    public int HintIndex { get; private set; }

    protected override void Awake()
    {
        Children.Add([_backgroundSkeleton, _hintSkeleton, _loadingText]);
        _hintSkeleton.Add(_hintText);
        ResizeBackgroundToFit(_backgroundSkeleton);
    }

    protected override void Start()
    {
        scenes.BeginChange();
        if (sceneToLoad == GameScene.CoreGame)
            SetupHintAnimation();
        // The load waits for this clip to complete, so that the scene does not change in view
        // while the doors still move.
        _backgroundSkeleton.Play("start", onComplete: () => StartRoutine(LoadScene()));
        _loadingText.FadeTo(1, TextFadeSeconds);
    }

    private void SetupHintAnimation()
    {
        // Next leaves out its upper bound, so the + 1 gives 1 to 6. The number picks the start
        // clip, the text and the end clip, so a further hint needs all three.
        HintIndex = Dice.Cosmetic.Next(1, HintsCount + 1);
        _backgroundSkeleton.Skin = "hinted";
        _hintSkeleton.Play($"start_{HintIndex}");
        _hintText.Text = Texts.Get($"loading.hint-{HintIndex}");
        _hintText.FadeTo(1, 0.1f, delay: 0.05f);
    }

    private IEnumerator<Wait> LoadScene()
    {
        StopMusic();
        var load = scenes.LoadAsync(sceneToLoad.ToString());
        while (!load.IsDone)
            yield return Wait.Frame;

        PlayMusic();
        FinishLoading();
    }

    /// <summary>
    /// Splash passes and leaves the music alone; any other scene throws here, before the load
    /// begins.
    /// </summary>
    private void StopMusic()
    {
        if (sceneToLoad == GameScene.MainWorld)
            musicManager.StopCoreMusic();
        else if (sceneToLoad == GameScene.CoreGame)
            musicManager.StopMetaMusic();
        else
            ArgumentOutOfRangeException.ThrowIfNotEqual(sceneToLoad, GameScene.Splash);
    }

    private void PlayMusic()
    {
        if (sceneToLoad == GameScene.MainWorld)
            musicManager.PlayMetaMusic();
        else if (sceneToLoad == GameScene.CoreGame)
            musicManager.PlayCoreMusic();
    }

    private void FinishLoading()
    {
        // A quick load can arrive within the half second of the fade-in, whose tween would
        // otherwise compete with this fade-out.
        _loadingText.KillTweens();
        _loadingText.FadeTo(0, TextFadeSeconds, Ease.OutCubic);
        _backgroundSkeleton.Play("end", onComplete: Destroy);
        if (HintIndex == 0)
            return;

        _hintSkeleton.Play($"end_{HintIndex}");
        _hintText.FadeTo(0, 0.1f, delay: 0.24f);
    }

    /// <summary>Starts the way into a scene.</summary>
    public sealed class Factory(ILifetimeScope scope) : Factory<GameScene, SceneLoadingController>(scope);
}
