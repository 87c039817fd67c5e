using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Tests.Town.Inhabitants.Roster;

/// <summary>A line of dialog puts the player's saved name for each at sign.</summary>
public sealed class UtteranceTests
{
    [Theory]
    [InlineData("@ is here", "Sara is here")]
    [InlineData("Welcome to the island!", "Welcome to the island!")]
    [InlineData("@, @!", "Sara, Sara!")]
    public void EachAtSignBecomesThePlayersName(string line, string shown)
    {
        using var game = new TownDriver();
        game.Saved().SettingsData.Name = "Sara";

        Assert.Equal(shown, new Utterance(7, CharacterType.Zori, line).dialogText);
    }
}
