namespace Pebblemoor.CoreGame.Board;

/// <summary>How hard a level is announced to be.</summary>
public enum LevelDifficulty
{
    Normal,
    Hard,
    SuperHard,
}
