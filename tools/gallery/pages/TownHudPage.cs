namespace Pebblemoor.Tools;

/// <summary>The town's interface over the map: the locked-zone popup of each zone, and a floating message.</summary>
public sealed class TownHudPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(20);
        foreach (var level in (int[])[8, 18, 28])
        {
            ILockedZonePopUp.Instance!.SetupPopUp(level);
            game.Run(1.6f);
            if (level == 8)
                shots.Take("town-locked-zone-opening", game.Stage);
            game.Run(2);
            shots.Take($"town-locked-zone-{level}", game.Stage);
            game.Tap("Close");
            game.Run(3);
        }

        FloatingTexts.Instance!.Show(Texts.Get("town.cant-place"));
        game.Run(0.7f);
        shots.Take("town-cant-place", game.Stage);
    }
}
