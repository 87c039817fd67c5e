namespace Pebblemoor.Foundation.Kinds;

/// <summary>How hard a level is announced to be.</summary>
public enum LevelDifficulty
{
    Normal,
    Hard,
    SuperHard,
}
