namespace Pebblemoor.Tools;

/// <summary>Puts a running game into the middle of a treasure run or of the parrot's event.</summary>
public static class EventSetup
{
    /// <summary>Moves the player that many levels into the first chest's run.</summary>
    public static IslandTreasureData EnterTreasure(this StageDriver game, int levelsWon)
    {
        var treasure = game.Get<ShopPackages>().IslandTreasures[0];
        game.Saved().CoreGameData.CurrentLevel = treasure.StartLevelNumber + levelsWon;
        game.Get<IslandTreasureManager>().CheckTreasureActivation();
        return treasure;
    }

    public static void EnterParrotEvent(this StageDriver game, int step, int iteration, int hoursLeft = 30)
    {
        var saved = game.Saved().ProgressionEventsData;
        saved.ParrotEventStartTime = game.Stage.Clock.Now;
        saved.ParrotEventDuration = hoursLeft;
        saved.ParrotEventStep = step;
        saved.ParrotEventCurrentStepIterations = iteration;
        saved.IsAnyEventActive = true;
        saved.IsParrotEventActive = true;
    }

    /// <summary>Hangs a rope over whatever the scene shows.</summary>
    public static RopeController HangRope(this StageDriver game) =>
        game.Get<RopeController.Factory>().Create(game.Scene.Add(new Canvas(SortingLayer.OverInterface)));
}
