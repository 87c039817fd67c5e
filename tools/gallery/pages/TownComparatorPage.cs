using Pebblemoor.MapUI.Town.Developer.Comparator;

namespace Pebblemoor.Tools;

/// <summary>The developers' value comparator over the map, with the player's XP and a pair of each mark.</summary>
/// <remarks>Edit mode's building picker has no page: the map in edit mode writes its areas' table into the content folder.</remarks>
public sealed class TownComparatorPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(12, launch: new LaunchOptions { IsDeveloper = true, SkipsOpening = true });
        var comparator = ValueComparator.Instance!;
        var ids = comparator.Subscribe("Saved", 2, ["Coins", "Lives"], 2, () => { });
        comparator.Show();
        comparator.SetValues([new(ids[0], 0, 1250), new(ids[0], 1, 1250), new(ids[1], 0, 5), new(ids[1], 1, 4)]);
        game.Run(0.7f);
        shots.Take("town-comparator", game.Stage);
    }
}
