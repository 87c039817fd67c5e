namespace Pebblemoor.Tests;

/// <summary>The bot plays a fixed sample of the game's own levels, from the screen of goals to the last popup.</summary>
public sealed class PlayedSampleTests
{
    private static readonly LevelShelf Shelf = new(ContentStore.Default);

    /// <summary>Every level that teaches something, and every twenty-fifth from where mechanics mix freely.</summary>
    private static readonly int[] Sample =
        [.. Shelf.Numbers.Where(number => Shelf.Load(number).HasTutorial || (number >= 150 && number % 25 == 0))];

    public static TheoryData<int> Levels => [.. Sample];

    [Fact]
    public void TheSampleHoldsEveryMechanic() =>
        Assert.Empty(Enum.GetValues<Mechanic>().Except(Sample.Select(Shelf.Load).SelectMany(LevelTraits.Mechanics)));

    [Theory]
    [MemberData(nameof(Levels))]
    public void ItIsWonWithinSomeTriesAndNothingGoesWrong(int level)
    {
        Assert.Null(Bot.Play(level, seed: 0, Policy.Random).Fault);
        Assert.Contains(Enumerable.Range(0, 40), seed =>
        {
            var play = Bot.Play(level, seed);
            Assert.True(play.Fault is null, $"Seed {seed}: {play.Fault}");
            return play.IsWon;
        });
    }
}
