using Pebblemoor.MapUI.Town.Developer;
using Pebblemoor.MapUI.Town.Developer.Comparator;
using Pebblemoor.MapUI.Town.Developer.Picker;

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
    public void TheConsolesCompareButtonOpensThePlayersXpLevelAndXpWithoutAMarkAndThePickerStaysHidden()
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
        Assert.True(game.CanClick(ValueComparator.Instance.popup.Find("Close")!));
        Assert.False(game.Scene.Lookup<Template>()!.unlockUnit.IsActive);
    }

    [Fact]
    public void InEditModeThePickerListsTheLargeBuildingsAfterNoneAndLiftsTheChosenOneOntoTheMap()
    {
        using var game = MapPlayer.Start(3, launch: Developer with { EditMode = true });
        var picker = game.Scene.Lookup<Template>()!;
        var units = PropertiseDatabase.Instance!.units;
        Assert.True(picker.unlockUnit.IsActiveInTree);
        Assert.Equal(["None", .. units.Select(unit => $"{unit.Name}_{unit.Type}")], picker.unitData!.Options);
        Assert.Equal([-1, .. units.Select(unit => unit.Type)], picker.unitTypes);

        game.Tap("UnlockUnitButton");
        Assert.Null(ForeGroundLayer.Instance!.standedBuilding);

        game.Click(picker.unitData);
        game.Tap("Option 2");
        game.Tap("UnlockUnitButton");
        Assert.Equal(units[1].Type, ForeGroundLayer.Instance.standedBuilding?.Type);
    }
}
