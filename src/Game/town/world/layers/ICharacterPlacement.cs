namespace Pebblemoor.Town.World.Layers;

/// <summary>The characters' seats at the buildings, told while a building is held, so that nobody sits down at one in the air.
/// </summary>
/// <remarks>The inhabitants answer it in the map scene; the world may not reach them.</remarks>
public interface ICharacterPlacement
{
    /// <summary>The map scene's seats; null while it has none.</summary>
    static ICharacterPlacement? Instance => Stage.Current.Scenes.Scene.Lookup<ICharacterPlacement>();

    bool isBuildingStanded { get; set; }
}
