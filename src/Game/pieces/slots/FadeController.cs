/*
 * Fades a slot's mask between clear and the configured alpha. Both directions go through Fade and
 * share one sprite and one tween.
 */
using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Slots;

/// <summary>The mask over a slot outside the current region.</summary>
public sealed class FadeController(SlotData slot, PieceViewsConfig viewsConfig)
{
    private Tween? _fade;

    /// <summary>
    /// Made on first use, so the slot must have its facade by then.
    /// </summary>
    private Sprite Mask => field ??= slot.Facade.Add(new Sprite("board/mask") { Fill = default(Insets), Sorting = SlotLayout.Mask });

    /// <summary>Reveals the slot.</summary>
    public void FadeIn() => Fade(viewsConfig.FadeValue, 0).OnComplete(() => Mask.IsActive = false);

    /// <summary>Covers the slot.</summary>
    public void FadeOut() => Fade(0, viewsConfig.FadeValue);

    private Tween Fade(float from, float to)
    {
        // An earlier fade still running would compete for the same alpha.
        _fade?.Kill();
        Mask.IsActive = true;
        Mask.Alpha = from;
        return _fade = Mask.FadeTo(to, viewsConfig.FadeDuration);
    }
}
