/*
 * Starts the win celebration: the board's scale-out, the HUD's fade and the popup are all set
 * going in one call, the popup without waiting for the fade.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.States;
using Pebblemoor.Board.Wiring;
using Pebblemoor.Pieces.Hud;
using Pebblemoor.Pieces.Popups;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>Clears the board and the HUD away and celebrates.</summary>
public sealed class WinPopupState(
    WinPopupController.Factory factory,
    BoardRoot board,
    CoreSceneCanvasController canvas,
    AnimationsConfig animations) : LevelStateBase
{
    public override void Initialize()
    {
        var fade = animations.CoreCanvasFadeOutAnimation;
        board.ScaleOut(animations.BoardScaleOutAnimation);
        // The canvas is switched off only when the fade ends; sooner would cut the fade short.
        canvas.FadeTo(0, fade.Duration, fade.Easing, fade.Delay).OnComplete(() => canvas.IsActive = false);
        factory.Create();
    }
}
