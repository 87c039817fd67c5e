namespace Pebblemoor.Tests;

/// <summary>Sets explosive items off in a field of beads, and reads what they did before anything falls.</summary>
internal static class Blasts
{
    public static LevelDriver Field(string pieces, string statements = "", int size = 9, int seed = 0, int number = 2) =>
        LevelDriver.Start(BeadField.Of(size, size, pieces) + statements, seed, number);

    extension(LevelDriver level)
    {
        public LevelDriver Tap(int x, int y)
        {
            level.Click(x, y);
            level.Click(x, y);
            return level.AwaitBlast();
        }

        public LevelDriver DragRight(int x, int y)
        {
            level.Drag(x, y, Side.Right);
            return level.AwaitBlast();
        }

        // Two bombs are over within the frame in which they fire.
        public LevelDriver AwaitBlast()
        {
            level.Game.RunUntil(() => level.State is LevelState.Hit or LevelState.Gravity);
            return level;
        }

        public LevelDriver Finish()
        {
            level.Game.RunUntil(() => level.State != LevelState.Hit);
            return level;
        }

        public HashSet<Int2> Cells(Func<Int2, bool> matches) => [.. level.Inventory.Slot.CoordToSlot.Keys.Where(matches)];

        public HashSet<Int2> Emptied() => level.Cells(level.Inventory.Slot.IsEmpty);

        /// <summary>The board's rows from the top, separated by blanks, with # for an empty slot.</summary>
        public string Craters() => string.Join(
            ' ', level.Board.Split('\n').Select(row => string.Concat(row.Split(' ').Select(cell => cell is "." or "=" ? '#' : '.'))));

        /// <summary>Plays the move out; an error in the log, a watchdog's included, fails the test when the level is disposed.</summary>
        public void Settle()
        {
            level.WaitForBoard().CheckNothingIsLeftBehind();
            Assert.Empty(level.Game.Scene.FindAll<BlasterWarHeadController>());
            Assert.DoesNotContain(level.Game.Scene.FindAll<RainbowTargetController>(), marker => marker.IsActiveInTree);
        }
    }
}
