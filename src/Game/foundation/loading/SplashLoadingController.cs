/*
 * Stays up from the first scene until the map has loaded. Start fits the background to the screen
 * and runs LoadMapScene, which copies the load's progress to the bar and its label each frame,
 * then lets the picture melt away and destroys the curtain.
 */
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.Foundation.Loading;

/// <summary>The first scene: it shows the title and a progress bar while the services and the map load.</summary>
public sealed class SplashLoadingController : Curtain
{
    private const float StartDelay = 0.1f;

    private readonly SceneManager _scenes;
    private readonly SplashPicture _backgroundImage = new();
    private readonly Slider _slider = new("kit/bar-track", "kit/bar-fill-gold") { Size = new(760, 64), Position = new(0, -460) };
    private readonly Label _sliderValueText = new(Percent(0), TextStyles.OnArt(36)) { Size = new(200, 50) };

    public SplashLoadingController(SceneManager scenes)
        : base(order: 2)
    {
        _scenes = scenes;
        Add(_backgroundImage).Add(_slider).Add(_sliderValueText);
    }

    /// <summary>
    /// The routine runs on this node, so it has to survive the change of scene that it waits for.
    /// </summary>
    protected override void Awake() => KeepAcrossScenes();

    protected override void Start()
    {
        ResizeBackgroundToFit(_backgroundImage);
        StartRoutine(LoadMapScene());
    }

    /// <summary>
    /// The cast cuts off the fraction: 0.426 shows as 42, and 100 appears only once progress
    /// reaches 1.
    /// </summary>
    private static string Percent(float progress) => Texts.Number((int)(progress * 100)) + Texts.Get("loading.percent");

    private IEnumerator<Wait> LoadMapScene()
    {
        yield return Wait.Seconds(StartDelay);
        var load = _scenes.LoadAsync(nameof(GameScene.MainWorld));
        while (!load.IsDone)
        {
            yield return Wait.Frame;
            _slider.Value = load.Progress;
            _sliderValueText.Text = Percent(load.Progress);
        }

        Dissolve(_backgroundImage);
        Destroy();
    }
}
