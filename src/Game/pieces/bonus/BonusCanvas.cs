/*
 * Draws the opening of the bonus phase over the interface: a veil, a fanfare rig and a ribbon, and
 * later a skip button. All of them are built hidden in the constructor. BonusSystem calls
 * ShowLevelComplete first, shows the skip button from its callback, and calls Hide when it goes to
 * the win.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Pieces.Hud;

namespace Pebblemoor.Pieces.Bonus;

/// <summary>The banner that opens the bonus phase, and the button that skips it.</summary>
public sealed class BonusCanvas : Canvas
{
    private const float PopSeconds = 0.35f;

    private readonly AnimationConfig _animation;
    private readonly Solid _levelCompleteImage;
    private readonly Rig _fanfare;
    private readonly Ribbon _banner;
    private readonly TextButton _skipButton;

    public BonusCanvas(LevelModel level, AnimationsConfig animations)
        : base(SortingLayer.OverInterface)
    {
        _animation = animations.LevelCompleteAnimation;
        _levelCompleteImage = Add(new Solid(Palette.Veil) { Fill = Insets.None, Alpha = 0 });
        _fanfare = Add(new Rig("screens/level-complete") { IsActive = false });
        _banner = Add(new Ribbon(Texts.Get("play.level-complete"), 640, Theme.Of(level.LevelDifficulty))
        {
            Position = new(0, -60),
            Scale = Vector2.Zero,
            IsActive = false,
        });
        _skipButton = Add(new TextButton("Skip", Texts.Get("play.skip"), ButtonColor.Blue)
        {
            Size = new(280, 104),
            Position = new(CoreSceneCanvasController.ColumnX, -465),
            Alpha = 0,
            IsActive = false,
        });
    }

    public void ShowLevelComplete(Action onComplete)
    {
        _levelCompleteImage.FadeTo(_animation.Degree, _animation.Duration);
        // Both fades are set up at once and this one waits for Delay, so a Delay shorter than
        // Duration would start the fade out before the veil has reached Degree.
        _levelCompleteImage.FadeTo(0, _animation.Duration, delay: _animation.Delay);
        _banner.IsActive = _fanfare.IsActive = true;
        _banner.ScaleTo(1.6f, PopSeconds, Ease.OutBack);
        _banner.ScaleTo(0, _animation.Duration, Ease.InBack, _animation.Delay);
        // The end of this clip, not of the tweens, decides when onComplete runs, so a clip of
        // another length moves the start of the first wave.
        _fanfare.Play("level_complete_text", onComplete: () =>
        {
            _banner.IsActive = _fanfare.IsActive = false;
            onComplete();
        });
    }

    public void ShowSkipButton(Action onClick)
    {
        _skipButton.IsActive = true;
        // Each call adds a handler, so a second call would make one click run its action twice.
        _skipButton.Clicked += onClick;
        _skipButton.FadeTo(1, PopSeconds);
    }

    /// <summary>A banner that is still showing never calls back.</summary>
    public void Hide()
    {
        _fanfare.ClearTracks();
        IsActive = false;
    }
}
