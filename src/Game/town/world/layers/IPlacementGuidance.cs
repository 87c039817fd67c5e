namespace Pebblemoor.Town.World.Layers;

/// <summary>What placing and moving buildings asks of the tutorials and the quests, which the guidance puts into the map scene.</summary>
/// <remarks>The world may not reach into the guidance, so it answers through this; without one no tutorial runs and no quest counts.
/// </remarks>
public interface IPlacementGuidance
{
    /// <summary>The map scene's guidance; null while it has none.</summary>
    static IPlacementGuidance? Instance => Stage.Current.Scenes.Scene.Lookup<IPlacementGuidance>();

    /// <summary>The large building that the first-run tutorial leads the player to.</summary>
    int FirstRunUnitType { get; }

    /// <summary>The moving tutorial drags the held building itself.</summary>
    bool ItemIsDragged { get; }

    bool IsRunning(PlacementTutorial tutorial);

    /// <summary>The first-run tutorial's building was tapped.</summary>
    void FirstRunBuildingClicked();

    /// <summary>Reports one step of the quests that ask for a building of the type.</summary>
    void CompleteQuest(int type, int id);

    /// <summary>The gems of the quest that asks for a building of the type; 0 for none.</summary>
    int QuestGemReward(int type);
}
