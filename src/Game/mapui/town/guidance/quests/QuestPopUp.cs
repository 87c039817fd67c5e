namespace Pebblemoor.MapUI.Town.Guidance.Quests;

/// <summary>The quest popup: the giver's portrait, what the quest asks, its reward and steps, and a button that leads to the goal or
/// collects the reward.</summary>
public sealed class QuestPopUp : Canvas
{
    /// <summary>The map scene's popup; null in any other scene.</summary>
    public static QuestPopUp? Instance => Stage.Current.Scenes.Scene.Lookup<QuestPopUp>();

    /// <summary>Show, or collect when the quest is done.</summary>
    public Button showButton => throw new NotImplementedException();

    /// <summary>The quest tutorial's overlay and pointer.</summary>
    public Node overlayPanel => throw new NotImplementedException();

    public Node pointer => throw new NotImplementedException();

    public Action? OnPopupOpened { get; set; }

    public Action? OnPopUpClosed { get; set; }

    public void Open() => throw new NotImplementedException();

    public void Close() => throw new NotImplementedException();
}
