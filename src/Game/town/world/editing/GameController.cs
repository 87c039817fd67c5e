namespace Pebblemoor.Town.World.Editing;

/// <summary>The map scene's switch that makes the town a tool for laying out the areas' buildings; off in a player's game.</summary>
/// <remarks>The wipe of the save and the time-scale keys that go with the switch come with the designers' tools.</remarks>
public sealed class GameController(bool editMode = false) : Component
{
    /// <summary>The map scene's switch; null in any other scene.</summary>
    public static GameController? Instance => Stage.Current.Scenes.Scene.Lookup<GameController>();

    public bool EditMode { get; } = editMode;

    /// <summary>Whether the loaded scene is a town in edit mode; a scene without the switch is not.</summary>
    public static bool IsEditMode => Instance?.EditMode == true;
}
