namespace Pebblemoor.CoreGame.Pieces;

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
        canvas.FadeTo(0, fade.Duration, fade.Easing, fade.Delay).OnComplete(() => canvas.IsActive = false);
        factory.Create();
    }
}
