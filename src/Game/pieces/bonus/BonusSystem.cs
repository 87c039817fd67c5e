/*
 * Drives the bonus phase as a loop between the board and this system. The first Operate runs
 * Begin, whose banner leads to Fire; later calls, made when the board rests, go straight to Fire.
 * Fire queues the explosive items of the current region and enters the Hit state, or, when it
 * finds none, starts Spawn to turn moves into new ones. The loop ends in Skip, which the player
 * can also reach by the button. The flags in BonusTimeData carry the progress between calls.
 */
using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Hud;

namespace Pebblemoor.Pieces.Bonus;

/// <summary>Ends a won level with fireworks: it fires what is left on the board, and turns the spare moves into more to fire.</summary>
public sealed class BonusSystem(
    CoreGameStateManager stateManager,
    WinSystem winSystem,
    ItemGenerator itemGenerator,
    Inventory inventory,
    GamePlayData gamePlayData,
    LevelData levelData,
    BonusTimeData data,
    Items items,
    AnimationsConfig animations,
    RemainedMoveEffectController.Factory effectFactory,
    BonusCanvas canvas,
    CoreSceneCanvasController hud) : ISystem
{
    private const float FirstWaveDelaySeconds = 2;

    private Routine? _routine;

    private bool IsOver => stateManager.CurrentState == GameState.Win;

    /// <summary>Opens the phase, and is called again each time that the board has come to rest.</summary>
    public void Operate(Action? callback = null)
    {
        if (!data.IsInBonusTime)
            Begin();
        else if (!data.IsRemainedExplosiveItemsHit)
            Fire();
    }

    /// <summary>Goes to the win at once, whatever is playing.</summary>
    public void Skip()
    {
        // The routine goes first: a delayed EnterHit or a running Spawn could otherwise move the
        // state on from Win.
        _routine?.Cancel();
        canvas.Hide();
        stateManager.ChangeState(GameState.Win);
    }

    private void Begin()
    {
        data.IsInBonusTime = true;
        winSystem.Operate();
        // Spawn counts Moves down, so the number left at the win has to be kept before the first
        // spawn.
        levelData.FinalRemainedMoves = levelData.Moves.Value;
        data.IsInFirstRound = true;
        canvas.ShowLevelComplete(() =>
        {
            canvas.ShowSkipButton(Skip);
            Fire();
        });
    }

    private void Fire()
    {
        gamePlayData.ExplosiveItemsToHit.Clear();
        var spawnCells = new List<Int2>();
        foreach (var coord in levelData.GetCurrentRegionSlotsCoord().Where(inventory.Item.HasCoord))
        {
            var kind = inventory.Item.GetItem(coord).Item.explosiveItemType;
            if (kind == ExplosiveItemType.None)
                spawnCells.Add(coord);
            else
                gamePlayData.AddExplosiveItemToHit(coord, kind, hasCarpet: false, countAsTarget: true, isBonusSystem: true);
        }

        if (gamePlayData.ExplosiveItemsToHit.Count > 0)
        {
            EnterHit();
            return;
        }

        // While this is true Operate does nothing, so a board that comes to rest during Spawn
        // starts no second round; Spawn clears it just before it fires.
        data.IsRemainedExplosiveItemsHit = true;
        if (data.IsSpawningExplosiveItemOver)
            Skip();
        else
            _routine = canvas.StartRoutine(Spawn(spawnCells));
    }

    private void EnterHit()
    {
        if (!data.IsInFirstRound)
        {
            stateManager.ChangeState(GameState.Hit);
            return;
        }

        data.IsInFirstRound = false;
        // Only the first wave waits: the flag is already cleared, so this second call goes
        // straight to the Hit state.
        _routine = canvas.After(FirstWaveDelaySeconds, EnterHit);
    }

    private IEnumerator<Wait> Spawn(List<Int2> cells)
    {
        // Read before the loop, which uses the cells up; afterwards an empty list would not tell a
        // full round from a board with no room.
        var hasRoom = cells.Count > 0;
        while (levelData.Moves.Value > 0 && cells.Count > 0)
        {
            var coord = cells.TakeRandom();
            var item = Utils.Random(items.GetBonusTimeExplosiveItems());
            effectFactory.Create(hud.Status.Moves.WorldPosition, coord, () => Land(item, coord));
            levelData.Moves.Value--;
            yield return Wait.Seconds(animations.BonusTimeSpawnDelay);
        }

        yield return Wait.Seconds(animations.BonusTimeHitDelay);
        // With 10 moves and 4 free cells, 4 items are spawned and 6 moves stay, so another round
        // follows once these have gone off. With no free cell at all, spawning counts as over
        // despite the moves left, or the rounds would never end.
        data.IsSpawningExplosiveItemOver = levelData.Moves.Value <= 0 || !hasRoom;
        data.IsRemainedExplosiveItemsHit = false;
        Fire();
    }

    private void Land(Item item, Int2 coord)
    {
        // An effect may land after the player has skipped, and the board is then left as it is.
        if (!IsOver)
            itemGenerator.ReplaceItem(item, coord);
    }
}
