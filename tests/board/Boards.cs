namespace Pebblemoor.Tests;

/// <summary>Writes small boards on one line, with a slash between the rows.</summary>
internal static class Boards
{
    /// <summary>A level that nothing refills, unless its statements describe a generator.</summary>
    public static LevelDriver Start(string rows, string statements = "", Action<GameDriver>? prepare = null, int number = 2) =>
        LevelDriver.Start($"board\n  {rows.Replace(" / ", "\n  ")}\nno-generator all\n{statements}", number: number, prepare: prepare);

    public static string Rows(this LevelDriver level) => level.Board.Replace("\n", " / ");

    /// <summary>Lets the board fall as it does after a hit.</summary>
    public static void Fall(this LevelDriver level)
    {
        level.Get<CoreGameStateManager>().ChangeState(LevelState.Gravity);
        level.WaitForBoard();
    }
}
