using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>The inside of a popup that offers a reward for watching an ad; it fills a panel of its own size.</summary>
public sealed class AdOffer : Node
{
    public AdOffer(string picture, int amount, string text)
    {
        Size = new(820, 780);
        Add(new Showcase(picture, 250) { Position = new(0, 135) });
        Add(new Label($"+{Texts.Number(amount)}", TextStyles.OnArt(84)) { Size = new(200, 110), Position = new(170, 50) });
        Add(new Label(text, TextStyles.Body(42)) { Size = new(660, 150), Position = new(0, -95) });
        WatchButton = Add(new TextButton("Watch", Texts.Get("common.watch"), icon: "icons/video")
        {
            Size = new(420, 124),
            Position = new(0, -252),
        });
    }

    public Button WatchButton { get; }
}
