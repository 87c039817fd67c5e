namespace Pebblemoor.Tools;

/// <summary>A few moments of every explosive item and combination, set off in the middle of a board.</summary>
public sealed class BlastsPage : IGalleryPage
{
    // The first piece is dragged onto the second; the times count from the start of the blast.
    private static readonly (string Name, string Pieces, float[] Times)[] Blasts =
    [
        ("bomb", "Bk", [0.08f, 0.18f, 0.32f]),
        ("row", "Hk", [0.1f, 0.18f, 0.3f]),
        ("column", "Vk", [0.1f, 0.18f, 0.3f]),
        ("rocket", "Rk", [0.12f, 0.55f, 0.85f]),
        ("rainbow", "Wr", [0.3f, 0.95f, 1.25f]),
        ("rocket-rocket", "RR", [0.12f, 0.55f, 0.85f]),
        ("rocket-row", "RH", [0.4f, 0.7f, 0.95f]),
        ("rocket-column", "RV", [0.4f, 0.7f, 0.95f]),
        ("rocket-bomb", "RB", [0.4f, 0.7f, 0.95f]),
        ("blaster-blaster", "HV", [0.18f, 0.45f, 0.68f]),
        ("blaster-bomb", "HB", [0.18f, 0.4f, 0.64f]),
        ("bomb-bomb", "BB", [0.05f, 0.16f, 0.32f]),
        ("rainbow-rocket", "WR", [0.7f, 1.3f, 1.8f]),
        ("rainbow-blaster", "WH", [0.7f, 1.2f, 1.4f]),
        ("rainbow-bomb", "WB", [0.7f, 1.15f, 1.35f]),
        ("rainbow-rainbow", "WW", [0.8f, 1.1f, 1.3f]),
    ];

    public void Play(IShots shots)
    {
        foreach (var (name, pieces, times) in Blasts)
        {
            using var level = LevelDriver.Start(BeadField.Of(9, 9, $"3,4:{pieces[0]} 4,4:{pieces[1]}"));
            level.Drag(3, 4, Side.Right);
            level.Game.RunUntil(() => level.State != Board.States.GameState.Swap);
            for (var frame = 0; frame < times.Length; frame++)
            {
                level.Game.Run(times[frame] - times.ElementAtOrDefault(frame - 1));
                shots.Take($"blasts/{name}-{frame + 1}", level.Game.Stage);
            }
        }
    }
}
