namespace Pebblemoor.Foundation.App;

/// <summary>What the map scene offers the developer's jump into a level: the town brought to the progress of that level.</summary>
public interface ITownProgress
{
    /// <summary>The loaded scene's, when it is the map; null in any other scene.</summary>
    static ITownProgress? Instance => Stage.Current.Scenes.Scene.Lookup<ITownProgress>();

    /// <summary>Places, unlocks and pays what a player who has reached <paramref name="coreLevel"/> would have.</summary>
    void Setup(int coreLevel);
}
