/*
 * Creates the hint and the words of praise directly through their factories on one quiet board, so
 * no matches have to be played for them.
 */
namespace Pebblemoor.Tools;

/// <summary>The hint on a pair of explosive items, and every word of praise.</summary>
public sealed class PraisePage : IGalleryPage
{
    private static readonly string[] Words =
        ["combination_2", "combination_3", "encourage_1", "encourage_2", "encourage_3", "encourage_4", "encourage_5", "encourage_6"];

    public void Play(IShots shots)
    {
        var rows = Enumerable.Range(0, 8).Select(y => y == 4 ? "  ? ? ? B R ? ? ?" : "  ? ? ? ? ? ? ? ?");
        using var level = LevelDriver.Start($"board\n{string.Join('\n', rows)}");
        level.Get<CombinationHintEffectController.Factory>().Create(new Int2(3, 3), new Int2(4, 3)).Show();
        level.Game.Run(0.3f);
        shots.Take("hint-pair", level.Game.Stage);

        foreach (var word in Words)
        {
            level.Get<EncouragementController.Factory>().Create(word, level.Game.Stage.Camera.Position);
            level.Game.Run(0.5f);
            shots.Take($"praise-{word.Replace('_', '-')}", level.Game.Stage);
            // Gives the word two seconds in all before the next appears.
            level.Game.Run(1.5f);
        }
    }
}
