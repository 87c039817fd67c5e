/*
 * Starts three written boards in turn and photographs them after set delays. The plain board is
 * also played for one move, while the other two are shown at rest. The local Take runs the game
 * before it takes the picture, so delays on the same level add up.
 */
namespace Pebblemoor.Tools;

/// <summary>Boards of every shape and feature, at rest and in the course of a move.</summary>
public sealed class BoardPage : IGalleryPage
{
    /// <summary>
    /// Cells are given as column, row from 0 at the bottom left. The r at 4,6 stands above the g at
    /// 4,5, and swapping them puts four r side by side.
    /// </summary>
    private const string Plain = """
        moves 24
        goals red 35, box 10
        board
          - ? ? ? ? ? ? ? -
          ? ? ? ? ? ? ? ? ?
          ? ? ? ? r ? ? ? ?
          ? ? B r g r r ? ?
          ? ? ? ? ? ? H ? ?
          ? ? ? ? ? ? ? ? ?
          i I ? ? ? ? ? I i
          ? ? ? 1 2 1 ? ? ?
          - 1 2 3 4 3 2 1 -
        """;

    private const string Features = """
        moves 30
        goals doughnut 2, carpet 40
        board
          -  ?  D  ?  -  -  ?  ?  ?  ?  -
          ?  ?  ?  ?  ?  -  ?  ?  ?  ?  ?
          ?  ?  -  ?  ?  -  ?  ?~ ?~ ?  ?
          ?  ?  ?  -  ?  -  ?  ?  ?  ?  ?
          ?= ?= ?  ?  r  -  ?  ?  -  ?  ?
          ?= ?= ?  ?  r  -  ?  ?  ?  ?  ?
          -  ?  ?_ r  g  -  ?  ?  ?  ?  -
        portal 4,0 to 6,6
        wall top 7,2..9,2
        wall left 1,1..1,2
        generator 8,6
          looks bomb
          drops bead 9, bomb 1
        """;

    /// <summary>
    /// The two regions are divided by the empty columns 5 and 6, and the lines after a region
    /// belong to it, so just the second has gravity to the left.
    /// </summary>
    private const string Regions = """
        board
          ? ? ? ? ? - - - ? ? ? -
          ? ? ? ? ? - - ? ? ? ? ?
          ? ? ? ? ? - - ? ? ? ? ?
          ? ? ? ? ? - - ? ? ? ? ?
          ? ? ? ? ? - - - ? ? ? -
        region 0,0..4,4
        goals red 10
        region 7,0..11,4
        gravity left
        goals blue 10
        """;

    public void Play(IShots shots)
    {
        using (var level = LevelDriver.Start(Plain))
        {
            level.Click(4, 6);
            Take("board", level, afterSeconds: 0.8f);
            level.Click(4, 5);
            Take("board-match", level, afterSeconds: 0.28f);
            // This is 0.38 seconds after the second click, as the 0.28 of the picture before it
            // has already run.
            Take("board-fall", level, afterSeconds: 0.1f);
        }

        using (var level = LevelDriver.Start(Features, number: 41))
        {
            Take("board-features", level, afterSeconds: 0.8f);
        }

        using (var level = LevelDriver.Start(Regions, number: 21))
        {
            Take("board-regions", level, afterSeconds: 0.8f);
        }

        void Take(string name, LevelDriver level, float afterSeconds)
        {
            level.Game.Run(afterSeconds);
            shots.Take(name, level.Game.Stage);
        }
    }
}
