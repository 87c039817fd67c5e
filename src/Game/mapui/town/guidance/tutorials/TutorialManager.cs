namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The town's tutorial conductor: once the quests are set up it starts the tutorial that the player's level calls for, and
/// it is where the controls that the power-up and parrot hints point at are handed in.</summary>
public sealed class TutorialManager : Component
{
    /// <summary>The map scene's conductor; null in any other scene.</summary>
    public static TutorialManager? Instance => Stage.Current.Scenes.Scene.Lookup<TutorialManager>();

    /// <summary>The current levels at which the first-run, shop, quest and name tutorials run, and the last one of the idle nudge.
    /// </summary>
    public int coreLevel0 { get; set; } = 1;

    public int coreLevel1 { get; set; } = 2;

    public int coreLevel2 { get; set; } = 3;

    public int coreLevel3 { get; set; } = 4;

    public int coreLevel4 { get; set; } = 6;

    public int bombCorelevel { get; set; } = 15;

    public int rainbowCorelevel { get; set; } = 17;

    public int doubleRocketCorelevel { get; set; } = 21;

    public TutorialLevel0 Level0 => Part<TutorialLevel0>();

    public TutorialLevel1 Level1 => Part<TutorialLevel1>();

    public TutorialLevel2 Level2 => Part<TutorialLevel2>();

    public TutorialLevel3 Level3 => Part<TutorialLevel3>();

    public TutorialLevel4 Level4 => Part<TutorialLevel4>();

    public PowerupsTutorial PowerUps => Part<PowerupsTutorial>();

    public EventsTutorial Events => Part<EventsTutorial>();

    public TutorialItemMovement ItemMovement => Part<TutorialItemMovement>();

    // Each tutorial is a component of the conductor's own node.
    private T Part<T>()
        where T : Component => Node.Get<T>() ?? throw new InvalidOperationException($"The conductor has no {typeof(T).Name}.");

    /// <summary>Starts the tutorial that is due, if any.</summary>
    public void Setup() => throw new NotImplementedException();

    /// <summary>A level-up: the item-moving tutorial starts at XP level 5.</summary>
    public void ItemMoveTutorial(int currentXp) => throw new NotImplementedException();
}
