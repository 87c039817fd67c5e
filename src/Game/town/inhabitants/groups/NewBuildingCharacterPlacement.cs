using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Town.Inhabitants.Groups;

/// <summary>When a quest's building is finished, gathers the characters who speak about it at its spots and plays their lines.
/// </summary>
public class NewBuildingCharacterPlacement : Component
{
    /// <summary>The map scene's one; null in any other scene.</summary>
    public static NewBuildingCharacterPlacement? Instance => Stage.Current.Scenes.Scene.Lookup<NewBuildingCharacterPlacement>();

    /// <summary>Seconds a line stays.</summary>
    public int CommentDuration { get; set; } = 4;

    /// <summary>Every character that has taken part in a scene; they stay at the building.</summary>
    public List<CharacterType> InBuildingCharacterTypes { get; } = [];

    public bool NewBuildingHasScenario { get; private set; }

    public void Setup(int unitType, int itemType) => throw new NotImplementedException();
}
