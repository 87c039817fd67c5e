using Pebblemoor.Town.Guidance.Tutorials;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

/// <summary>Saves a player who has finished some of the town's tutorials.</summary>
internal static class TutorialSaves
{
    /// <summary>Writes the done tutorials as the store saves them.</summary>
    public static void SaveDone(StageDriver game, params int[] done)
    {
        var flags = Enumerable.Range(1, 10).Select(number => done.Contains(number) ? "true" : "false");
        game.Saved().SetText(DatabaseTutorial._preferenceKey, $$"""{"Tutorial Levels":[{{string.Join(",", flags)}}]}""");
    }
}
