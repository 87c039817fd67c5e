using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Town.Developer;
using Pebblemoor.MapUI.Town.Developer.Comparator;
using Pebblemoor.MapUI.Town.Developer.Picker;

using static Pebblemoor.Tests.PlacementTown;

namespace Pebblemoor.Tests;

/// <summary>The comparator and the building picker on the real map: only a developer's game has them, the console's button opens the
/// comparator on the player's XP, and in edit mode the picker lifts the chosen large building onto the map.</summary>
public sealed class ComparatorOnMapTests
{
    private static readonly LaunchOptions Developer = new() { IsDeveloper = true, SkipsOpening = true };

    [Fact]
    public void APlayersMapHasNeitherTheComparatorNorThePicker()
    {
        using var game = MapPlayer.Start(3);

        Assert.Null(ValueComparator.Instance);
        Assert.Null(game.Scene.Lookup<Template>());
        Assert.DoesNotContain(game.Get<IEnumerable<IDeveloperOptions>>(), options => options is ComparatorOptions);
    }

    [Fact]
    public void TheConsolesCompareButtonOpensThePlayersXpLevelAndXpWithoutAMarkUntilItsCloseButtonAndThePickerStaysHidden()
    {
        using var game = MapPlayer.Start(3, launch: Developer);
        PlayerXp.Instance.AddXp(PlayerXp.eachLevelXP[0] + 70, notify_levelup: false, null);
        var options = game.Get<IEnumerable<IDeveloperOptions>>().OfType<ComparatorOptions>().Single();

        options.Compare();
        game.Run(0.6f);

        var rows = ValueComparator.Instance!.content.Children.Cast<ValueComparatorRow>().ToList();
        Assert.Equal(
            [("XpLevel", "2", ""), ("XpValue", "70", "")],
            rows.Select(row => (row.TitleText!.Text, row.MoreTexts[0].Text, row.MoreTexts[1].Text)));
        Assert.All(rows, row => Assert.Equal(0, row.MainImage!.Tint.A));
        Assert.False(game.Scene.Lookup<Template>()!.unlockUnit.IsActive);

        game.Click(ValueComparator.Instance.popup.Find("Close")!);
        game.Run(0.6f);
        Assert.Equal((false, 0), (ValueComparator.Instance.IsOpen, ValueComparator.Instance.content.Children.Count));
    }

    /// <remarks>On the placement town, whose stand-in areas write no design file: the real map in edit mode saves its areas' table.
    /// </remarks>
    [Fact]
    public void InEditModeThePickerListsTheLargeBuildingsAfterNoneAndLiftsTheChosenOneOntoTheMap()
    {
        using var town = new PlacementTown(editMode: true);
        var picker = town.Scene.Add(new Template(PropertiseDatabase.Instance!, town.Get<UIEventManager>()));
        town.Step();
        Assert.True(picker.unlockUnit.IsActiveInTree);
        Assert.Equal(["None", $"{PropertiseDatabase.Instance!.GetUnitName(ResortType)}_{ResortType}"], picker.unitData!.Options);
        Assert.Equal([-1, ResortType], picker.unitTypes);

        town.Tap("UnlockUnitButton");
        Assert.Null(town.Layer.standedBuilding);

        town.Click(picker.unitData);
        town.Tap("Option 1", "UnlockUnitButton");
        Assert.Equal(ResortType, town.Layer.standedBuilding?.Type);
    }
}
