using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Town.World.Zones;

/// <summary>What an area that may open shows over the HUD: a veil that keeps the HUD from the player, and the button that opens it.
/// </summary>
public sealed class UnlockAreaPanel : Canvas
{
    public UnlockAreaPanel()
        : base(SortingLayer.OverInterface)
    {
        Name = nameof(UnlockAreaPanel);
        Overlay = Add(new Solid(Palette.Veil.WithAlpha(0.18f)) { Name = "OverlayPanel", Fill = Insets.None, BlocksPointer = true });
        UnlockButton = Add(new TextButton("UnlockArea", Texts.Get("town-areas.unlock"))
        {
            Anchor = Anchors.Bottom,
            Position = new(0, 150),
            Size = new(420, 130),
        });
    }

    public Solid Overlay { get; }

    /// <summary>Lies over the veil, which it does not belong to.</summary>
    public TextButton UnlockButton { get; }
}
