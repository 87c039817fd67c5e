using Pebblemoor.Board.Config;
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Pieces.Tutorial;

/// <summary>Dims the screen during a tutorial's step, and keeps the pointer from all that the step has not raised above it.</summary>
public sealed class TutorialBlur : Canvas
{
    private const float Dimming = 0.7f;
    private const float FadeSeconds = 0.2f;

    /// <summary>The orders below are those of a raised slot's parts.</summary>
    private const int RaisedOrder = 10;

    public TutorialBlur(GeneralConfig config)
        : base(config.TutorialHighlightSortingLayer.Layer)
    {
        Alpha = 0;
        Add(new Solid(Palette.Veil) { Fill = Insets.None });
    }

    /// <summary>Where a part of the HUD stands to be seen and pressed.</summary>
    public Sorting Raised => EffectiveSorting with { Order = RaisedOrder };

    public void Show(bool isShown)
    {
        BlocksPointer = isShown;
        this.KillTweens();
        this.FadeTo(isShown ? Dimming : 0, FadeSeconds);
    }
}
