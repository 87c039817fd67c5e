namespace Pebblemoor.Town.World.Flow;

/// <summary>Stands in for the quests until the guidance brings them: there is no quest, so there are no bubbles to hide or show.</summary>
public sealed class NoQuests : IQuestBubbles
{
    public static readonly NoQuests Instance = new();

    private NoQuests()
    {
    }

    /// <summary>The scene's quest bubbles, or this stand-in when the scene has none.</summary>
    public static IQuestBubbles Current => Stage.Current.Scenes.Scene.Lookup<IQuestBubbles>() ?? Instance;

    public void EnterToDialog()
    {
    }

    public void ExitFromDialog()
    {
    }
}
