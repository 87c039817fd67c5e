namespace Pebblemoor.Tests;

/// <summary>A small level for the tests of its screens, and the shortest ways to its two ends.</summary>
internal static class ScreenLevels
{
    /// <summary>No ad is offered this early.</summary>
    public const int Early = 3;

    /// <summary>Every booster is open and every ad may be offered.</summary>
    public const int Late = 42;

    private const string Board = """
        board
          ? ? ? ? ?
          ? ? ? ? ?
          ? ? ? ? ?
          b y r b y
          r r g y b
        """;

    public static LevelDriver Start(string statements = "", int number = Early, Action<GameDriver>? prepare = null, int seed = 0) =>
        LevelDriver.Start($"{Board}\n{statements}", seed, number, prepare);

    public static LaunchOptions LaunchOf(string statements, int number) => LevelDriver.LaunchOf($"{Board}\n{statements}", number: number);

    /// <summary>Opens the level, with some of the project's bindings replaced, and does not wait for its first move.</summary>
    public static LevelDriver Open(string statements, Action<Bindings> overrides)
    {
        var launch = LaunchOf(statements, Early);
        return LevelDriver.Open(launch with { Overrides = launch.Overrides + overrides });
    }

    extension(LevelDriver level)
    {
        /// <summary>Begins the move that matches three red beads.</summary>
        public void BeginMatch() => level.Drag(2, 1, Side.Bottom);

        public void BeginLastMove()
        {
            level.Get<LevelData>().Moves.Value = 1;
            level.BeginMatch();
        }

        public void RunOutOfMoves()
        {
            level.Game.RunUntil(() => !level.Game.Shows<ScreenPopup>());
            level.Get<LevelData>().Moves.Value = 1;
            level.PlayAnyMove();
            level.WaitForPopup<LosePopupController>();
        }

        /// <summary>Wins a level whose goal is three red beads, and skips the bonus phase.</summary>
        public void Win()
        {
            level.BeginMatch();
            level.Press("Skip");
        }

        /// <summary>Presses "Escape", the "Background" or the button of that name, and lets the popups settle.</summary>
        public void Act(string act)
        {
            if (act == "Escape")
                level.Game.Press(Key.Escape);
            else if (act == "Background")
                level.Game.ClickAt(new(0, 530));
            else
                level.Press(act);
            level.Game.Run(1);
        }

        public void CloseShop()
        {
            level.WaitForPopup<ShopCanvasController>();
            level.Act("Escape");
            Assert.False(level.Get<ShopData>().IsShopShowing);
        }

        public void WatchAd()
        {
            level.Press("Watch");
            level.Game.RunUntil(() => !level.Get<UIEventManager>().IsLoadingActive);
        }

        public int CountOnBoard(params ExplosiveItemType[] kinds) =>
            level.Inventory.Item.IndexToItem.Values.Count(item => kinds.Contains(item.Item.explosiveItemType));
    }
}
