/*
 * Lays the title over the plate picture, with an outline of 5 instead of the 14 that Outlined
 * derives from size 140.
 */
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.Loading;

/// <summary>The game's name on its brass plate.</summary>
public sealed class TitlePlate : Sprite
{
    public TitlePlate()
        : base("loading/title-plate")
    {
        var letters = TextStyles.Outlined(140, Palette.Ink) with { Color = Palette.Brass, OutlineWidth = 5 };
        Add(new Label(Texts.Get("loading.title"), letters) { Size = new(600, 200), Position = new(0, -4) });
    }
}
