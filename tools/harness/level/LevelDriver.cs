using Autofac;
using LevelState = Pebblemoor.Board.States.GameState;

namespace Pebblemoor.Tools;

/// <summary>Plays one level of the real game with the pointer. Cells count from the bottom left, as in level files.</summary>
public sealed class LevelDriver(GameDriver game) : IDisposable
{
    public GameDriver Game { get; } = game;

    public Inventory Inventory => Get<Inventory>();

    public LevelState State => Get<CoreGameStateManager>().CurrentState;

    public int Moves => Get<LevelData>().Moves.Value;

    /// <summary>What is left of each goal, over the whole level.</summary>
    public IReadOnlyDictionary<TargetItem, int> Goals => Get<TargetData>().LevelRemainedTargetItems;

    /// <summary>The board as a level file draws it, the top row first: "r g b\n. 2 ri".</summary>
    public string Board => BoardText.Of(Inventory);

    /// <summary>Starts the level of that number and waits for its first move.</summary>
    /// <param name="prepare">Runs before the level's scene loads: the place to change the save or to choose power-ups.</param>
    public static LevelDriver Start(int number, int seed = 0, Action<GameDriver>? prepare = null) =>
        Open(new LaunchOptions { Level = number, Seed = seed }, prepare).WaitForBoard();

    /// <summary>
    /// Starts a level from the text of a level file and waits for its first move. Unless the text says otherwise, it keeps its colours
    /// and has 20 moves and a goal that is never reached.
    /// </summary>
    public static LevelDriver Start(string text, int seed = 0, int number = 2, Action<GameDriver>? prepare = null) =>
        Open(LaunchOf(text, seed, number), prepare).WaitForBoard();

    /// <summary>Starts a game and plays until its level's board has been built, which is before the screen of goals has closed.</summary>
    public static LevelDriver Open(LaunchOptions launch, Action<GameDriver>? prepare = null) => Open(new GameDriver(launch), prepare);

    /// <inheritdoc cref="Open(LaunchOptions, Action{GameDriver})"/>
    public static LevelDriver Open(GameDriver game, Action<GameDriver>? prepare = null)
    {
        game.Step();
        prepare?.Invoke(game);
        game.RunUntil(() => game.Scene.Name == nameof(GameScene.CoreGame));
        return game.Log.Errors.Count == 0 ? new LevelDriver(game) : throw new HarnessException(game.Log.Errors[0]);
    }

    public static LaunchOptions LaunchOf(string text, int seed = 0, int number = 2)
    {
        var goals = text.Split('\n').Any(line => line.StartsWith("goals ", StringComparison.Ordinal)) ? "" : "\ngoals red 9999";
        return new LaunchOptions { Level = number, Seed = seed, Overrides = bindings => bindings.Single(CreateManager) };

        LevelModelManager CreateManager(IComponentContext context)
        {
            var reader = context.Resolve<LevelReader>();
            var manager = new LevelModelManager(context.Resolve<PreferencesManager>(), context.Resolve<ContentStore>(), reader);
            manager.Keep(reader.Read($"moves 20\nshuffle-colors off\n{text}{goals}", number));
            return manager;
        }
    }

    public T Get<T>()
        where T : notnull => Game.Get<T>();

    /// <summary>One cell in the symbols of a level file.</summary>
    public string At(int x, int y) => BoardText.Of(Inventory, new Int2(x, y));

    /// <summary>Plays until the board takes input again, or the level is won or out of moves.</summary>
    public LevelDriver WaitForBoard(float withinSeconds = 120, Func<bool>? unless = null)
    {
        var (states, play) = (Get<CoreGameStateManager>(), Get<GamePlayData>());
        Game.RunUntil(
            () => states.CurrentState is LevelState.Win or LevelState.Lose
                || (play.CanPlay.Value && !IsCurtained())
                || unless?.Invoke() == true,
            withinSeconds,
            $"the board waits (it was in {states.CurrentState})");
        return this;

        bool IsCurtained() => Game.Stage.Input.HitTest(Vector2.Zero)?.EffectiveSorting.Layer >= SortingLayer.Curtain;
    }

    public void RunUntil(LevelState state, float withinSeconds = 60)
    {
        var states = Get<CoreGameStateManager>();
        Game.RunUntil(() => states.CurrentState == state, withinSeconds, $"the level is in {state}");
    }

    public Vector2 ScreenPointOf(Int2 cell) => Game.Stage.Camera.WorldToScreen(Get<LayoutsConfig>().PositionOf(cell));

    /// <summary>Drags from a cell to its neighbour, and does not wait.</summary>
    public void Drag(int x, int y, Side side) => Game.Drag(ScreenPointOf(new Int2(x, y)), ScreenPointOf(new Int2(x, y) + side), frames: 2);

    /// <summary>Clicks a cell, and does not wait.</summary>
    public void Click(int x, int y) => Game.ClickAt(ScreenPointOf(new Int2(x, y)));

    /// <summary>Drags, and waits for the board.</summary>
    public void Swap(int x, int y, Side side)
    {
        Drag(x, y, side);
        WaitForBoard();
    }

    /// <summary>Clicks a cell twice, which fires an explosive item there, and waits for the board.</summary>
    public void Fire(int x, int y)
    {
        Click(x, y);
        Click(x, y);
        WaitForBoard();
    }

    /// <summary>Makes a move that the game's own search has found, or else waits for the shuffle; then waits for the board.</summary>
    public void PlayAnyMove()
    {
        Get<BoardGate>().Join();
        var slots = Inventory.Slot;
        var hint = Get<GamePlayData>().HintPatterns.Find(hint =>
            !slots.IsSwappingBlocked(hint.KeyNode)
            && !slots.IsSwappingBlocked(hint.KeyNode + hint.HintMoveDirection)
            && !hint.MainNodes.Exists(slots.IsMatchingBlocked));
        var explosives = Inventory.CurrentRegionSlotsCoord.FindAll(cell =>
            Inventory.Item.FindItem(cell)?.Item.ItemType == ItemType.ExplosiveItem && !slots.IsSwappingBlocked(cell));
        var swaps = explosives.SelectMany(cell => SideUtil.StraightSides.Where(side => CanSwap(cell, side)).Select(side => (cell, side)));
        if (swaps.ToList() is [var (from, toward), ..])
            Drag(from.x, from.y, toward);
        else if (hint is not null)
            Drag(hint.KeyNode.x, hint.KeyNode.y, hint.HintMoveDirection);
        else if (explosives.FindAll(cell => At(cell.x, cell.y)[0] != 'W') is [var boxedIn, ..])
            Fire(boxedIn.x, boxedIn.y);
        else
            RunUntil(LevelState.AutoShuffle);
        WaitForBoard();

        bool CanSwap(Int2 cell, Side side) =>
            Inventory.Item.HasCoord(cell + side) && !slots.IsSwappingBlocked(cell + side, side.MirrorSide());
    }

    /// <summary>Fails unless every piece's view stands, visible and at its full size, where the model has it.</summary>
    public void CheckViews() => Fail(ViewCheck.Misplaced(Inventory));

    /// <summary>Lets the effects end, then also fails on any view that the model no longer knows.</summary>
    public void CheckNothingIsLeftBehind()
    {
        Game.Run(1.5f);
        Fail(ViewCheck.Misplaced(Inventory).Concat(ViewCheck.LeftBehind(Inventory, Game.Scene)));
    }

    public void Dispose() => Game.Dispose();

    private void Fail(IEnumerable<string> faults)
    {
        if (faults.ToList() is [_, ..] found)
            throw new HarnessException($"{string.Join('\n', found)}\n{Board}");
    }
}
