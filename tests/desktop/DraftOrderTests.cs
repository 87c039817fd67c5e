using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>Which drafts are painted first once the map's first screen is up.</summary>
public sealed class DraftOrderTests
{
    [Fact]
    public void TheArtOfTheScreensAfterTheMapIsDraftedBeforeTheTownsAndItsWalkersLast()
    {
        var content = ContentStore.Default;
        var drafted = content.List("art", ".svg").Select(content.Sprite).Where(sprite => sprite.HasDraft).ToList();
        var order = DesktopHost.InDraftOrder(drafted).Select(sprite => sprite.Name).ToList();

        Assert.Equal(drafted.Count, order.Count);
        var firstOfTown = order.FindIndex(name => name.StartsWith("town/", StringComparison.Ordinal));
        Assert.True(firstOfTown > 0, "Nothing is drafted before the town.");
        Assert.DoesNotContain(order.Skip(firstOfTown), name => !name.StartsWith("town/", StringComparison.Ordinal));
        foreach (var next in (string[])["loading/door", "backdrops/bazaar", "kit/panel", "parrot/body"])
            Assert.InRange(order.IndexOf(next), 0, firstOfTown - 1);

        // The loading screen's doors, as tall as the screen, come before the smaller art of the popups and levels.
        var lastLoading = order.FindLastIndex(name => name.StartsWith("loading/", StringComparison.Ordinal));
        Assert.Equal(lastLoading, order.FindIndex(name => !name.StartsWith("loading/", StringComparison.Ordinal)) - 1);
        Assert.InRange(order.IndexOf("loading/door"), 0, lastLoading);

        // The walkers' parts, which the map shows only once its town has set up, still come after every building.
        var lastBuilding = order.FindLastIndex(name => name.StartsWith("town/buildings/", StringComparison.Ordinal));
        var firstWalker = order.FindIndex(name => name.StartsWith("town/people/", StringComparison.Ordinal));
        Assert.True(lastBuilding < firstWalker || firstWalker < 0, $"{order[lastBuilding]} comes after {order[firstWalker]}.");
    }
}
