namespace Pebblemoor.MapUI.Town.Developer;

/// <summary>The developer's jumps into a level, which the level's own wiring carries out.</summary>
public interface ILevelJumps
{
    /// <summary>Makes the level the current one and enters it; a level that does not exist changes nothing.</summary>
    void LoadLevel(int levelNumber);

    /// <summary>As <see cref="LoadLevel"/>; the town, while its scene is still loaded, is brought to that level's progress.</summary>
    void LoadLevelAndUpdateMeta(int levelNumber);
}
