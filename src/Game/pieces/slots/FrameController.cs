/*
 * Blinks one frame sprite, which is made at the first ShowFrame and reused after that; hiding only
 * stops the blink and switches it off.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Slots;

/// <summary>The blinking frame around the selected slot.</summary>
public sealed class FrameController(SlotData slot, AnimationsConfig animationsConfig)
{
    private Sprite? _frame;
    private Tween? _blink;

    public void ShowFrame()
    {
        _frame ??= slot.Facade.Add(new Sprite("board/selection") { Fill = default(Insets), Sorting = SlotLayout.Frame });
        _blink?.Kill();
        _frame.IsActive = true;
        // A killed blink can leave the frame half faded, so each show starts from opaque.
        _frame.Alpha = 1;
        _blink = _frame.FadeTo(0, animationsConfig.SlotFrameFadeAnimation.Duration, Ease.InSine).Loop(yoyo: true);
    }

    public void HideFrame()
    {
        _blink?.Kill();
        _frame?.IsActive = false;
    }
}
