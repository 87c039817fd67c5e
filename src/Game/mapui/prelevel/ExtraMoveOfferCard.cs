/*
 * Draws a card with a video button and a hidden tick in the same place, and swaps the two when
 * OnAdComplete is called. The card does not ask for the video: its owner listens to Button and
 * calls OnAdComplete once the video has been watched.
 */
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.MapUI.PreLevel;

/// <summary>Offers extra moves for a video, and shows that they are the player's once it has been watched.</summary>
public sealed class ExtraMoveOfferCard : Sprite
{
    private readonly Sprite _preLevelExtraMoveBadge;

    public ExtraMoveOfferCard(int moves)
        : base("kit/card-gold")
    {
        Size = new(310, 420);
        BlocksPointer = true;
        Add(new Showcase("icons/moves", 150) { Position = new(0, 92) });
        Add(new Label(Texts.Get("map.extra-moves", moves), TextStyles.Line(36)) { Size = new(226, 60), Position = new(0, -28) });
        Button = Add(new TextButton("ExtraMoveAd", Texts.Get("map.free"), ButtonColor.Blue, "icons/video")
        {
            Size = new(246, 100),
            Position = new(0, -122),
        });
        _preLevelExtraMoveBadge = Add(new Sprite("icons/tick") { Size = new(110), Position = new(0, -122), IsActive = false });
    }

    public Button Button { get; }

    public void OnAdComplete()
    {
        Button.IsActive = false;
        _preLevelExtraMoveBadge.IsActive = true;
        // Zeroed before the animation starts, so that the tick grows from nothing.
        _preLevelExtraMoveBadge.Scale = Vector2.Zero;
        _preLevelExtraMoveBadge.ScaleTo(1, 0.4f, Ease.OutBack);
    }
}
