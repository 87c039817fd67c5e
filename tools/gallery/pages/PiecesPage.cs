/*
 * Shows one crowded board at rest, then a second board in motion, where a double match is caught
 * in four quick pictures. The two levels are independent.
 */
namespace Pebblemoor.Tools;

/// <summary>Every kind of piece and slot on one board, and a match as it bursts, flies and falls.</summary>
public sealed class PiecesPage : IGalleryPage
{
    /// <summary>
    /// The legend gives letters to kinds that need settings, such as c and d for a cherry with one
    /// and two layers of jelly.
    /// </summary>
    private const string Everything = """
        legend
          c cherry, jelly 1
          d cherry, jelly 2
          e jelly 5
          u roller-shutter right
        board
          ?  B  ?  R  W  ?  H  V  ?  ?  U
          1  2  3  4  5  6  ?  K  P  D  U
          ?j ?J c  d  e  x  X  i  I  ?  U
          A  A  M  M  T  Q  s  S  ?  ?  ?
          A  A  M  M  ?= ?= ?= ?~ ?~ ?  ?
          u  u  u  ?  ?= ?= ?  ?~ ?  ?  ?
          ?  ?  ?  ?  ?_ ?_ -  ?  ?  ?  ?
        surprise rocket
        hotdogs 1 from 2,2 to 8,2
        wall top 8,1..9,1
        wall left 10,1
        portal 9,0 to 0,0
        generator 2,6
          looks cookie-rocket
        """;

    private const string Match = """
        goals red 30
        board
          ? ? ? ? ? ? ?
          ? ? ? ? ? ? ?
          ? ? ? ? ? ? ?
          ? b b r b y ?
          ? r r b r g ?
          ? ? y g y ? ?
        """;

    public void Play(IShots shots)
    {
        using (var level = LevelDriver.Start(Everything))
        {
            level.Game.Run(1);
            level.Click(9, 3);
            level.Game.Run(0.1f);
            shots.Take("pieces", level.Game.Stage);
        }

        using var match = LevelDriver.Start(Match);
        // The r at 3,2 trades places with the b below it, which makes four b in row 2 and four r
        // in row 1 at once.
        match.Drag(3, 2, Side.Bottom);
        match.RunUntil(Board.States.GameState.Gravity);
        for (var frame = 1; frame <= 4; frame++)
        {
            // Counted from the start of gravity, the pictures fall at 0.11, 0.22, 0.33 and 0.44
            // seconds.
            match.Game.Run(0.11f);
            shots.Take($"pieces-match-{frame}", match.Game.Stage);
        }
    }
}
