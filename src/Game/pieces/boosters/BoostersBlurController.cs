using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Pieces.Boosters;

/// <summary>Dims all but the board while a booster is armed; a click on it puts the booster back.</summary>
public sealed class BoostersBlurController : Button
{
    private const float Dimming = 0.68f;

    public BoostersBlurController(DestroyBoosterUISystem destroyBoosterUISystem)
        : base("BoosterBlur")
    {
        Size = Screen.Size;
        ShowsFeedback = false;
        BlocksPointer = false;
        Alpha = 0;
        Clicked += destroyBoosterUISystem.Cancel;
    }

    public void Show(bool isShown, float seconds)
    {
        BlocksPointer = isShown;
        this.KillTweens();
        this.FadeTo(isShown ? Dimming : 0, seconds);
    }

    protected override void Draw(in DrawContext context) => context.DrawSolid(Bounds, Palette.Veil);
}
