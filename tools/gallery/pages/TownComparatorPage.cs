using Pebblemoor.MapUI.Town.Developer.Comparator;
using Pebblemoor.MapUI.Town.Developer.Picker;

namespace Pebblemoor.Tools;

/// <summary>The developers' tools over the map: the value comparator with the player's XP and a pair of each mark, and edit mode's
/// building picker with its list open.</summary>
public sealed class TownComparatorPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        var developer = new LaunchOptions { IsDeveloper = true, SkipsOpening = true };
        using (var game = MapPlayer.Start(12, launch: developer))
        {
            var comparator = ValueComparator.Instance!;
            var ids = comparator.Subscribe("Saved", 2, ["Coins", "Lives"], 2, () => { });
            comparator.Show();
            comparator.SetValues([new(ids[0], 0, 1250), new(ids[0], 1, 1250), new(ids[1], 0, 5), new(ids[1], 1, 4)]);
            game.Run(0.7f);
            shots.Take("town-comparator", game.Stage);
        }

        using var edit = MapPlayer.Start(12, launch: developer with { EditMode = true });
        var picker = edit.Scene.Lookup<Template>()!;
        edit.Run(0.5f);
        shots.Take("town-picker", edit.Stage);
        edit.Click(picker.unitData!);
        edit.Run(0.3f);
        shots.Take("town-picker-open", edit.Stage);
        edit.Tap("Option 1", "UnlockUnitButton");
        edit.Run(1);
        shots.Take("town-picker-lifted", edit.Stage);
    }
}
