/*
 * Runs each discovered gallery page as a test case of its own, handing it a recorder that draws
 * each stage into a list instead of on a screen and notes the shot's name.
 */
namespace Pebblemoor.Tests;

/// <summary>Plays every gallery page without a window, so that an error on any screen fails the tests.</summary>
public sealed class GalleryTests
{
    public static TheoryData<string> Pages => [.. Discovery.All<IGalleryPage>().Select(page => page.GetType().Name)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryPageShowsItsScreensWithoutAnError(string name)
    {
        var shots = new BlindShots();
        // Cases carry the type's name rather than the page, so two pages with the same type name
        // would make Single throw.
        Discovery.All<IGalleryPage>().Single(page => page.GetType().Name == name).Play(shots);
        Assert.NotEmpty(shots.Names);
        Assert.Distinct(shots.Names);
    }

    private sealed class BlindShots : IShots
    {
        public List<string> Names { get; } = [];

        public void Take(string name, Stage stage)
        {
            var list = new DrawList();
            stage.Draw(list);
            Assert.True(list.Count > 0, $"Nothing is drawn in \"{name}\".");
            Names.Add(name);
        }
    }
}
