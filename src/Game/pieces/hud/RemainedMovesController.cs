/*
 * Shows the remaining moves on a plate and watches them for the low mark. The number's label is
 * handed to MovesManager, as this class only creates it empty; its own subscription to the level's
 * moves serves the warning alone.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kit;
using R3;

namespace Pebblemoor.Pieces.Hud;

/// <summary>The counter of moves, which throbs from the moment that they run low.</summary>
public sealed class RemainedMovesController : Sprite
{
    private const int LowMoves = 5;
    private const float TiltPerDegree = 10;

    private static readonly Color WarningColor = Color.Parse("#ff7a5c");

    private readonly AnimationConfig _lowMoveAnimation;
    private readonly Label _movesText;
    private bool _isShowingLowMoveAnimation;

    public RemainedMovesController(LevelData levelData, MovesManager movesManager, AnimationsConfig animations)
        : base("kit/star-plate")
    {
        Name = "MovesCounter";
        _lowMoveAnimation = animations.LowMoveAnimation;
        _movesText = Add(new Label("", TextStyles.OnArt(100)) { Size = new(150, 120), Position = new(0, 17) });
        Add(new Label(Texts.Get("play.moves"), new TextStyle(34, Palette.Brass)) { Size = new(120, 48), Position = new(0, -54) });
        movesManager.Initialize(_movesText);
        // The moves are only set once the HUD stands.
        After(0, () => levelData.Moves.Subscribe(OnMovesChange).AddTo(this));
    }

    /// <summary>
    /// The throbbing starts at five moves or fewer: 6 does nothing, 5 starts it. The flag is never
    /// cleared, so later changes neither stack more loops on the label nor stop the running ones,
    /// even if moves are added.
    /// </summary>
    public void OnMovesChange(int moves)
    {
        if (moves > LowMoves || _isShowingLowMoveAnimation)
            return;
        _isShowingLowMoveAnimation = true;
        var (seconds, degree, ease) = (_lowMoveAnimation.Duration, _lowMoveAnimation.Degree, _lowMoveAnimation.Easing);
        // Degree is both the scale to reach and, times ten, the tilt: 1.2 would mean scale 1.2 and
        // a turn of 12.
        _movesText.ScaleTo(degree, seconds, ease).Loop(yoyo: true);
        _movesText.RotateTo(degree * TiltPerDegree, seconds, ease).Loop(yoyo: true);
        _movesText.TintTo(WarningColor, seconds, ease).Loop(yoyo: true);
    }
}
